using System.Numerics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The winner steps forward to the front of the stage (to y -2.07 at full size, the rival at 1.05). Whatever the
/// window's shape, her feet stay on the boards: inside the view and clear of the footlights, through her whole
/// celebration; and the score board keeps off both girls while it is up.
/// </summary>
[Collection(GameState.Name)]
public sealed class DuelStageLayoutTests
{
    /// <summary>9:16, a phone's 1080 x 1920, and the widest and the tallest letterboxes a window gives.</summary>
    static readonly (int Width, int Height)[] windows = [(540, 960), (1080, 1920), (3840, 400), (300, 2400)];

    [Theory]
    [InlineData(true, "Character", "Character2")]
    [InlineData(false, "Character2", "Character")]
    public void The_winners_feet_stay_on_the_stage_clear_of_the_footlights_at_every_aspect(bool win, string winner, string loser)
    {
        var duel = new RealDuel(win);
        duel.Open();
        float lowest = float.MaxValue;
        var overlaps = new List<string>();
        for (int frame = 0; frame < 60 * 13; frame++)
        {
            duel.Step();
            lowest = MathF.Min(lowest, Lowest(duel.Engine.Find(winner)));
            var board = duel.Engine.Find("Score_Panel").GetComponent<SpriteRenderer>().Bounds;
            foreach (var girl in (string[])[winner, loser])
                foreach (var part in Renderers(duel.Engine.Find(girl)))
                    if (part.Sprite is not null && !IsPool(part) && Overlap(board, part.Bounds) is > 0.01f and var o) overlaps.Add($"{part.GameObject.Name} of {girl} at {frame / 60f:0.00} s by {o:0.00}");
        }
        Assert.Contains(win ? "win" : "lose", duel.Log.Lines);
        Assert.Empty(overlaps);

        float lamps = duel.Engine.Find("Footlights").GetComponent<SpriteRenderer>().Bounds.Max.Y;
        foreach (var (width, height) in windows)
        {
            var view = SceneDrawer.MappingFor(duel.Engine, width, height);
            float feet = view.WorldToPixel(new Vector2(0, lowest)).Y, lampsTop = view.WorldToPixel(new Vector2(0, lamps)).Y;
            // Pixels count down: her lowest pixel is above the lamps' top, which is inside the view.
            Assert.True(feet < lampsTop - 1, $"{width}x{height}: her feet reach pixel {feet:0.0}, the footlights start at {lampsTop:0.0}");
            Assert.True(lampsTop < view.Y + view.Height, $"{width}x{height}: the footlights are below the view");
        }
    }

    /// <summary>
    /// Over the stage, every frame of both outcomes: the winner's banner letters keep off the coin counter, the line
    /// under the banner keeps above the winner's head (through her hop too), and "Next" keeps off the loser's head and hair.
    /// </summary>
    [Theory]
    [InlineData(true, "Character", "Character2", "1")]
    [InlineData(false, "Character2", "Character", "2")]
    public void The_banner_its_line_the_counter_and_next_keep_off_each_other_and_the_girls(bool win, string winner, string loser, string side)
    {
        var duel = new RealDuel(win, seed: 11);
        duel.Open();
        var touches = new List<string>();
        string[] letters = [$"W{side}", $"I{side}", $"N{side}", $"N2{side}", $"E{side}", $"R{side}"];
        string line = win ? "Verdict_Win" : "Verdict_Lose";
        for (int frame = 0; frame < 60 * 13; frame++)
        {
            duel.Step();
            string at = $"{frame / 60f:0.00} s";
            var counter = duel.Engine.Find("CoinCounter").GetComponent<UIImage>().WorldRect;
            foreach (var letter in letters)
                if (duel.Engine.Find(letter).GetComponent<SpriteRenderer>() is { Enabled: true } l && Overlap(l.Bounds, counter) > 0.01f)
                    touches.Add($"{letter} on the counter at {at}");
            var text = duel.Engine.Find(line);
            if (text.Transform.LocalScale.Y > 0.99f)
            {
                float lineFoot = text.Transform.Position.Y - text.GetComponent<UIText>().FontSize / 2;
                float head = Figure(duel.Engine.Find(winner)).Max.Y;
                if (head > lineFoot) touches.Add($"her head at {head:0.00} over the line's foot {lineFoot:0.00} at {at}");
            }
            // Her head and hair, once "Next" has come to rest (it waits outside the view, where she waits too).
            var next = duel.Engine.Find("Next").GetComponent<UIImage>().WorldRect;
            if (MathF.Abs(duel.Engine.Find("Next").Transform.LocalPosition.X - 4.43f) < 0.01f)
                foreach (var part in Renderers(duel.Engine.Find(loser)))
                    if (part.Sprite is not null && (part.GameObject.Name.StartsWith("Hair", StringComparison.Ordinal) || part.GameObject.Name.StartsWith("Head2", StringComparison.Ordinal) || part.GameObject.Name == "Head")
                        && Overlap(next, part.Bounds) > 0.01f) touches.Add($"Next on {part.GameObject.Name} at {at}");
        }
        Assert.True(touches.Count == 0, string.Join("\n", touches.GroupBy(t => t[..Math.Min(t.Length, 14)]).Select(g => $"{g.First()} .. {g.Last()} ({g.Count()} frames)")));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_countdown_badge_keeps_clear_of_her_at_both_sizes(int width, int height)
    {
        var duel = new RealDuel(win: true);
        duel.Open();
        var touches = new List<string>();
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            duel.Step();
            var view = SceneDrawer.MappingFor(duel.Engine, width, height);
            var badge = duel.Engine.Find("CountDown").GetComponent<SpriteRenderer>().Bounds;
            if (badge.Size.X < 0.1f) continue;
            var b = view.PixelRectOf(badge);
            foreach (var part in Renderers(duel.Engine.Find("Character")))
            {
                if (part.Sprite is null || IsPool(part)) continue;
                var p = view.PixelRectOf(part.Bounds);
                int overlap = Math.Min(b.X + b.Width, p.X + p.Width) - Math.Max(b.X, p.X);
                if (overlap > 0 && Math.Min(b.Y + b.Height, p.Y + p.Height) > Math.Max(b.Y, p.Y)) touches.Add($"{part.GameObject.Name} at {frame / 60f:0.00} s by {overlap} px");
            }
        }
        Assert.Empty(touches);
    }

    /// <summary>Her lowest drawn point: everything she wears and her body, not the soft pool of light on the floor under her.</summary>
    static float Lowest(GameObject girl) => Figure(girl).Min.Y;

    static Bounds Figure(GameObject girl)
    {
        Bounds? all = null;
        foreach (var r in Renderers(girl))
            if (r.Sprite is not null && !IsPool(r))
                all = all is { } a ? new Bounds(Vector2.Min(a.Min, r.Bounds.Min), Vector2.Max(a.Max, r.Bounds.Max)) : r.Bounds;
        return all ?? throw new InvalidOperationException($"{girl.Name} draws nothing");
    }

    /// <summary>Her pool of light and shadow on the floor: the board may lie over its edge.</summary>
    static bool IsPool(SpriteRenderer r) => r.GameObject.Name.StartsWith("Shadow", StringComparison.Ordinal);

    static IEnumerable<SpriteRenderer> Renderers(GameObject o)
    {
        if (!o.ActiveInHierarchy) yield break;
        if (o.FindComponent<SpriteRenderer>() is { Enabled: true, Color.A: > 0 } r) yield return r;
        foreach (var child in o.Children)
            foreach (var c in Renderers(child)) yield return c;
    }

    static float Overlap(Bounds a, Bounds b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X)) is > 0 and var w
            ? MathF.Min(w, MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y)))
            : 0;
}
