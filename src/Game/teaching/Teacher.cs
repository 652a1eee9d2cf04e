using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Teaching;

/// <summary>
/// A scene's teacher: a hand that shows one step at a time with a line that says it (a drag from one point to
/// another, or a tap on one point), the first time that step comes. It goes the moment the player has done the step,
/// which is then learned for good; a step asked for while another shows waits its turn. Game time: it stands still
/// under a paused game.
/// </summary>
public sealed class Teacher : Component
{
    /// <summary>Seconds of one showing of a drag, then of a tap; they loop until the step is done.</summary>
    public const float DragLoop = 2.4f, TapLoop = 1.6f;

    // Scene settings.
    public GameObject Hand = null!;
    public GameObject Ring = null!;
    public GameObject Caption = null!;
    public UIText CaptionText = null!;

    sealed record Step(string Lesson, Vector2 From, Vector2? To, string Line, Func<bool> Done, float? LineY = null);

    readonly Queue<Step> waiting = new();
    Step? showing;
    double since;
    float? sceneLineY;

    /// <summary>The lesson the hand shows now, if any.</summary>
    public string? Showing => showing?.Lesson;

    /// <summary>Whether the hand can be seen (between two steps it stays in the scene, clear, so its picture stays ready).</summary>
    public bool HandShows => Hand.ActiveInHierarchy && Hand.GetComponent<UIImage>().Color.A > 0;

    /// <summary>Shows a drag from <paramref name="from"/> to <paramref name="to"/> (world points) until <paramref name="done"/> holds.</summary>
    public void Drag(string lesson, Vector2 from, Vector2 to, string line, Func<bool> done) => Ask(new Step(lesson, from, to, line, done));

    /// <summary>
    /// Shows a tap on <paramref name="at"/> until <paramref name="done"/> holds; the line stands at
    /// <paramref name="lineY"/> for this step when given (where it covers nothing then), else where the scene put it.
    /// </summary>
    public void Tap(string lesson, Vector2 at, string line, Func<bool> done, float? lineY = null) => Ask(new Step(lesson, at, null, line, done, lineY));

    /// <summary>Takes a step back untaught (what it pointed at has gone for now); it is shown again when asked again.</summary>
    public void Cancel(string lesson)
    {
        if (waiting.Any(w => w.Lesson == lesson))
        {
            var rest = waiting.Where(w => w.Lesson != lesson).ToList();
            waiting.Clear();
            foreach (var w in rest) waiting.Enqueue(w);
        }
        if (showing?.Lesson == lesson) Next();
    }

    /// <summary>A world point of the named object: its interface rectangle's centre, else its position.</summary>
    public Vector2 PointOf(string name)
    {
        var o = Find(name);
        return o.FindComponent<UIElement>() is { } ui ? ui.WorldRect.Center : new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
    }

    void Ask(Step step)
    {
        if (Lessons.Learned(Engine, step.Lesson) || showing?.Lesson == step.Lesson || waiting.Any(w => w.Lesson == step.Lesson)) return;
        waiting.Enqueue(step);
        if (showing is null) Next();
    }

    // A script that starts before this one may already have asked for a step.
    protected override void Start()
    {
        if (showing is null) Hide();
    }

    protected override void Update()
    {
        if (showing is not { } step) return;
        bool done;
        try { done = step.Done(); }
        catch (MissingObjectException) { done = true; } // what it waited for has gone: nothing left to teach there
        if (done)
        {
            Lessons.Learn(Engine, step.Lesson);
            Next();
            return;
        }
        Pose(step, (float)(Engine.Time.Now - since));
    }

    void Next()
    {
        showing = null;
        while (waiting.TryDequeue(out var step))
        {
            if (Lessons.Learned(Engine, step.Lesson)) continue;
            showing = step;
            since = Engine.Time.Now;
            CaptionText.Text = step.Line;
            var p = Caption.Transform.LocalPosition;
            sceneLineY ??= p.Y;
            Caption.Transform.LocalPosition = p with { Y = step.LineY ?? sceneLineY.Value };
            Hand.SetActive(true);
            Caption.SetActive(true);
            Pose(step, 0);
            return;
        }
        Hide();
    }

    // The hand and the ring only go clear: a picture out of the scene for a while is let go by the window, and the
    // next step's hand would wait for it to load again.
    void Hide()
    {
        Hand.GetComponent<UIImage>().Color = Color.WhiteWithAlpha(0);
        Ring.GetComponent<UIImage>().Color = Color.WhiteWithAlpha(0);
        Caption.SetActive(false);
    }

    /// <summary>Where the hand is, how pressed, and how seen, at <paramref name="t"/> seconds into the step.</summary>
    void Pose(Step step, float t)
    {
        float loop = step.To is null ? TapLoop : DragLoop;
        t %= loop;
        Vector2 at;
        float alpha, press, ringShown;
        if (step.To is { } to)
        {
            // In, press, carry, lift, out.
            float carry = Smooth(Math.Clamp((t - 0.45f) / 1.1f, 0, 1));
            at = Vector2.Lerp(step.From, to, carry);
            alpha = Math.Clamp(t / 0.25f, 0, 1) * Math.Clamp((loop - 0.2f - t) / 0.3f, 0, 1);
            press = t is > 0.3f and < 1.75f ? 1 : 0;
            ringShown = t is > 0.3f and < 1.75f ? 1 : 0;
        }
        else
        {
            // In from below right, press, lift, out.
            float reach = Smooth(Math.Clamp(t / 0.4f, 0, 1));
            at = step.From + new Vector2(0.5f, -0.6f) * (1 - reach);
            alpha = Math.Clamp(t / 0.2f, 0, 1) * Math.Clamp((loop - 0.15f - t) / 0.3f, 0, 1);
            press = t is > 0.45f and < 0.8f ? 1 : 0;
            ringShown = t is > 0.45f and < 1.2f ? 1 - (t - 0.45f) / 0.75f : 0;
        }
        Hand.Transform.Position = new Vector3(at, 0);
        float s = 1 - 0.12f * press;
        Hand.Transform.LocalScale = new Vector3(s, s, 1);
        Hand.GetComponent<UIImage>().Color = Color.WhiteWithAlpha(alpha);
        Ring.Transform.Position = new Vector3(at, 0);
        float grow = step.To is null ? 0.6f + 0.6f * (1 - ringShown) : 0.8f;
        Ring.Transform.LocalScale = new Vector3(grow, grow, 1);
        Ring.GetComponent<UIImage>().Color = Color.WhiteWithAlpha(ringShown > 0 ? alpha * Math.Min(1, ringShown * 1.5f) : 0);
    }

    static float Smooth(float x) => x * x * (3 - 2 * x);
}
