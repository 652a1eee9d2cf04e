using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// The verdict's body language, once the presentation has moved the girls (its moves and scales are left as they
/// end): her light comes up on the winner, who bounces with a squash and a stretch and twirls in a burst of
/// sparkles; the loser dims and droops a little. Every change keeps her feet where they stand, and each girl is
/// back at her presentation's scale and place when it is over.
/// </summary>
public sealed class Staging : Component
{
    /// <summary>The presentation's step takes this long; the body language starts once it has ended.</summary>
    public const float StepTime = 0.3f;
    public const float BounceTime = 0.75f, TwirlTime = 0.6f, DimTime = 0.4f, DroopTime = 0.6f;
    /// <summary>How far her light comes up, and how much of her colour the loser keeps.</summary>
    public const float LightAlpha = 0.85f;
    public static readonly Color Dimmed = new(0.6f, 0.58f, 0.7f, 1);
    public const float Droop = 0.965f;

    /// <summary>Starts the winner's and the loser's moments, as the presentation starts their step.</summary>
    public void Play(GameObject winner, GameObject loser) => StartSequence(nameof(StageWait), StageWait(winner, loser));

    IEnumerator<Wait> StageWait(GameObject winner, GameObject loser)
    {
        var light = Find("Winner_Light");
        light.Transform.Position = new Vector3(winner.Transform.Position.X, light.Transform.Position.Y, 0);
        light.GetComponent<SpriteRenderer>().TweenAlpha(LightAlpha, StepTime + 0.2f).SetEase(Ease.OutQuad);
        StartSequence(nameof(DimWait), DimWait(loser));
        yield return Wait(StepTime + 0.02f);
        StartSequence(nameof(DroopWait), DroopWait(loser));
        yield return MakeoverDuel.Engine.Wait.For(Bounce(winner));
        var sparkle = Find("Winner_Sparkle");
        sparkle.Transform.Position = winner.Transform.Position with { Z = 0 };
        sparkle.GetComponent<ParticleSystem>().Play();
        yield return MakeoverDuel.Engine.Wait.For(Twirl(winner));
    }

    /// <summary>Squash, a hop with a stretch, the landing's squash, settled: her feet stay down except in the hop.</summary>
    IEnumerator<Wait> Bounce(GameObject girl)
    {
        var (scale, y, feet) = Stance(girl);
        float start = Now;
        for (float t = 0; t < BounceTime; t = Now - start)
        {
            float k = t / BounceTime;
            // (time, squash along y, hop height): a crouch, up stretched, down, the landing's squash, settled.
            var (sy, hop) = k switch
            {
                < 0.18f => (1 - 0.08f * Smooth(k / 0.18f), 0f),
                < 0.55f => (0.92f + 0.14f * Smooth((k - 0.18f) / 0.37f), 0.55f * MathF.Sin(MathF.PI * (k - 0.18f) / 0.74f)),
                < 0.74f => (1.06f - 0.12f * Smooth((k - 0.55f) / 0.19f), 0.55f * MathF.Sin(MathF.PI * (k - 0.18f) / 0.74f)),
                _ => (0.94f + 0.06f * Smooth((k - 0.74f) / 0.26f), 0f),
            };
            // Never larger than she stands (her pictures are as sharp as that and no more): a squash is her height
            // going down, a stretch her width.
            Pose(girl, scale, y, feet, MathF.Min(1, 2 - sy), MathF.Min(1, sy), MathF.Max(0, hop));
            yield return NextFrame;
        }
        Pose(girl, scale, y, feet, 1, 1, 0);
    }

    /// <summary>A turn about herself, her width following the turn's cosine, never thinner than a sliver.</summary>
    IEnumerator<Wait> Twirl(GameObject girl)
    {
        var (scale, y, feet) = Stance(girl);
        float start = Now;
        for (float t = 0; t < TwirlTime; t = Now - start)
        {
            float turn = Smooth(t / TwirlTime) * 2 * MathF.PI;
            float width = MathF.Cos(turn);
            if (MathF.Abs(width) < 0.3f) width = 0.3f * (width < 0 ? -1 : 1);
            Pose(girl, scale, y, feet, width, 1, 0);
            yield return NextFrame;
        }
        Pose(girl, scale, y, feet, 1, 1, 0);
    }

    /// <summary>The loser's colour goes down to <see cref="Dimmed"/>, every picture of her.</summary>
    IEnumerator<Wait> DimWait(GameObject girl)
    {
        var parts = new List<(SpriteRenderer Renderer, Color From)>();
        Collect(girl, parts);
        float start = Now;
        for (float t = 0; t < DimTime; t = Now - start)
        {
            Tint(parts, Smooth(t / DimTime));
            yield return NextFrame;
        }
        Tint(parts, 1);
    }

    /// <summary>The loser sags a little, her feet where they were, and stays so.</summary>
    IEnumerator<Wait> DroopWait(GameObject girl)
    {
        var (scale, y, feet) = Stance(girl);
        float start = Now;
        for (float t = 0; t < DroopTime; t = Now - start)
        {
            float sy = 1 - (1 - Droop) * Smooth(t / DroopTime);
            Pose(girl, scale, y, feet, 1, sy, 0);
            yield return NextFrame;
        }
        Pose(girl, scale, y, feet, 1, Droop, 0);
    }

    static void Tint(List<(SpriteRenderer Renderer, Color From)> parts, float k)
    {
        foreach (var (r, from) in parts)
            r.Color = new Color(from.R * (1 + (Dimmed.R - 1) * k), from.G * (1 + (Dimmed.G - 1) * k), from.B * (1 + (Dimmed.B - 1) * k), from.A);
    }

    static void Collect(GameObject o, List<(SpriteRenderer, Color)> into)
    {
        if (o.FindComponent<SpriteRenderer>() is { } r) into.Add((r, r.Color));
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>Her scale and height as the presentation left them, and her feet's depth below her origin in her own units.</summary>
    static (Vector3 Scale, float Y, float Feet) Stance(GameObject girl)
    {
        float lowest = float.MaxValue;
        Lowest(girl, ref lowest);
        var scale = girl.Transform.LocalScale;
        float y = girl.Transform.LocalPosition.Y;
        float feet = lowest == float.MaxValue || scale.Y == 0 ? 0 : (girl.Transform.Position.Y - lowest) / scale.Y;
        return (scale, y, feet);
    }

    static void Lowest(GameObject o, ref float lowest)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.FindComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } r && !o.Name.StartsWith("Shadow", StringComparison.Ordinal))
            lowest = MathF.Min(lowest, r.Bounds.Min.Y);
        foreach (var child in o.Children) Lowest(child, ref lowest);
    }

    /// <summary>Scaled by (<paramref name="sx"/>, <paramref name="sy"/>) of her stance about her feet, raised by <paramref name="hop"/>.</summary>
    static void Pose(GameObject girl, Vector3 scale, float y, float feet, float sx, float sy, float hop)
    {
        girl.Transform.LocalScale = new Vector3(scale.X * sx, scale.Y * sy, scale.Z);
        var p = girl.Transform.LocalPosition;
        girl.Transform.LocalPosition = p with { Y = y + hop + (sy - 1) * scale.Y * feet };
    }

    static float Smooth(float k) => Math.Clamp(k, 0, 1) is var c ? c * c * (3 - 2 * c) : 0;

    float Now => (float)Engine.Time.Now;
}
