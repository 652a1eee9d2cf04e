using System.Numerics;
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using StbImageSharp;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// Her stance: the generator bends every picture of her from the neck down by one field (its own code, linked in).
/// A picture bent too far is cut off at its edges; one left straight, or bent where it should not be, no longer
/// meets the body it was drawn for.
/// </summary>
public class PoseTests
{
    static readonly ResourceFolder content = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), new RecordingLog());

    static IEnumerable<Vector2> Grid(Vector2 min, Vector2 max, float step = 0.04f)
    {
        for (float y = min.Y; y <= max.Y; y += step)
            for (float x = min.X; x <= max.X; x += step)
                yield return new(x, y);
    }

    [Fact]
    public void No_point_of_her_moves_further_than_the_room_her_pictures_are_given_or_outside_the_moving_box_and_each_can_be_traced_back()
    {
        // Pictures are bent only inside the box, with the reach as room round it.
        var (low, high) = Pose.Moving;
        var faults = new List<string>();
        foreach (var p in Grid(new(-3.6f, -8.4f), new(4.2f, 8f)))
        {
            var moved = Pose.Move(p);
            bool inside = p.X >= low.X && p.Y >= low.Y && p.X <= high.X && p.Y <= high.Y;
            if (Vector2.Distance(moved, p) >= Pose.Reach) faults.Add($"{p} moves to {moved}");
            else if (!inside && moved != p) faults.Add($"{p}, outside the moving box, moves to {moved}");
            else if (Vector2.Distance(Pose.Rest(moved), p) > 0.002f) faults.Add($"{moved} traces back to {Pose.Rest(moved)}, not {p}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(6)));
    }

    public static TheoryData<string, float, float, float, float> StillParts => new()
    {
        // Face layers, hair framings and the menu's blink frames are drawn for a head that stays put.
        { "the head and the neck under it", -2.6f, 4.8f, 2.6f, 8f },
        // The bag hangs from this hand and the grip is drawn again over its strap.
        { "the bag hand", -1.56f, 0.6f, -1.17f, 1.45f },
        // Her shadow is drawn under her soles.
        { "her feet on the floor", -1f, -7.8f, 1f, -7f },
    };

    [Theory, MemberData(nameof(StillParts))]
    public void The_head_the_bag_hand_and_the_feet_do_not_move(string part, float minX, float minY, float maxX, float maxY)
    {
        var moved = Grid(new(minX, minY), new(maxX, maxY)).Where(p => Vector2.Distance(Pose.Move(p), p) > 1e-4f).ToList();
        Assert.True(moved.Count == 0, $"{part} moves at {string.Join(", ", moved.Take(5))}");
    }

    [Fact]
    public void Every_bag_hangs_where_the_pose_bends_nothing()
    {
        var bags = WardrobeCatalogue.Bag;
        foreach (int n in bags.Numbers)
        {
            var sprite = content.LoadSprite(bags.ItemPath(n))!;
            var (min, max) = sprite.LocalRect;
            var at = bags.AnchorOf(bags.ItemName(n))!.Value;
            var bent = Grid(min + at, max + at).FirstOrDefault(p => Vector2.Distance(Pose.Move(p), p) > 1e-4f);
            Assert.True(bent == default, $"{bags.ItemName(n)} would be bent at {bent}");
        }
    }

    /// <summary>Where a picture at <paramref name="at"/> is opaque along the row at height <paramref name="y"/> of her frame, between two x.</summary>
    static (float From, float To)? Opaque(string path, Vector2 at, float y, float fromX, float toX)
    {
        var sprite = content.LoadSprite(path)!;
        using var stream = File.OpenRead(content.FileOf(sprite)!);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var (min, max) = sprite.LocalRect;
        float ppu = image.Width / (max.X - min.X);
        int row = (int)((max.Y + at.Y - y) * ppu);
        float? first = null, last = null;
        for (int col = 0; col < image.Width; col++)
        {
            float x = min.X + at.X + (col + 0.5f) / ppu;
            if (x < fromX || x > toX || row < 0 || row >= image.Height || image.Data[(row * image.Width + col) * 4 + 3] < 128) continue;
            first ??= x;
            last = x;
        }
        return first is null ? null : (first.Value, last!.Value);
    }

    [Theory]
    [InlineData("Girl"), InlineData("Rival")]
    public void Every_bangle_stack_is_round_the_wrist_of_her_posed_arms(string who)
    {
        var bangles = WardrobeCatalogue.Bangles;
        var faults = new List<string>();
        foreach (var (from, to) in new[] { (-2.2f, -1f), (1f, 2.2f) })
        {
            var wrist = Opaque($"{who}/Body", Vector2.Zero, 1.3f, from, to)!.Value;
            float middle = (wrist.From + wrist.To) / 2;
            foreach (int n in bangles.Numbers)
            {
                var at = bangles.AnchorOf(bangles.ItemName(n))!.Value;
                var widest = Enumerable.Range(0, 16).Select(i => Opaque(bangles.ItemPath(n), at, 1.2f + i * 0.02f, from, to))
                    .Where(r => r is not null).Select(r => r!.Value).MaxBy(r => r.To - r.From);
                // A ring is looser than the wrist it goes round, and centred on it.
                if (widest.From > wrist.From || widest.To < wrist.To || MathF.Abs((widest.From + widest.To) / 2 - middle) > 0.06f)
                    faults.Add($"{bangles.ItemName(n)} spans x {widest.From:0.00}..{widest.To:0.00}, the wrist {wrist.From:0.00}..{wrist.To:0.00}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_menu_portrait_is_bent_whole_both_hands_hips_and_shins()
    {
        // The portrait draws her in her frame at 1.08 of its units, her chest (y 4.5) at its origin.
        static Vector2 Portrait(float x, float y) => new(1.08f * x, 1.08f * (y - 4.5f));
        var points = new (string Part, Vector2 At)[]
        {
            ("the bag hand", Portrait(-1.33f, 1.0f)), ("the free hand", Portrait(1.56f, 1.05f)),
            ("the relaxed hip", Portrait(-0.6f, 0.4f)), ("the standing hip", Portrait(0.7f, 0.4f)),
            ("the relaxed shin", Portrait(-0.38f, -5.6f)), ("the standing shin", Portrait(0.36f, -5.6f)),
        };
        var missing = points.Where(p => Opaque("Menu/Girl", Vector2.Zero, p.At.Y, p.At.X - 0.02f, p.At.X + 0.02f) is null).Select(p => p.Part).ToList();
        Assert.True(missing.Count == 0, $"the portrait lacks {string.Join(", ", missing)}");
    }
}
