using System.Numerics;
using System.Security.Cryptography;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>Jewellery and bags as the dress-up puts them on: a copy at the item's anchor inside a container at her origin.</summary>
public class AccessoryContentTests
{
    static readonly ResourceFolder Folder = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), new RecordingLog());

    /// <summary>Camera pixels per unit at scale 1: 1920 pixels for 20 units.</summary>
    const float ScreenPixelsPerUnit = 96f;

    // Points of her frame that every item of the category must cover once worn (x, y pairs).
    public static TheoryData<string, float[]> Parts => new()
    {
        { "Earing", [-0.8f, 5.55f, 0.8f, 5.55f] },          // both earlobes
        { "NosePin", [0.11f, 5.83f] },                      // her left nostril
        { "HeadNecklace", [0f, 6.75f, 0f, 7.1f] },          // the forehead at the parting and the parting above it
        { "Necklace", [-0.2f, 4.5f, 0f, 4.5f, 0.2f, 4.5f] }, // across the neck, chokers included
        { "Mangalsutar", [-0.2f, 4.5f, 0.2f, 4.5f, 0f, 3.7f] },
        { "Mala", [-0.2f, 4.5f, 0.2f, 4.5f, 0f, 2.6f] },    // from the neck down to the waist
        { "Bangles", [-1.32f, 1.3f, 1.32f, 1.3f] },        // both wrists
        { "Bag", [-1.34f, 0.66f, -2.0f, -1.4f] },          // from her right hand's fingers down beside her hip
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_item_lands_on_its_body_part_and_is_sharp_at_its_closest_framing(string key, float[] points)
    {
        var category = WardrobeCatalogue.ByKey(key);
        float needed = ScreenPixelsPerUnit * WardrobeCatalogue.FramingFor(category.ButtonName)!.Value.Scale;
        var faults = new List<string>();
        foreach (int n in category.Numbers)
        {
            var sprite = Folder.LoadSprite(category.ItemPath(n));
            var anchor = category.AnchorOf(category.ItemName(n));
            if (sprite is null || anchor is null) { faults.Add($"{category.ItemName(n)}: no picture or no anchor"); continue; }
            var (min, max) = sprite.LocalRect;
            min += anchor.Value;
            max += anchor.Value;
            for (int i = 0; i < points.Length; i += 2)
            {
                var p = new Vector2(points[i], points[i + 1]);
                const float slack = 0.03f;
                if (p.X < min.X - slack || p.X > max.X + slack || p.Y < min.Y - slack || p.Y > max.Y + slack)
                    faults.Add($"{category.ItemName(n)} covers {min}..{max}, not {p}");
            }
            if (sprite.PixelsPerUnit < needed) faults.Add($"{category.ItemName(n)}: {sprite.PixelsPerUnit} pixels per unit, {needed} needed");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Earing")]
    [InlineData("NosePin")]
    [InlineData("HeadNecklace")]
    [InlineData("Necklace")]
    [InlineData("Mangalsutar")]
    [InlineData("Mala")]
    [InlineData("Bangles")]
    [InlineData("Bag")]
    public void No_two_items_of_a_category_share_a_picture_or_a_thumbnail(string key)
    {
        var category = WardrobeCatalogue.ByKey(key);
        foreach (var pathOf in new Func<int, string>[] { category.ItemPath, category.ThumbnailPath })
        {
            var twins = category.Numbers
                .GroupBy(n => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Folder.FileOf(Folder.LoadSprite(pathOf(n))!)!))))
                .Where(g => g.Count() > 1)
                .Select(g => string.Join(", ", g.Select(category.ItemName)))
                .ToList();
            Assert.Empty(twins);
        }
    }
}
