using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// The verdict's score, built up on the stage floor on the loser's side once "VS" is up: each part's icon lights in
/// the order the verdict drew them, its points counting up while the bar fills toward the mark of the score that
/// wins, then the total. A part she did not wear stays grey with no points, so a loss says what was missing. It
/// only shows what the verdict drew (<see cref="Vs_Script.Drawn"/>) and has a timeline of its own beside the
/// presentation's, gone before "Next" comes in.
/// </summary>
public sealed class ScoreBoard : Component
{
    /// <summary>The board's centre on the loser's side of the floor: the winner steps forward on hers.</summary>
    public static readonly Vector2 OverRival = new(2.72f, -8.8f), OverPlayer = new(-2.72f, -8.8f);
    /// <summary>Below the view, where it waits and where it goes.</summary>
    public const float HiddenY = -13.5f;
    public const float BarLength = 3.35f;

    /// <summary>
    /// From the verdict: the board rises with "VS" and ticks through the parts quickly, so the total is up as the
    /// winner's banner begins (its first letter at 0.5 s): the score comes first and the verdict follows from it.
    /// </summary>
    public const float RiseAt = 0f, RiseTime = 0.22f, FirstPartAt = 0.14f, PartGap = 0.1f, CountTime = 0.06f, TotalAt = FirstPartAt + 4 * PartGap + 0.02f;

    /// <summary>It stays up through the celebration and drops away just before "Next" slides in (3.6 s after the verdict on a win, 3.3 s on a loss).</summary>
    public static float LeaveAt(bool won) => won ? 3.25f : 2.95f;

    public static readonly Color Lit = Color.White, Unworn = new(0.82f, 0.8f, 0.88f, 0.5f), Waiting = new(1, 1, 1, 0.35f);
    public static readonly Color Short = Color.FromRgb(0xFF, 0xB0, 0xC8);
    public static readonly Color Points = Color.FromRgb(0xFF, 0xE6, 0x8A), Missing = new(0.7f, 0.66f, 0.76f, 1), Won = Color.FromRgb(0xFF, 0xD4, 0x4A), Lost = Color.FromRgb(0xF2, 0xD8, 0xF0);

    /// <summary>The bar's full length stands for every part drawn at its highest.</summary>
    public static int Most => Vs_Script.ScoreParts.Sum(p => p.Max);

    /// <summary>Where along the bar the winning score starts, 0..1.</summary>
    public static float MarkAt => (Vs_Script.WinsOver + 1) / (float)Most;

    public static string CellIcon(int part) => $"Score_Icon{part + 1}";
    public static string CellPoints(int part) => $"Score_Points{part + 1}";

    /// <summary>What the board shows now, for the tests: each part's points as written, and the total (empty until it comes).</summary>
    public IReadOnlyList<string> Shown => [.. Enumerable.Range(0, Vs_Script.ScoreParts.Length).Select(i => Text(CellPoints(i)).Text), Text("Score_Total").Text];

    /// <summary>Starts the build-up of <paramref name="points"/> (null: not worn) for a verdict won or lost.</summary>
    public void Show(IReadOnlyList<int?> points, bool won)
    {
        var at = won ? OverRival : OverPlayer;
        Transform.LocalPosition = new Vector3(at.X, HiddenY, 0);
        StartSequence(nameof(BuildUp), BuildUp([.. points], won));
    }

    IEnumerator<Wait> BuildUp(int?[] points, bool won)
    {
        float start = Now;
        yield return Until(start + RiseAt);
        GameObject.TweenLocalY(won ? OverRival.Y : OverPlayer.Y, RiseTime).SetEase(Ease.OutQuad); // no overshoot up into her hem
        var fill = Find("Score_Fill");
        int total = 0;
        for (int i = 0; i < points.Length; i++)
        {
            yield return Until(start + FirstPartAt + i * PartGap);
            var icon = Renderer(CellIcon(i));
            var label = Text(CellPoints(i));
            if (points[i] is not { } p)
            {
                icon.Color = Unworn;
                label.Color = Missing;
                label.Text = "-";
                continue;
            }
            icon.Color = Lit;
            Find(CellIcon(i)).TweenScale(Find(CellIcon(i)).Transform.LocalScale * 1.25f, 0.12f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
            label.Color = Points;
            float from = Now;
            for (float k = 0; k < 1; k = Math.Clamp((Now - from) / CountTime, 0, 1))
            {
                int shown = (int)MathF.Round(p * k);
                label.Text = "+" + shown.ToString(CultureInfo.InvariantCulture);
                fill.Transform.LocalScale = new Vector3((total + shown) / (float)Most, 1, 1);
                yield return NextFrame;
            }
            total += p;
            label.Text = "+" + p.ToString(CultureInfo.InvariantCulture);
            fill.Transform.LocalScale = new Vector3(total / (float)Most, 1, 1);
        }
        yield return Until(start + TotalAt);
        var sum = Text("Score_Total");
        sum.Text = total.ToString(CultureInfo.InvariantCulture);
        sum.Color = won ? Won : Lost;
        Find("Score_Total").TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        // Under the mark: how far she came short of it, on a loss.
        var mark = Text("Score_MarkText");
        if (won) mark.Color = Won;
        else
        {
            mark.Text = $"{Vs_Script.WinsOver + 1 - total} short of {Vs_Script.WinsOver + 1}";
            mark.Color = Short;
        }
        yield return Until(start + LeaveAt(won));
        GameObject.TweenLocalY(HiddenY, 0.3f).SetEase(Ease.InBack);
    }

    float Now => (float)Engine.Time.Now;

    /// <summary>A wait that ends at <paramref name="time"/> of game time, so the parts keep their beat whatever a count-up took.</summary>
    Wait Until(float time) => Wait(time - Now);

    SpriteRenderer Renderer(string name) => Find(name).GetComponent<SpriteRenderer>();

    UIText Text(string name) => Find(name).GetComponent<UIText>();
}
