/*
 * Tests where the girl's pictures land by comparing rectangles with points and limits in her own
 * coordinates, where y grows upward. Placed loads a sprite and shifts its local rectangle to the
 * object's position, and Covers asserts that the result contains given points. Covering alone
 * would let an oversized picture pass, so many tests add outer limits. Transparent pixels inside a
 * rectangle count as covered, since no pixel is read.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The girl's generated pictures, placed the way the scenes place them, land on the parts of her they belong to.
/// A picture with a wrong pivot or drawn in the wrong frame still loads; only its position tells.
/// </summary>
public class GirlArtTests
{
    /// <summary>
    /// Static, so the folder is read once for the class although xUnit builds a new instance per
    /// test. Its log is not inspected; a missing picture shows up in Placed instead.
    /// </summary>
    static readonly ResourceFolder content = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), new RecordingLog());

    /// <summary>The drawn rectangle of a picture whose object sits at <paramref name="at"/>.</summary>
    static (Vector2 Min, Vector2 Max) Placed(string path, Vector2 at = default)
    {
        var sprite = content.LoadSprite(path);
        Assert.True(sprite is not null, $"'{path}' was not generated");
        // The local rectangle is relative to the pivot, so a wrong pivot shifts both corners and
        // shows up in the position checks.
        var (min, max) = sprite.LocalRect;
        return (min + at, max + at);
    }

    /// <summary>
    /// Edges count as inside. A picture spanning y 5.3 to 5.7 covers a point at 5.5, but one
    /// starting at 5.6 fails and the message gives the span and the missed point.
    /// </summary>
    static void Covers(string path, Vector2 at, params Vector2[] points)
    {
        var (min, max) = Placed(path, at);
        foreach (var p in points)
            Assert.True(p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y,
                $"'{path}' at {at} spans {min}..{max} and misses {p}");
    }

    /// <summary>
    /// Shared reference points in her frame, with the eyes 0.35 either side of x = 0. Moving her
    /// face in the art means moving these and the limits built round them.
    /// </summary>
    static readonly Vector2 LeftEye = new(-0.35f, 6.2f), RightEye = new(0.35f, 6.2f), Mouth = new(0, 5.5f);

    public static TheoryData<string> FaceFolders => ["Girl", "Rival"];

    [Theory]
    [MemberData(nameof(FaceFolders))]
    public void Her_own_layers_sit_on_her_frame_at_the_origin(string who)
    {
        // The points reach 1.3 to either side and run from y 4.3 down to -7.4, so a body picture
        // cropped on any side misses at least one.
        Covers($"{who}/Body", Vector2.Zero, new(0, 4.3f), new(-1.3f, 1.0f), new(1.3f, 1.0f), new(0, -3f), new(0.4f, -7.4f));
        Covers($"{who}/Head", Vector2.Zero, new(0, 5.86f), new(-0.8f, 5.6f), new(0.8f, 5.6f), new(0, 7.2f));
        Covers($"{who}/Eyes", Vector2.Zero, LeftEye, RightEye);
        Covers($"{who}/Lips", Vector2.Zero, Mouth);
        var (lipsMin, lipsMax) = Placed($"{who}/Lips");
        // The band is 0.3 above and below the mouth point at 5.5. It rejects a picture that covers
        // the mouth only because it is too tall.
        Assert.True(lipsMin.Y > 5.2f && lipsMax.Y < 5.8f, "the lips stay between the chin and the nose");
    }

    [Theory]
    [MemberData(nameof(FaceFolders))]
    public void Her_lids_and_every_mood_mouth_sit_over_her_eyes_and_lips(string who)
    {
        foreach (var lids in new[] { "Half", "Closed", "Happy", "Sad" })
            Covers($"{who}/Lids{lids}", Vector2.Zero, LeftEye, RightEye);
        // Her own lips join the lipsticks, so each lip picture needs a version per mood, at paths
        // such as Faces/Smile/Girl/Lips.
        var lips = WardrobeCatalogue.Lipstick.Numbers.Select(WardrobeCatalogue.Lipstick.ItemPath).Append($"{who}/Lips");
        foreach (var path in lips)
            foreach (var mood in new[] { "Smile", "Happy", "Sad" })
            {
                // The outer points ask for a mouth at least 0.36 wide, centred closely enough to
                // reach both corners.
                Covers($"Faces/{mood}/{path}", Vector2.Zero, Mouth, new(-0.18f, 5.5f), new(0.18f, 5.5f));
                var (min, max) = Placed($"Faces/{mood}/{path}");
                Assert.True(min.Y > 5.2f && max.Y < 5.8f, $"the {mood} mouth of {path} stays between the chin and the nose");
            }
    }

    [Fact]
    public void Every_make_up_item_replaces_her_own_eyes_or_lips_in_place()
    {
        // The script swaps the picture of the sprite at her origin, so each item carries her frame.
        foreach (int n in WardrobeCatalogue.EyeShades.Numbers)
        {
            Covers(WardrobeCatalogue.EyeShades.ItemPath(n), Vector2.Zero, LeftEye, RightEye);
            var (min, max) = Placed(WardrobeCatalogue.EyeShades.ItemPath(n));
            // The band is uneven round the eye height of 6.2: 0.4 of room below and 0.6 above.
            Assert.True(min.Y > 5.8f && max.Y < 6.8f, $"EyeShades_{n} stays between the cheeks and the brows");
        }
        foreach (int n in WardrobeCatalogue.Lipstick.Numbers)
        {
            Covers(WardrobeCatalogue.Lipstick.ItemPath(n), Vector2.Zero, Mouth);
            var (min, max) = Placed(WardrobeCatalogue.Lipstick.ItemPath(n));
            Assert.True(min.Y > 5.2f && max.Y < 5.8f, $"Lipstick_{n} stays on the mouth");
        }
    }

    [Fact]
    public void Every_hair_item_placed_at_its_anchor_frames_her_face()
    {
        var hair = WardrobeCatalogue.Hair;
        foreach (int n in hair.Numbers)
        {
            // An item without an anchor has no position to test; reading Value then throws and
            // fails the test.
            var anchor = hair.AnchorOf(hair.ItemName(n))!.Value;
            // Over the skull top and past both temples; nothing below the knees.
            Covers(hair.ItemPath(n), anchor, new(0, 7.3f), new(-0.75f, 6.6f), new(0.75f, 6.6f));
            var (min, _) = Placed(hair.ItemPath(n), anchor);
            Assert.True(min.Y > -3f, $"Hair_{n} hangs below her knees ({min.Y})");
        }
    }

    [Fact]
    public void The_spa_close_up_lies_under_the_scene_s_eye_targets_drops_and_pimples()
    {
        // These must match the positions the spa scene uses, in the close-up's own coordinates.
        // The eyes are not mirrored: -1.19 against 1.27, at slightly different heights.
        Vector2[] eyes = [new(-1.19f, 2.34f), new(1.27f, 2.43f)];
        Vector2[] pimples = [new(0.9f, 4.3f), new(-2.3f, 0.6f), new(2.2f, 0.3f), new(0.5f, -1.9f)];
        // The face has to hold both sets of points, the masks only the pimples, and the closed
        // eyes only the eye targets.
        Covers("Spa/Face", Vector2.Zero, [.. eyes, .. pimples]);
        Covers("Spa/DustMask", Vector2.Zero, pimples);
        Covers("Spa/GreenMask", Vector2.Zero, pimples);
        Covers("Spa/EyesClosed", Vector2.Zero, eyes);
        foreach (var path in new[] { "Spa/EyeTarget", "Spa/Pimple", "Spa/WaterDrop" })
        {
            // Centred on its object: the scene puts the object where the thing should be.
            var (min, max) = Placed(path);
            // Both sides are rounded to one decimal, so a centre 0.04 off passes while 0.06 rounds
            // to 0.1 and fails.
            Assert.Equal(0, (min + max).X / 2, 1);
            Assert.Equal(0, (min + max).Y / 2, 1);
        }
        var (targetMin, targetMax) = Placed("Spa/EyeTarget");
        Assert.True(targetMax.X - targetMin.X > 1.8f, "the eye target rings the whole eye");
    }

    [Fact]
    public void The_menu_blink_frames_lie_on_the_portrait_s_eyes()
    {
        // The portrait's own rectangle is the yardstick for the blink frames, so the limits follow
        // if it is generated at another size.
        var (girlMin, girlMax) = Placed("Menu/Girl");
        foreach (var frame in new[] { "Menu/GirlEyesOpen", "Menu/GirlEyesHalf", "Menu/GirlEyesClosed" })
        {
            var (min, max) = Placed(frame);
            Assert.True(min.X >= girlMin.X && max.X <= girlMax.X && min.Y >= girlMin.Y && max.Y <= girlMax.Y, $"{frame} leaves the portrait");
            // The frame's lower edge is compared, so the whole frame must lie above mid-height.
            // For a portrait from y -4 to 4, a frame starting at -0.1 fails.
            Assert.True(min.Y > (girlMin.Y + girlMax.Y) / 2, $"{frame} sits in the upper half, on her face");
            // An untrimmed frame as wide as the portrait would pass the two checks on position
            // sideways, so width is limited too: under 2 for a portrait 4 wide.
            Assert.True(max.X - min.X < (girlMax.X - girlMin.X) / 2, $"{frame} is trimmed to her eyes");
        }
    }
}
