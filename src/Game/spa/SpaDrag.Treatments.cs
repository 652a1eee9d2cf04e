using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// The treatments that run at the end of every drag step: they fade face sprites by fixed alpha steps (32-bit,
/// never clamped) while the tool's own origin is strictly inside the target's drawn bounds, and at a threshold end
/// the tool's turn and call the sequencer's follow-up.
/// </summary>
public sealed partial class SpaDrag
{
    // Named once: the treatments look them up on every drag step.
    static readonly string[] waterDrops = [.. Enumerable.Range(1, 8).Select(i => "WaterDrop" + i)];
    static readonly string[] pimples = [.. Enumerable.Range(1, 4).Select(i => "Pimple" + i)];

    /// <summary>The shower: washes <paramref name="mask"/> off, leaving water drops.</summary>
    internal void Wash(string mask, float x, float y)
    {
        if (!Over(mask, x, y)) return;
        if (Alpha(mask) >= 0)
        {
            Fade(mask, -0.005f);
            foreach (var drop in waterDrops) Fade(drop, 0.007f);
        }
        else Complete();
    }

    /// <summary>The towel: dries the drops; the first drop decides when it is done.</summary>
    internal void Dry(float x, float y)
    {
        if (!Over("face", x, y))
        {
            Sound("Towel_Sound").Stop();
            return;
        }
        if (!Sound("Towel_Sound").IsPlaying) Sound("Towel_Sound").Play();
        if (Alpha("WaterDrop1") >= 0)
        {
            foreach (var drop in waterDrops) Fade(drop, -0.007f);
        }
        else Complete();
    }

    /// <summary>The remover fades each pimple its loop is over; the sequencer ends its turn once all are gone.</summary>
    internal void RemovePimples(float x, float y)
    {
        bool overAny = false;
        foreach (var pimple in pimples)
        {
            if (!Over(pimple, x, y)) continue;
            overAny = true;
            if (Alpha(pimple) >= 0) Fade(pimple, -0.1f);
        }
        if (overAny)
        {
            if (!Sound("Pimple_Sound").IsPlaying) Sound("Pimple_Sound").Play();
        }
        else Sound("Pimple_Sound").Stop();
    }

    /// <summary>The brush paints the face pack on.</summary>
    internal void Paint(float x, float y)
    {
        if (!Over("face", x, y))
        {
            Sound("Green_Brush_Sound").Stop();
            return;
        }
        if (!Sound("Green_Brush_Sound").IsPlaying) Sound("Green_Brush_Sound").Play();
        if (Alpha("GreenMask") <= 1) Fade("GreenMask", 0.005f);
        else Complete();
    }

    /// <summary>
    /// A cucumber slice: over a free eye's ring (one still shown) it is laid on that eye at once, turned when it
    /// lands, and the ring goes.
    /// </summary>
    internal void LayOnAnEye(float x, float y, Action<SpaDrag> placed)
    {
        foreach (var (ring, place) in SpaTools.Eyes)
        {
            var zone = Find(ring).GetComponent<SpriteRenderer>();
            if (!zone.Enabled || !zone.Bounds.ContainsStrict(x, y)) continue;
            EndTurn();
            GameObject.TweenLocalPosition(place, 0.3f).SetEase(Ease.Linear).OnComplete(() => placed(this));
            zone.Enabled = false;
            Done?.Invoke();
            return;
        }
    }

    void Complete()
    {
        EndTurn();
        Done?.Invoke();
    }

    bool Over(string target, float x, float y) => Find(target).GetComponent<SpriteRenderer>().Bounds.ContainsStrict(x, y);

    float Alpha(string name) => Find(name).GetComponent<SpriteRenderer>().Color.A;

    void Fade(string name, float d)
    {
        var renderer = Find(name).GetComponent<SpriteRenderer>();
        renderer.Color = Color.WhiteWithAlpha(renderer.Color.A + d);
    }
}
