using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;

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
