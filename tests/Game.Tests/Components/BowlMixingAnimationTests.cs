/*
 * Checks the timing of BowlMixingAnimation, which steps the picture of a named object through its
 * frames, mirrors it in between, and then slides one object out and another in. Started builds the
 * scene and runs one step so that the component has started; the tests then call its methods at
 * set times through the rig's Watch and compare the text of changes it returns. The hand-over
 * depends on the mixing, since CompleteAnimation acts only once the counter has reached the limit,
 * the number of frames.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Tests.Components;

public class BowlMixingAnimationTests
{
    sealed record Bowl(ComponentRig Rig, BowlMixingAnimation Mixing, SpriteRenderer Mix)
    {
        public string Shown() => (Mix.Sprite?.Name ?? "-") + (Mix.FlipX ? " mirrored" : "");
    }

    /// <summary>"Jar" carries the component; "Green_Mix" shows the frames f0, f1, f2 and starts transparent. Started.</summary>
    static Bowl Started(float wait = 1, bool frames = true)
    {
        var rig = new ComponentRig();
        var mix = rig.Scene.Object("Green_Mix").Add<SpriteRenderer>();
        mix.Sprite = rig.Picture("empty");
        // Starting transparent makes the fade-in of StartAnimation visible to the test that reads
        // the opacity.
        mix.Color = Color.WhiteWithAlpha(0);
        var mixing = rig.Scene.Object("Jar").Add<BowlMixingAnimation>();
        if (frames) mixing.animArray = [.. rig.Pictures("f0", "f1", "f2")];
        mixing.waitInSeconds = wait;
        mixing.NameOfSprite = "Green_Mix";
        rig.Step();
        return new Bowl(rig, mixing, mix);
    }

    /// <summary>
    /// At 0.75 s the frames come at 0.75, 1.5 and 2.25, and each is followed by a flip 0.5 s later
    /// and a flip back after 1 s. The flip of f0 lasts from 1.25 to 1.75, so f1 is already mirrored
    /// when it appears at 1.5, turns back at 1.75 and is mirrored by its own flip at 2.
    /// </summary>
    [Theory]
    [InlineData(1f, "1 f0 · 1.5 f0 mirrored · 2 f1 · 2.5 f1 mirrored · 3 f2 · 3.5 f2 mirrored · 4 f2")]
    // Flips of successive frames overlap below 1 s and their steps interleave.
    [InlineData(0.75f, "0.75 f0 · 1.25 f0 mirrored · 1.5 f1 mirrored · 1.75 f1 · 2 f1 mirrored · 2.25 f2 mirrored · 2.5 f2 · 2.75 f2 mirrored · 3.25 f2")]
    public void EachFrameShowsOneIntervalAfterTheLastAndIsMirroredFromHalfASecondToASecondAfterIt(float wait, string expected)
    {
        var b = Started(wait);

        Assert.Equal(expected, b.Rig.Watch(6, b.Shown, (0, b.Mixing.StartAnimation)));
        Assert.Equal((3, 3), (b.Mixing.counterOfLimit, b.Mixing.limit));
        Assert.Equal(1, b.Rig.Engine.RepeatedCalls.Count); // the timer runs on, changing nothing
    }

    [Fact]
    public void ASecondStartWhileRunningStartsNoSecondTimer()
    {
        var b = Started();

        // The watched text leaves out the mirroring. A second timer begun at 0.5 would show up as
        // frames at 1.5 and 2.5.
        string shown = b.Rig.Watch(3.5, () => b.Mix.Sprite!.Name, (0, b.Mixing.StartAnimation), (0.5, b.Mixing.StartAnimation));

        Assert.Equal("1 f0 · 2 f1 · 3 f2", shown);
        Assert.Equal(1, b.Rig.Engine.RepeatedCalls.Count);
    }

    [Fact]
    public void StopThenStartWaitsAFullIntervalFromTheRestartGoesOnFromTheNextFrameAndFadesInAgain()
    {
        var b = Started();
        // Only exactly 0 and 1 count as clear and opaque; everything between is fading, so each
        // fade adds just two changes to the text.
        string Opacity() => b.Mix.Color.A switch { 0 => "clear", 1 => "opaque", _ => "fading" };

        // The stop at 1.5 cancels f1, due at 2. The restart at 1.75 waits a whole second, so f1
        // comes at 2.75, which shows that the counter was kept. The opacity is set back to 0 by
        // hand because otherwise the second fade, from 1.75 to 2.25, could not be seen.
        string shown = b.Rig.Watch(4.5, () => $"{b.Mix.Sprite!.Name} {Opacity()}",
            (0, b.Mixing.StartAnimation),
            (1.5, b.Mixing.StopAnimation),
            (1.75, () => { b.Mix.Color = Color.WhiteWithAlpha(0); b.Mixing.StartAnimation(); }));

        Assert.Equal("0.017 empty fading · 0.5 empty opaque · 1 f0 opaque · 1.75 f0 clear · 1.767 f0 fading · 2.25 f0 opaque · 2.75 f1 opaque · 3.75 f2 opaque", shown);
        Assert.Equal(1, b.Rig.Engine.RepeatedCalls.Count);
    }

    [Fact]
    public void ShakeLayerFlipsTheSpriteWithoutChangingTheFrameOrTheCounter()
    {
        var b = Started();

        Assert.Equal("0.5 empty mirrored · 1 empty", b.Rig.Watch(2, b.Shown, (0, b.Mixing.ShakeLayer)));
        Assert.Equal(0, b.Mixing.counterOfLimit);
    }

    /// <summary>"Plate" leaves to the right from under a raised holder; "Bowl_Full" comes in under an offset holder.</summary>
    static (GameObject Out, GameObject In) Handover(ComponentRig rig)
    {
        // Both parents are moved off the origin to keep world and local positions apart: "Plate"
        // at local (1, 3) is at (1, 5) in the world and is followed there, while "Bowl_Full" has
        // to reach (0, -3) in local terms.
        var holder = rig.Scene.Object("Holder").At(0, 2);
        GameObject leaving = holder.Child("Plate").At(1, 3, 0.5f);
        var inHolder = rig.Scene.Object("In_Holder").At(-1, -1);
        GameObject coming = inHolder.Child("Bowl_Full").At(8, 0);
        return (leaving, coming);
    }

    /// <summary>Where the two objects of the hand-over are: still, moving, or there.</summary>
    static Func<string> Slides(GameObject leaving, GameObject coming) => () =>
        $"{Phase(leaving.Transform.Position, new Vector3(1, 5, 0.5f), new Vector3(20, 5, 0))} {Phase(coming.Transform.LocalPosition, new Vector3(8, 0, 0), new Vector3(0, -3, 0))}";

    /// <summary>A tween that begins at its due frame may have moved by a rounding error (game steps are floats); that is still.</summary>
    static string Phase(Vector3 at, Vector3 from, Vector3 to) => Vector3.Distance(at, from) < 1e-4f ? "still" : at == to ? "there" : "moving";

    [Fact]
    public void CompleteBeforeTheLastFrameHasShownDoesNothing()
    {
        var b = Started();
        var (leaving, coming) = Handover(b.Rig);

        // The frame f2 is due at 3, so the calls at 2.5 and 3 both find the counter below the
        // limit. Had the later one been accepted, both slides would have been over by 6.5, well
        // within the 8 s watched.
        string slides = b.Rig.Watch(8, Slides(leaving, coming),
            (0, b.Mixing.StartAnimation),
            (2.5, () => b.Mixing.CompleteAnimation("Plate", "Bowl_Full", 0, -3, 1)),
            (3, () => b.Mixing.CompleteAnimation("Plate", "Bowl_Full", 0, -3, 1))); // before the timer shows f2 in that frame

        Assert.Equal("", slides);
    }

    [Fact]
    public void CompleteAfterTheLastFrameSlidesTheOutgoingObjectFrom2sAndTheIncomingFrom2_5s()
    {
        var b = Started();
        var (leaving, coming) = Handover(b.Rig);

        string slides = b.Rig.Watch(8, Slides(leaving, coming),
            (0, b.Mixing.StartAnimation),
            (3.25, () => b.Mixing.CompleteAnimation("Plate", "Bowl_Full", 0, -3, 1)));

        // Counted from the call at 3.25, the slides begin at 5.25 and 5.75 and take 1 s each.
        // Movement first shows one step later, hence 5.267 and 5.767.
        Assert.Equal("5.267 moving still · 5.767 moving moving · 6.25 there moving · 6.75 there there", slides);
    }

    /// <summary>
    /// With a limit of 0 the counter has reached it from the start, so the hand-over is open at
    /// once and its 2 s and 2.5 s count from time 0. The null array is reported once, when the
    /// component starts.
    /// </summary>
    [Fact]
    public void WithoutAFrameArrayLimitStays0_NoFrameShows_AndCompleteActsAtOnce()
    {
        var b = Started(frames: false);
        var (leaving, coming) = Handover(b.Rig);
        Assert.Equal((0, true, 0), (b.Mixing.limit, b.Mixing.Flag, b.Mixing.counterOfLimit));
        Assert.Single(b.Rig.Missing);

        string slides = b.Rig.Watch(4, Slides(leaving, coming),
            (0, b.Mixing.StartAnimation),
            (0, () => b.Mixing.CompleteAnimation("Plate", "Bowl_Full", 0, -3, 1)));

        Assert.Equal("2.017 moving still · 2.517 moving moving · 3 there moving · 3.5 there there", slides);
        Assert.Equal("empty", b.Mix.Sprite!.Name);
        Assert.Equal(0, b.Rig.Engine.UnexpectedErrors);
    }
}
