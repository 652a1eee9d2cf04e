/*
 * Checks when BlinkAnimation shows each picture of its list, on which object, and what ends a run.
 * A test builds a small scene in a ComponentRig, lets game time pass and compares a text of
 * changes such as "0.5 f0 · 1 f1", which gives the second at which the watched value became
 * something new. Actions can be slipped in at set times to start another run or alter the list
 * midway. The forward run starts by itself with the scene, while repeatAnimation plays backward on
 * an object it finds by name.
 */
using System.Reflection;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Tests.Components;

public class BlinkAnimationTests
{
    public sealed record Blink(ComponentRig Rig, BlinkAnimation Animation, SpriteRenderer Girl, SpriteRenderer Other)
    {
        /// <summary>
        /// The dash stands for a renderer without a picture. Both renderers begin that way, so the
        /// first frame shown counts as a change.
        /// </summary>
        public string GirlFrame() => Girl.Sprite?.Name ?? "-";
        public string OtherFrame() => Other.Sprite?.Name ?? "-";
    }

    /// <summary>"Girl" carries the animation with frames f0, f1, f2; "Other" is a second renderer. They start in the next frame.</summary>
    static Blink Scene(bool loop, float time = 0.5f, int frames = 3)
    {
        var rig = new ComponentRig();
        var girl = rig.Scene.Object("Girl");
        var renderer = girl.Add<SpriteRenderer>();
        var animation = girl.Add<BlinkAnimation>();
        animation.animArray = rig.Pictures(Enumerable.Range(0, frames).Select(i => $"f{i}").ToArray());
        animation.time = time;
        animation.loop = loop;
        var other = rig.Scene.Object("Other").Add<SpriteRenderer>();
        return new Blink(rig, animation, renderer, other);
    }

    /// <summary>The scene invokes the private operation by its name, as a binding does.</summary>
    static void StatCard(BlinkAnimation animation) =>
        typeof(BlinkAnimation).GetMethod("statCardAnimation", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(animation, null);

    /// <summary>
    /// Each row holds a description, the loop setting, what is done at 0.75 s and the changes
    /// expected. A run waits before each frame, so one started at 0.75 shows f0 at 1.25, f1 at 1.75
    /// and f2 at 2.25, in between those of the first. The length of the list is looked at again as
    /// the run goes on, which is why cutting or extending it midway takes effect.
    /// </summary>
    public static TheoryData<string, bool, Action<Blink>?, string> ForwardRuns => new()
    {
        { "one run", false, null, "0.5 f0 · 1 f1 · 1.5 f2" },
        { "looping: every frame stays 0.5 s, the last one too", true, null, "0.5 f0 · 1 f1 · 1.5 f2 · 2 f0 · 2.5 f1 · 3 f2" },
        { "a second run at 0.75 interleaves", false, b => StatCard(b.Animation), "0.5 f0 · 1 f1 · 1.25 f0 · 1.5 f2 · 1.75 f1 · 2.25 f2" },
        { "a second run at 0.75, both looping", true, b => StatCard(b.Animation),
            "0.5 f0 · 1 f1 · 1.25 f0 · 1.5 f2 · 1.75 f1 · 2 f0 · 2.25 f2 · 2.5 f1 · 2.75 f0 · 3 f2" },
        { "time set to 1 at 0.75: the wait already begun keeps 0.5", false, b => b.Animation.time = 1, "0.5 f0 · 1 f1 · 2 f2" },
        { "a frame added at 0.75 is played", false, b => b.Animation.animArray!.Add(b.Rig.Picture("f3")), "0.5 f0 · 1 f1 · 1.5 f2 · 2 f3" },
        { "the list cut to two at 0.75 ends after f1", false, b => b.Animation.animArray!.RemoveAt(2), "0.5 f0 · 1 f1" },
        { "the list cut to one while f1 is due ends the run there", false, b => b.Animation.animArray!.RemoveRange(1, 2), "0.5 f0" },
    };

    [Theory]
    [MemberData(nameof(ForwardRuns))]
    public void ForwardRunsShowTheirFramesOnTheirOwnObject(string what, bool loop, Action<Blink>? at075, string expected)
    {
        var b = Scene(loop);

        // The action falls between f0 at 0.5 and f1 at 1, while the wait for f1 is already
        // running.
        string shown = at075 is null ? b.Rig.Watch(3, b.GirlFrame) : b.Rig.Watch(3, b.GirlFrame, (0.75, () => at075(b)));

        Assert.True(expected == shown, $"{what}: expected {expected}, shown {shown}");
        Assert.Equal(0, b.Rig.Engine.UnexpectedErrors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackwardRunShowsTheLastFrameFirstEndsOnFrame0At1_5sAndNeverLoops(bool loop)
    {
        var b = Scene(loop);

        // The watch goes on for 2.5 s after f0, long enough for a looping run to show itself. The
        // forward run on "Girl" plays meanwhile but is not read here.
        Assert.Equal("0.5 f2 · 1 f1 · 1.5 f0", b.Rig.Watch(4, b.OtherFrame, (0, () => b.Animation.repeatAnimation("Other"))));
    }

    [Fact]
    public void TheBackwardRunLooksItsObjectUpForEveryFrameAndStopsAtTheFirstOneMissing()
    {
        var b = Scene(loop: false);

        // The object is away only from 0.75 to 1.25, so f1, due at 1, misses it. It is back before
        // f0 would be due at 1.5; that f0 does not appear shows that the run ended at the miss and
        // did not just skip a frame.
        string shown = b.Rig.Watch(3, b.OtherFrame,
            (0, () => b.Animation.repeatAnimation("Other")),
            (0.75, () => b.Other.GameObject.SetActive(false)),
            (1.25, () => b.Other.GameObject.SetActive(true)));

        Assert.Equal("0.5 f2", shown);
        Assert.Single(b.Rig.Missing, l => l.Contains("'Other'", StringComparison.Ordinal));
        Assert.Equal(0, b.Rig.Engine.UnexpectedErrors);
    }

    [Theory]
    [InlineData(false, "f0 f1 f2 f2 f2 f2")]
    [InlineData(true, "f0 f1 f2 f0 f1 f2")]
    public void WithTime0EachFrameLastsOneDisplayedFrame(bool loop, string perFrame)
    {
        var b = Scene(loop, time: 0);
        // This step only starts the run; f0 appears in the one after it, the first of the six
        // recorded.
        b.Rig.Step();

        var shown = new List<string>();
        for (int i = 0; i < 6; i++) { b.Rig.Step(); shown.Add(b.GirlFrame()); }

        Assert.Equal(perFrame, string.Join(' ', shown));
    }

    /// <summary>
    /// With no frames there is nothing to wait for, so a looping run that began again regardless
    /// would never give the step back. Both directions are tried, and neither may leave a sequence
    /// or a log line.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyListEndsTheRunAtOnceShowingNothingEvenWhenLooping(bool loop)
    {
        var b = Scene(loop, frames: 0);

        b.Rig.Call(() => b.Animation.repeatAnimation("Other"));
        b.Rig.RunFor(2);

        Assert.Equal(("-", "-"), (b.GirlFrame(), b.OtherFrame()));
        Assert.Equal(0, b.Rig.Engine.Sequences.Count);
        Assert.Empty(b.Rig.Log.Lines);
    }

    [Fact]
    public void WithoutAFrameListTheRunStopsAtOnce()
    {
        var rig = new ComponentRig();
        // The list is left null here. Unlike an empty list, which ends a run silently, this is
        // reported as one missing reference.
        rig.Scene.Object("Girl").Sprite("f0").With<BlinkAnimation>();

        rig.RunFor(1);

        Assert.Single(rig.Missing);
        Assert.Equal(0, rig.Engine.Sequences.Count);
        Assert.Equal(0, rig.Engine.UnexpectedErrors);
    }

    [Fact]
    public void WithoutARendererOnItsObjectTheForwardRunStopsWhenItComesToShowTheFirstFrame()
    {
        var rig = new ComponentRig();
        rig.Scene.Object("Girl").With<BlinkAnimation>(a => a.animArray = rig.Pictures("f0", "f1"));
        rig.Step();

        // Stops one step short of the 0.5 s wait, to show that the renderer is not asked for when
        // the run starts but only when f0 is due, in the next step.
        rig.RunFor(0.5 - 1.0 / 60);
        Assert.Empty(rig.Missing);
        rig.Step();
        Assert.Single(rig.Missing);

        rig.RunFor(1);
        // Still the same single line: the run ended there and did not try f1.
        Assert.Single(rig.Missing);
        Assert.Equal(0, rig.Engine.Sequences.Count);
    }
}
