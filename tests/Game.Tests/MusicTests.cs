using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests;

/// <summary>The music keeper: one keeper and one tune for the run, and what happens when its sound is missing.</summary>
public class MusicTests
{
    [Fact]
    public void The_keeper_survives_every_scene_load_and_starts_the_music_once_per_run()
    {
        var g = new TestGame().Boot();
        g.Step();
        var keeper = g.Find("BgSound");
        var music = g.Find("Bg_Sound").GetComponent<AudioSource>();

        Assert.Equal(0, g.Run(AutoplayPlayer.Create(visits: 2, seed: 3), 400 * 60));

        Assert.Equal(2 + 2 * 7 + 2 * g.Entries.Count(e => e.Scene == "Lookbook"), g.Entries.Count); // a lookbook trip: there and back to the menu
        Assert.Equal(["Theme"], g.Audio.Played.Where(c => c == "Theme"));
        Assert.Same(keeper, g.Find("BgSound"));
        Assert.Single(g.Engine.Objects.Roots, r => r.Name == "BgSound");
        Assert.True(keeper.SurvivesSceneLoads);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
    }

    [Fact]
    public void Over_a_whole_visit_the_tune_steps_back_only_under_the_versus_hit_and_the_wins()
    {
        // The generated content, so the dips are the ones the clips really carry.
        GameManager.ResetForTests();
        AudioTimeline? device = null;
        var game = new HeadlessGame(seed: 6, audio: clock => device = new AudioTimeline(clock));
        var player = AutoplayPlayer.Create(visits: 1, seed: 6);
        for (int i = 0; i < 200 * 60 && player.ExitCode is null; i++)
        {
            player.BeforeStep(game.Engine, HeadlessGame.Dt);
            game.Engine.Step(HeadlessGame.Dt);
        }
        Assert.Equal(0, player.ExitCode);

        var tune = Assert.Single(device!.Voices, v => v.Clip.Name == "Theme");
        var dips = device.Voices.Where(v => v.Clip.Duck is not null).ToList();
        Assert.Contains(dips, v => v.Clip.Name == "Vs");
        Assert.Contains(dips, v => v.Clip.Name == "Win");
        foreach (var dip in dips)
        {
            // Well down a quarter of a second in, back to the scene's volume once the dip has run.
            Assert.True(tune.VolumeAt(dip.Start + 0.25) < 0.55f * 0.65f, $"the tune is at {tune.VolumeAt(dip.Start + 0.25):0.000} under {dip.Clip.Name}");
            Assert.True(dips.Any(d => d != dip && Math.Abs(d.Start - dip.Start) < 3) || tune.VolumeAt(dip.Start + dip.Clip.Duck!.Length + 0.05) == 0.55f);
        }
        // Away from them it never moves: every change lies inside some dip.
        Assert.All(tune.Volumes.Skip(1), v => Assert.Contains(dips, d => v.Time >= d.Start && v.Time <= d.Start + d.Clip.Duck!.Length + 0.05));
        Assert.Equal(0.55f, tune.Volume);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_keeper_entered_again_starts_the_music_only_if_the_one_it_finds_is_silent(bool silenceFirst, int themePlays)
    {
        var g = new TestGame();
        g.Open("Splash");
        var first = g.Find("Bg_Sound").GetComponent<AudioSource>();
        if (silenceFirst) first.Stop();
        g.Open("Splash");
        g.Step();

        // The surviving "Bg_Sound" comes first in the lookup; the new keeper leaves one more surviving copy behind.
        Assert.Equal(2, g.Engine.Objects.Roots.Count(r => r.Name == "BgSound" && r.SurvivesSceneLoads));
        Assert.Equal(themePlays, g.Audio.Played.Count(c => c == "Theme"));
        Assert.True(first.IsPlaying);
    }

    [Theory]
    [InlineData("renamed")]
    [InlineData("no audio source")]
    public void Without_its_sound_the_keeper_still_survives_and_plays_nothing(string fault)
    {
        var g = new TestGame();
        g.Engine.Scenes.Loaded += name =>
        {
            if (name != "Splash") return;
            var sound = g.Find("Bg_Sound");
            if (fault == "renamed") sound.Name = "BgSound_";
            else g.Engine.Destroy(sound.GetComponent<AudioSource>());
        };
        g.Boot();
        g.StepUntilScene("MainMenu");

        Assert.True(g.Find("BgSound").SurvivesSceneLoads);
        Assert.DoesNotContain("Theme", g.Audio.Played);
        Assert.Contains("'Bg_Sound'", Assert.Single(g.MissingLines));
    }
}
