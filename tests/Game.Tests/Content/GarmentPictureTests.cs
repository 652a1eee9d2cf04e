using System.Security.Cryptography;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The generated garments as the game places them: each copy settles at its anchor inside a container at the girl's
/// origin, so the picture's rectangle there must cover the part of her it dresses.
/// </summary>
public class GarmentPictureTests
{
    static readonly Lazy<ResourceFolder> Folder = new(() =>
        ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), new RecordingLog()));

    // Her frame: chin 5.12, shoulders 4.25, chest 3.0, waist 1.6, knees -3, feet -7.55.
    public static TheoryData<string, float, float, float, float> Reach() => new()
    {
        // key,        top from, top to, hem from, hem to
        { "LongDress",  3.4f,    4.9f,   -7.9f,    -5.4f },
        { "Frok",       3.4f,    4.9f,   -5.0f,    -2.4f },
        { "ShortDress", 3.4f,    4.9f,   -2.2f,     0.8f },
        { "Trouser",    1.5f,    2.0f,   -7.6f,    -4.4f },
    };

    [Theory, MemberData(nameof(Reach))]
    public void Every_garment_at_its_anchor_covers_the_body_from_its_neckline_or_waist_to_its_hem(string key, float topFrom, float topTo, float hemFrom, float hemTo)
    {
        var category = WardrobeCatalogue.ByKey(key);
        foreach (int n in category.Numbers)
        {
            var name = category.ItemName(n);
            var sprite = Folder.Value.LoadSprite(category.ItemPath(n));
            Assert.True(sprite is not null, $"{name} has no picture");

            var anchor = category.AnchorOf(name)!.Value;
            // A top's hips and hem are a piece of their own over the trousers: the two together dress her.
            var (min, max) = sprite.LocalRect;
            if (sprite.Over is { } over)
            {
                (min, max) = (System.Numerics.Vector2.Min(min, over.LocalRect.Min), System.Numerics.Vector2.Max(max, over.LocalRect.Max));
                Assert.True(over.LocalRect.Max.Y > sprite.LocalRect.Min.Y, $"{name}'s over piece leaves a gap under the top");
            }
            min += anchor;
            max += anchor;
            Assert.True(max.Y >= topFrom && max.Y <= topTo, $"{name} starts at y {max.Y}");
            Assert.True(min.Y >= hemFrom && min.Y <= hemTo, $"{name} ends at y {min.Y}");
            // Centred on her, and no wider than a ball gown.
            Assert.True(MathF.Abs(min.X + max.X) / 2 < 0.3f && max.X - min.X < 6f, $"{name} spans x {min.X}..{max.X}");
        }
    }

    [Theory]
    [InlineData("LongDress"), InlineData("Frok"), InlineData("ShortDress"), InlineData("Trouser")]
    public void No_two_items_of_a_garment_category_are_the_same_picture(string key)
    {
        var category = WardrobeCatalogue.ByKey(key);
        var seen = new Dictionary<string, string>();
        foreach (int n in category.Numbers)
        {
            var file = Folder.Value.FileOf(Folder.Value.LoadSprite(category.ItemPath(n))!)!;
            var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
            Assert.False(seen.TryGetValue(hash, out var twin), $"{category.ItemName(n)} is the same picture as {twin}");
            seen[hash] = category.ItemName(n);
        }
    }
}
