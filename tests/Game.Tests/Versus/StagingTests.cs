using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Tests.Versus;

/// <summary>The verdict's body language: it moves the girls in between, and leaves the presentation's end as it is.</summary>
public class StagingTests
{
    [Theory]
    [InlineData(true, "Character", "Character2", 1f)]
    [InlineData(false, "Character2", "Character", 1.05f)]
    public void The_winner_bounces_and_twirls_in_her_light_and_ends_where_the_presentation_put_her_while_the_loser_dims(bool win, string winner, string loser, float winnerScale)
    {
        var w = win ? new VsWorld(ScriptedRandom.Highest(), dress: true, makeup: true) : new VsWorld(ScriptedRandom.Lowest());
        w.Step(449 + 156); // just after the step forward: 2.6 s after the verdict
        Assert.Equal(winnerScale, w.Find(winner).Transform.LocalScale.Y, 3);
        // Start values lie far outside the real range, so the first sample replaces them.
        float narrowest = 9, lowestScale = 9, highest = -9;
        bool twirled = false;
        // Watches two seconds frame by frame, because squash, stretch, hop and twirl are brief and
        // a single sample could miss them.
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            var s = w.Find(winner).Transform.LocalScale;
            // Mirrored frames have a negative X and would always win the minimum, so they are left
            // out here and counted as the twirl. Dividing by the final scale lets one limit serve
            // both winners: for 1.05, a squash below 0.95 means a Y scale under 0.9975.
            if (s.X > 0) narrowest = MathF.Min(narrowest, s.X / winnerScale);
            lowestScale = MathF.Min(lowestScale, s.Y / winnerScale);
            highest = MathF.Max(highest, w.Find(winner).Transform.LocalPosition.Y);
            twirled |= s.X < 0;
        }
        Assert.True(lowestScale < 0.95f, "a squash");
        Assert.True(narrowest < 0.97f, "a stretch");
        // Her resting height is -2.07, so she must rise above -1.77 at some point.
        Assert.True(highest > -2.07f + 0.3f, "a hop");
        Assert.True(twirled, "a twirl");
        Assert.True(w.Find("Winner_Sparkle").GetComponent<ParticleSystem>().IsPlaying, "sparkles");
        w.PlayOut();
        // Exact equality, so the bounces must leave no remainder in her scale.
        Assert.Equal(new Vector3(winnerScale, winnerScale, 0), w.Find(winner).Transform.LocalScale);
        Assert.Equal(-2.07f, w.Find(winner).Transform.LocalPosition.Y, 3);
        Assert.Equal(MathF.Sign(w.Find(winner).Transform.Position.X), MathF.Sign(w.Find("Winner_Light").Transform.Position.X));
        Assert.True(w.Renderer("Winner_Light").Color.A > 0.5f);
        // The fan of light behind her, turning.
        Assert.Equal(MathF.Sign(w.Find(winner).Transform.Position.X), MathF.Sign(w.Find("Winner_Rays").Transform.Position.X));
        Assert.Equal(Staging.RaysAlpha, w.Renderer("Ray1").Color.A, 3);
        float turned = w.Find("Winner_Rays").Transform.LocalRotation.Z;
        w.Step(30);
        Assert.NotEqual(turned, w.Find("Winner_Rays").Transform.LocalRotation.Z);
        // The loser: dimmed and a little shorter.
        Assert.Equal(Staging.Dimmed.B, w.Renderer(loser == "Character" ? "Body" : "Body2").Color.B, 3);
        Assert.Equal(0.8f * Staging.Droop, w.Find(loser).Transform.LocalScale.Y, 3);
        Assert.NotEqual(0, w.Find(loser).Transform.LocalRotation.Z); // leaning away
    }

    [Fact]
    public void When_next_removes_her_a_stand_in_of_this_scene_shows_her_as_she_was_until_the_loading_screen()
    {
        var w = new VsWorld(ScriptedRandom.Highest(), dress: true, makeup: true);
        w.PlayOut();
        var girl = w.Find("Character");
        // Taken before the button is pressed, since one step later Character can no longer be
        // found.
        var shown = Pictures(girl);
        w.Vs.next_btn();
        w.Step();
        Assert.Null(w.Engine.TryFind("Character"));
        var standIn = w.Find(BowOut.StandIn);
        Assert.False(standIn.SurvivesSceneLoads);
        Assert.Equal(shown, Pictures(standIn));
        w.Step(5); // her copied parts have started: still as she was
        Assert.Equal(shown, Pictures(standIn));
    }

    /// <summary>Each picture she shows and where, in world units to a hundredth.</summary>
    static List<string> Pictures(GameObject o)
    {
        // Walks depth first, parent before children, so the order of the list counts in the
        // comparison too. An inactive object hides its whole branch, but one with a disabled
        // renderer or no sprite is skipped alone and its children are still visited.
        var all = new List<string>();
        void Walk(GameObject g)
        {
            if (!g.ActiveInHierarchy) return;
            if (g.FindComponent<SpriteRenderer>() is { Enabled: true, Sprite: { } p } r)
                all.Add($"{p.Path} {r.Bounds.Min.X:0.00} {r.Bounds.Min.Y:0.00} {r.Bounds.Max.X:0.00} {r.Bounds.Max.Y:0.00} {r.Color}");
            foreach (var c in g.Children) Walk(c);
        }
        Walk(o);
        return all;
    }

    [Fact]
    public void The_rivals_spot_waits_lit_with_her_shadow_while_searchlights_sweep_and_the_girl_rocks_until_the_rival_stands_in_it()
    {
        var w = new VsWorld(ScriptedRandom.Highest());
        // Three seconds in, well before the verdict at frame 449, while the spot is still empty.
        w.Step(60 * 3);
        Assert.True(w.Renderer("Rival_Shadow").Enabled && w.Renderer("Rival_Shadow").Color.A > 0.99f);
        Assert.True(w.Renderer("Rival_Spot").Color.A > 0.5f);
        float aim = w.Find("Sweep_Left").Transform.LocalRotation.Z, rock = w.Find("Character").Transform.LocalRotation.Z;
        w.Step(30);
        Assert.NotEqual(aim, w.Find("Sweep_Left").Transform.LocalRotation.Z);
        Assert.NotEqual(rock, w.Find("Character").Transform.LocalRotation.Z); // she rocks on her feet while she waits
        // The rival comes in from larger X values, so reaching 2.46 within a thousandth counts as
        // arrival. One further step gives the scene a frame to switch the lights and shadow off.
        w.FrameWhen(() => w.Find("Character2").Transform.LocalPosition.X <= 2.46f + 1e-3f);
        w.Step();
        foreach (var name in (string[])["Rival_Shadow", "Rival_Spot", "Sweep_Left", "Sweep_Right"])
            Assert.False(w.Renderer(name).Enabled, $"{name} still shows once she stands there");
    }

    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(false, false, Staging.SoftFanfare)]
    public void Confetti_is_for_the_players_own_win_and_the_rivals_fanfare_is_soft(bool win, bool confetti, float loudness)
    {
        var w = win ? new VsWorld(ScriptedRandom.Highest(), dress: true, makeup: true) : new VsWorld(ScriptedRandom.Lowest());
        // The volume is read before the first step, so the later value can be checked as a share
        // of it: unchanged for the player's win, scaled by SoftFanfare for the rival's.
        float volume = w.Find("Win_Sound").GetComponent<AudioSource>().Volume;
        w.Step(449 + 60 * 4);
        Assert.True(w.Find("P1").GetComponent<ParticleSystem>().IsPlaying);
        // P1 must play whoever wins, whereas Confetti must be silent when the rival does.
        Assert.Equal(confetti, w.Find("Confetti").GetComponent<ParticleSystem>().IsPlaying);
        Assert.Equal(volume * loudness, w.Find("Win_Sound").GetComponent<AudioSource>().Volume, 3);
    }
}
