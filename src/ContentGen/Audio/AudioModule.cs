using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Every sound of the game: the looping tune and the effects the scenes name.</summary>
public sealed class AudioModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures() => [];

    public IEnumerable<SoundJob> Sounds() =>
    [
        Loop("Theme", Theme.Render),

        OneShot("Down", UiSounds.Down),
        OneShot("Up", UiSounds.Up),
        OneShot("Click", UiSounds.Click),
        OneShot("Coin", UiSounds.Coin),
        OneShot("Countdown", UiSounds.Countdown),
        OneShot("Whoosh", UiSounds.Whoosh),

        OneShot("MainPanel", PopSounds.MainPanel),
        OneShot("Panel1", PopSounds.Panel1),
        OneShot("Panel2", PopSounds.Panel2),
        OneShot("Panel3", PopSounds.Panel3),
        OneShot("Panel4", PopSounds.Panel4),
        OneShot("Eating", PopSounds.Eating),

        Loop("Shower", SpaSounds.Shower),
        Loop("Towel", SpaSounds.Towel),
        Loop("GreenBrush", SpaSounds.GreenBrush),
        Loop("Pimple", SpaSounds.Pimple),
        Loop("Clock", SpaSounds.Clock),

        OneShot("Win", FanfareSounds.Win),
        OneShot("Win2", FanfareSounds.Win2),
        OneShot("Vs", FanfareSounds.Vs),
    ];

    static SoundJob OneShot(string name, Func<float[]> synthesize) => new(name, () => Mastering.OneShot(synthesize()));

    static SoundJob Loop(string name, Func<float[]> synthesize) => new(name, () => Mastering.Loop(synthesize()), Loop: true);
}
