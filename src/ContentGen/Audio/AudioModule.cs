using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Every sound of the game: the looping tune and the effects the scenes name.</summary>
public sealed class AudioModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures() => [];

    public IEnumerable<SoundJob> Sounds() =>
    [
        Tune("Theme", Theme.Render),

        Taps("Down", UiSounds.Down),
        Taps("Up", UiSounds.Up),
        Taps("Click", UiSounds.Click),
        OneShot("Coin", UiSounds.Coin, SoundRole.Fanfare),
        OneShot("Countdown", UiSounds.Countdown, SoundRole.Tap),
        OneShot("Whoosh", UiSounds.Whoosh, SoundRole.Tap),

        Taps("MainPanel", PopSounds.MainPanel),
        OneShot("Panel1", PopSounds.Panel1, SoundRole.Tap),
        OneShot("Panel2", PopSounds.Panel2, SoundRole.Tap),
        OneShot("Panel3", PopSounds.Panel3, SoundRole.Tap),
        OneShot("Panel4", PopSounds.Panel4, SoundRole.Tap),
        OneShot("Eating", PopSounds.Eating, SoundRole.Tap),

        Loop("Shower", SpaSounds.Shower),
        Loop("Towel", SpaSounds.Towel),
        Loop("GreenBrush", SpaSounds.GreenBrush),
        Loop("Pimple", SpaSounds.Pimple),
        Loop("Clock", SpaSounds.Clock),

        new("Win", () => (float[])winPair.Value.Lead.Clone()) { Role = SoundRole.Fanfare, Duck = UnderTheWin },
        new("Win2", () => (float[])winPair.Value.Layer.Clone()) { Role = SoundRole.FanfareLayer, Duck = UnderTheWin },
        OneShot("Vs", FanfareSounds.Vs, SoundRole.Fanfare) with { Duck = UnderTheSting },
    ];

    /// <summary>
    /// The win and its applause always start together, so they are limited as the pair the player hears: each at its
    /// role's level, and their sum under the ceiling too.
    /// </summary>
    readonly Lazy<(float[] Lead, float[] Layer)> winPair =
        new(() => Mastering.Pair(FanfareSounds.Win(), SoundRole.Fanfare, FanfareSounds.Win2(), SoundRole.FanfareLayer));

    /// <summary>The music steps back 6 dB for the fanfare's landing and ring, and comes back as it fades.</summary>
    static readonly SoundDuck UnderTheWin = new(Db: -6, Attack: 0.05, Hold: 1.3, Release: 0.8);

    /// <summary>The versus hit: a quick dip from the swoosh to the end of the hit's ring.</summary>
    static readonly SoundDuck UnderTheSting = new(Db: -5, Attack: 0.04, Hold: 0.8, Release: 0.5);

    static SoundJob OneShot(string name, Func<float[]> synthesize, SoundRole role) =>
        new(name, () => Mastering.OneShot(synthesize(), role)) { Role = role };

    /// <summary>A tap in three takes, a little apart in pitch and grain; the game plays one of them each time.</summary>
    static SoundJob Taps(string name, Func<int, float[]> synthesize) =>
        OneShot(name, () => synthesize(0), SoundRole.Tap) with
        {
            MoreTakes = [() => Mastering.OneShot(synthesize(1), SoundRole.Tap), () => Mastering.OneShot(synthesize(2), SoundRole.Tap)],
        };

    static SoundJob Loop(string name, Func<float[]> synthesize) =>
        new(name, () => Mastering.Loop(synthesize(), SoundRole.Loop), Loop: true) { Role = SoundRole.Loop };

    /// <summary>
    /// The tune: stereo at 48 kHz (Opus's own rate), for its width and its bells' air, stored as Opus at 96 kbit/s,
    /// where a synthesised mix of soft tones is hard to tell from the original and a minute takes about 0.7 MB.
    /// </summary>
    static SoundJob Tune(string name, Func<float[]> synthesize) =>
        new(name, () => Mastering.Loop(synthesize(), SoundRole.Bed, channels: 2), Loop: true)
        {
            Role = SoundRole.Bed, Music = true, Rate = 48000, Channels = 2, OpusBitrate = 96000,
        };
}
