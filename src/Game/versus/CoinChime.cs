using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// Each coin that lands on the counter rings, a semitone higher than the one before up to an octave, so a shower of
/// coins climbs. Rings come at most every <see cref="Gap"/> seconds (landings in between are not rung) and on at
/// most <see cref="Voices"/> sources at once, its children in turn, the oldest cut short for the newest.
/// </summary>
public sealed class CoinChime : Component
{
    public const int Voices = 4;
    public const float Gap = 0.06f, Step = 1f, Highest = 12f;

    int seen;
    int rung;
    int next;
    double lastRing = double.NegativeInfinity;

    /// <summary>Rings so far (for the tests).</summary>
    public int Rung => rung;

    protected override void Update()
    {
        if (Engine.Objects.TryFindObjectOfType<ItemCollectEffect>() is not { } effect || effect.Arrivals == seen) return;
        seen = effect.Arrivals;
        if (Engine.Time.Now - lastRing < Gap - 1e-6) return;
        // The voices in turn: the next is the one that rang longest ago, cut short if it still sounds.
        var voice = GameObject.GetChild(next).GetComponent<AudioSource>();
        voice.PitchShift = MathF.Min(rung * Step, Highest);
        voice.Play();
        next = (next + 1) % Voices;
        rung++;
        lastRing = Engine.Time.Now;
    }
}
