using MakeoverDuel.Engine;
using MakeoverDuel.Game.Spa;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// Gives the whole spa treatment as a person would: waits for the tool that has slid in and pulses, picks it up,
/// carries it to the face and scrubs over the part it works on until the tool is done with, then lets go. Taps the
/// cucumber plate, lays each slice on its eye, and taps "Next" when it arrives.
/// </summary>
public sealed class SpaPlayer : IScenePlayer
{
    public string Scene => SceneNames.Spa;

    public IEnumerator<Wait> Play(AutoplayHand hand)
    {
        while (true)
        {
            if (Ready(hand, ToolNames.GreenBrush) && hand.Random.Next(2) == 0 && hand.IsVisible("Green_Jar"))
                yield return hand.Tap("Green_Jar"); // curious about the pot first, now and then: a tap stirs it
            if (Tools.FirstOrDefault(t => Ready(hand, t)) is { } tool) yield return Wait.For(Treatment(hand, tool)!);
            else if (hand.IsVisible(ToolNames.CucumberPlate)) yield return Wait.For(TapPlate(hand));
            else if (hand.IsVisible("Next"))
            {
                yield return hand.Pause(0.6f, 1.2f);
                yield return hand.Tap("Next");
                yield return hand.Seconds(2f);
            }
            else yield return Wait.NextFrame;
        }
    }

    static readonly string[] Tools = [ToolNames.Shower, ToolNames.Towel, ToolNames.PimpleRemover, ToolNames.GreenBrush, ToolNames.Cucumber1, ToolNames.Cucumber2];

    /// <summary>
    /// What the hand does with a tool whose turn it is, from picking it up to letting it go once its work is done; none
    /// for anything else. The keys' hand does the same while confirm is held on the tool.
    /// </summary>
    internal static IEnumerator<Wait>? Treatment(AutoplayHand hand, string tool) => tool switch
    {
        ToolNames.Shower => Scrub(hand, ToolNames.Shower, () => VisibleMask(hand)),
        ToolNames.Towel or ToolNames.GreenBrush => Scrub(hand, tool, () => "face"),
        ToolNames.PimpleRemover => RubPimples(hand),
        ToolNames.Cucumber1 or ToolNames.Cucumber2 => LaySlice(hand, tool, tool + "_Ind"),
        _ => null,
    };

    /// <summary>Whether the control is a tool whose turn it is now: it responds to the finger.</summary>
    internal static bool HasTurn(GameObject control) =>
        Tools.Contains(control.Name) && control.FindComponent<SpaDrag>() is { IsDestroyQueued: false, IsDestroyed: false };

    /// <summary>A tool whose turn it is: it responds to the finger and is in view.</summary>
    static bool Ready(AutoplayHand hand, string tool) => Responds(hand, tool) && hand.IsVisible(tool);

    static bool Responds(AutoplayHand hand, string tool) =>
        hand.Engine.TryFind(tool)?.FindComponent<SpaDrag>() is { IsDestroyQueued: false, IsDestroyed: false };

    /// <summary>The mask a person sees on the face: the dust mask until it has been washed off, then the face pack.</summary>
    static string VisibleMask(AutoplayHand hand) => Alpha(hand, "DustMask") > 0 ? "DustMask" : "GreenMask";

    static IEnumerator<Wait> Scrub(AutoplayHand hand, string tool, Func<string> target)
    {
        yield return Wait.For(Pick(hand, tool));
        if (hand.Held is null) yield break;
        yield return hand.CarryTo(Bounds(hand, target()).Center, Glide(hand));
        yield return hand.RubUntil(() => Bounds(hand, target()), () => !Responds(hand, tool), maxSeconds: 30f);
        yield return hand.Pause(0.1f, 0.3f);
        yield return hand.LetGo();
    }

    static IEnumerator<Wait> RubPimples(AutoplayHand hand)
    {
        const string tool = ToolNames.PimpleRemover;
        yield return Wait.For(Pick(hand, tool));
        if (hand.Held is null) yield break;
        while (Responds(hand, tool) && NextPimple(hand) is { } pimple)
        {
            yield return hand.CarryTo(Bounds(hand, pimple).Center, 0.3f + (float)hand.Random.NextDouble() * 0.2f);
            yield return hand.RubUntil(() => Bounds(hand, pimple), () => Alpha(hand, pimple) <= 0 || !Responds(hand, tool), maxSeconds: 5f, reach: 0.2f);
        }
        yield return hand.Pause(0.1f, 0.3f);
        yield return hand.LetGo();
    }

    /// <summary>The first pimple still to be seen on the face.</summary>
    static string? NextPimple(AutoplayHand hand)
    {
        for (int i = 1; i <= 4; i++)
            if (Alpha(hand, "Pimple" + i) > 0) return "Pimple" + i;
        return null;
    }

    static IEnumerator<Wait> LaySlice(AutoplayHand hand, string slice, string eye)
    {
        yield return Wait.For(Pick(hand, slice));
        if (hand.Held is null) yield break;
        yield return hand.CarryTo(Bounds(hand, eye).Center, Glide(hand));
        yield return hand.Until(() => !Responds(hand, slice));
        yield return hand.Pause(0.1f, 0.2f);
        yield return hand.LetGo();
    }

    /// <summary>Taps the plate once and waits for it to stop answering, so that it is not tapped twice.</summary>
    static IEnumerator<Wait> TapPlate(AutoplayHand hand)
    {
        yield return hand.Tap(ToolNames.CucumberPlate);
        double until = hand.Now + 2;
        yield return hand.Until(() => !hand.IsVisible(ToolNames.CucumberPlate) || hand.Now > until);
    }

    /// <summary>Picks the tool up, unless its turn ended while the hand reached for it.</summary>
    static IEnumerator<Wait> Pick(AutoplayHand hand, string tool)
    {
        yield return hand.Grab(tool);
        if (hand.Held?.Name == tool && Responds(hand, tool)) yield break;
        yield return hand.LetGo();
    }

    static float Glide(AutoplayHand hand) => 0.45f + (float)hand.Random.NextDouble() * 0.25f;

    static Bounds Bounds(AutoplayHand hand, string name) => hand.Engine.Find(name).GetComponent<SpriteRenderer>().Bounds;

    static float Alpha(AutoplayHand hand, string name) => hand.Engine.Find(name).GetComponent<SpriteRenderer>().Color.A;
}
