using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Dressup;

/// <summary>
/// The ends of the item strip, for whichever panel is open: an arrow in each rounded end that turns a page of cards
/// (dimmed when nothing more lies that way), a fade over the cards on a side where more lie beyond, and after a drag
/// the strip settles on whole cards. Turning and settling count as the player's touch, so the strip's own scroll
/// stops, and a finger on the strip takes over from them at once.
/// </summary>
public sealed class StripEnds : Component
{
    /// <summary>Seconds a page turn or a settle takes.</summary>
    public const float TurnSeconds = 0.25f;
    /// <summary>The alpha of an arrow with nothing more its way.</summary>
    public const float DimAlpha = 0.3f;

    // Scene settings.
    public MainScene_Script Script = null!;
    public GameObject Left = null!, Right = null!, FadeLeft = null!, FadeRight = null!;

    GameObject[]? ends;
    // Made once: the scene has set the four before the first frame.
    GameObject[] Ends => ends ??= [Left, Right, FadeLeft, FadeRight];

    /// <summary>World units from one card to the next, and the cards a page turns.</summary>
    public float CardStep = 1;
    public int Page = 1;

    ScrollView? shown;
    int seenDrags;
    ScrollView? turning;
    int turnTouches;
    float from, to, progress;

    public void PageLeft() => Turn(-1);

    public void PageRight() => Turn(1);

    void Turn(int pages)
    {
        if (Open() is not { } view || view.Overflow <= 0) return;
        view.Touch();
        float at = (turning == view ? to : view.HorizontalNormalizedPosition) * view.Overflow;
        MoveTo(view, Whole(view, at + pages * Page * CardStep));
    }

    /// <summary>The nearest offset (world units) that starts on a card's edge, within the strip.</summary>
    float Whole(ScrollView view, float offset) => Math.Clamp(MathF.Round(offset / CardStep) * CardStep, 0, view.Overflow);

    void MoveTo(ScrollView view, float offset)
    {
        turning = view;
        turnTouches = view.Touches;
        from = view.HorizontalNormalizedPosition;
        to = offset / view.Overflow;
        progress = 0;
    }

    ScrollView? Open()
    {
        foreach (var view in Script.items_scroll)
            if (view.GameObject.ActiveInHierarchy) return view;
        return null;
    }

    protected override void Update()
    {
        var view = Open();
        if (view != shown)
        {
            shown = view;
            turning = null;
            if (view is not null) seenDrags = view.Drags;
        }
        bool scrolls = view is { Overflow: > 0 };
        foreach (var end in Ends) end.SetActive(scrolls);
        if (!scrolls) return;

        if (turning == view && view!.Touches != turnTouches) turning = null; // the finger took over
        if (turning == view)
        {
            progress = MathF.Min(1, progress + Engine.Time.DeltaTime / TurnSeconds);
            float eased = 1 - (1 - progress) * (1 - progress);
            view!.HorizontalNormalizedPosition = progress >= 1 ? to : from + (to - from) * eased;
            if (progress >= 1) turning = null;
        }
        else if (view!.Drags != seenDrags && !Engine.Input.IsDown)
        {
            // The finger that dragged the strip has let go: it settles on whole cards.
            seenDrags = view.Drags;
            MoveTo(view, Whole(view, view.HorizontalNormalizedPosition * view.Overflow));
        }

        float offset = view.HorizontalNormalizedPosition * view.Overflow, beyond = view.Overflow - offset;
        Show(Left, offset > 0.01f ? 1 : DimAlpha);
        Show(Right, beyond > 0.01f ? 1 : DimAlpha);
        Show(FadeLeft, Math.Clamp(offset / (CardStep / 2), 0, 1));
        Show(FadeRight, Math.Clamp(beyond / (CardStep / 2), 0, 1));
    }

    static void Show(GameObject o, float alpha) => o.GetComponent<UIImage>().Color = Color.WhiteWithAlpha(alpha);
}
