namespace MakeoverDuel.ContentGen.Audio;

/// <summary>What a clip is for in the mix; its role sets how loud it is.</summary>
public enum SoundRole
{
    /// <summary>The tune: the quiet bed everything else sits on.</summary>
    Bed,
    /// <summary>A spa tool's loop: just above the bed, so the work is heard but never tiring.</summary>
    Loop,
    /// <summary>Taps, blips and panel sounds: clearly above the bed and the loops, on every touch.</summary>
    Tap,
    /// <summary>A win, the versus hit, the coin arrival: the loudest moments of a visit.</summary>
    Fanfare,
    /// <summary>A layer that plays with a fanfare (the applause under the win): under it, so the pair is not too loud.</summary>
    FanfareLayer,
}

/// <summary>
/// The level of each role, measured the way broadcasters do (see <see cref="Loudness"/>): a loop by its integrated
/// loudness, as it plays on and on; a one-shot by its loudest 400 ms, which is what the ear takes from a short sound.
/// The scenes' own volumes (the tune at 0.55, most effects at 0.7 to 0.8) come on top.
/// </summary>
public static class RoleLevels
{
    /// <summary>Highest true peak of any clip, in dBTP: a little under -1 so that rounding to 16 bits stays clear of it.</summary>
    public const double TruePeakCeiling = -1.3;

    /// <summary>How far a clip may sit from its role's level, in LU.</summary>
    public const double Tolerance = 0.5;

    /// <summary>
    /// A whole visit, recorded from the sound output, integrates to -24 LUFS, the mark for games played on a
    /// computer: the desktop's volume is the player's to set, and a one-finger game is all short bright moments (taps,
    /// chimes, the win) that need room above the bed for their edges. Set 6 dB louder (-18, the mark for handhelds)
    /// the short taps and the win could no longer reach their levels under the true-peak ceiling without the limiter
    /// flattening the very ticks that make them cut through. The roles keep their steps apart; all moved down
    /// together from a visit that read -21.1.
    /// </summary>
    public static double Target(SoundRole role) => role switch
    {
        SoundRole.Bed => -23,
        SoundRole.Loop => -22,
        SoundRole.Tap => -19,
        SoundRole.Fanfare => -15,
        SoundRole.FanfareLayer => -18,
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    /// <summary>The figure a clip is set by: integrated for a loop, the loudest 400 ms for a one-shot.</summary>
    public static double LevelOf(Loudness.Reading reading, bool loop) => loop ? reading.Integrated : reading.MomentaryMax;
}
