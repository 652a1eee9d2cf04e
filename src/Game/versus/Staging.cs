using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// The verdict's body language, once the presentation has moved the girls (its moves and scales are left as they
/// end): her light comes up on the winner, who bounces with a squash and a stretch, twirls in a burst of sparkles
/// and then sways on her feet in a glitter that keeps falling; the loser dims, droops and her head sinks in towards the stage's middle.
/// A party of confetti is only for the player's own win: when the rival wins, the celebration's sparkle falls on
/// her alone and its fanfare plays softly. Every change keeps her feet where they stand; her scale and height
/// are the presentation's when each move is over.
/// </summary>
public sealed class Staging : Component
{
    /// <summary>The presentation's step takes this long; the body language starts once it has ended.</summary>
    public const float StepTime = 0.3f;
    public const float BounceTime = 0.75f, TwirlTime = 0.5f, DimTime = 0.4f, DroopTime = 0.6f;
    /// <summary>How high she hops: her head stays under the line below her banner.</summary>
    const float Hop = 0.32f;
    /// <summary>Her width at the turn's edge-on moments: thinner reads as a line rather than a girl turning.</summary>
    const float ThinnestTurn = 0.62f;
    /// <summary>How far her light comes up, and how much of her colour the loser keeps.</summary>
    public const float LightAlpha = 0.85f;
    public static readonly Color Dimmed = new(0.6f, 0.58f, 0.7f, 1);
    public const float Droop = 0.95f;
    /// <summary>The loser's lean in towards the winner (away from the stage's edge, where "Next" comes), and the winner's sway either way, in degrees.</summary>
    public const float Lean = 3f, Sway = 2.2f, SwayPeriod = 1.8f;
    /// <summary>From the step: the celebration's sparkle and sounds come with the presentation's, 0.8 s later.</summary>
    public const float PartyAt = 0.8f;
    /// <summary>The fan of light behind the winner: its rays, how bright they come up, how fast it turns (degrees a second).</summary>
    public const int Rays = 12;
    public const float RaysAlpha = 0.75f, RaysTurn = 14f;
    /// <summary>The rays' tint: gold behind the player, silver-blue behind the rival.</summary>
    public static readonly Color PlayerRays = new(1f, 0.86f, 0.55f, 1), RivalRays = new(0.75f, 0.85f, 1f, 1);

    /// <summary>How loud the fanfare plays when the rival wins.</summary>
    public const float SoftFanfare = 0.35f;

    /// <summary>The coin counter and what goes with it: it steps over to the player's side when the rival's banner needs its place.</summary>
    static readonly string[] counter = ["CoinCounter", "CoinIcon", "CoinText", "CoinShown"];

    /// <summary>How far the counter steps over, and how long it takes.</summary>
    public const float CounterShift = -6f, CounterTime = 0.35f;

    /// <summary>As the verdict falls: when the rival has won, the counter makes room for her banner under it.</summary>
    public void MakeRoom(bool playerWon)
    {
        if (playerWon) return;
        foreach (var name in counter)
            if (Engine.TryFind(name) is { } o) o.TweenLocalX(o.Transform.LocalPosition.X + CounterShift, CounterTime).SetEase(Ease.InOutSine);
    }

    /// <summary>Before the verdict, each girl standing in her place rocks a little on her feet, this far and this slowly.</summary>
    public const float Idle = 1.4f, IdlePeriod = 2.8f;

    static readonly string[] Girls = ["Character", "Character2"];

    bool judged;
    readonly List<(GameObject Girl, float X, float Below, float Since)> waiting = [];

    protected override void Start() => StartSequence(nameof(IdleWait), IdleWait());

    /// <summary>Each girl, once she has come to rest in the view, rocks gently until the verdict's step.</summary>
    IEnumerator<Wait> IdleWait()
    {
        var last = new Dictionary<GameObject, Vector3>();
        while (!judged)
        {
            // Looked for only until both stand still: a name is a walk over the whole scene.
            foreach (var name in waiting.Count < Girls.Length ? Girls : Array.Empty<string>())
            {
                if (Engine.TryFind(name) is not { } girl || waiting.Exists(w => w.Girl == girl)) continue;
                var at = girl.Transform.LocalPosition;
                if (last.TryGetValue(girl, out var before) && before == at && MathF.Abs(at.X) < Camera.ViewWidth / 2)
                {
                    var (scale, _, feet) = Stance(girl);
                    waiting.Add((girl, at.X, scale.Y * feet, Now));
                }
                last[girl] = at;
            }
            foreach (var (girl, x, below, since) in waiting)
            {
                float t = Now - since;
                Tilt(girl, x, below, Idle * Smooth(t / 0.8f) * MathF.Sin(MathF.Tau * t / IdlePeriod));
            }
            yield return NextFrame;
        }
    }

    /// <summary>Back upright and in her place over the step, before the verdict's body language takes her.</summary>
    IEnumerator<Wait> SettleWait(GameObject girl, float x, float below)
    {
        float from = girl.Transform.LocalRotation.Z, start = Now;
        for (float t = 0; t < StepTime; t = Now - start)
        {
            Tilt(girl, x, below, from * (1 - Smooth(t / StepTime)));
            yield return NextFrame;
        }
        Tilt(girl, x, below, 0);
    }

    /// <summary>Starts the winner's and the loser's moments, as the presentation starts their step.</summary>
    public void Play(GameObject winner, GameObject loser, bool playerWon)
    {
        judged = true;
        foreach (var (girl, x, below, _) in waiting) StartSequence(nameof(SettleWait) + girl.Name, SettleWait(girl, x, below));
        StartSequence(nameof(StageWait), StageWait(winner, loser, playerWon));
    }

    IEnumerator<Wait> StageWait(GameObject winner, GameObject loser, bool playerWon)
    {
        var light = Find("Winner_Light");
        light.Transform.Position = new Vector3(winner.Transform.Position.X, light.Transform.Position.Y, 0);
        light.GetComponent<SpriteRenderer>().TweenAlpha(LightAlpha, StepTime + 0.2f).SetEase(Ease.OutQuad);
        // The celebration's sparkle falls over the winner's side.
        if (Engine.TryFind("P1") is { } party) party.Transform.Position = party.Transform.Position with { X = winner.Transform.Position.X };
        if (!playerWon)
            foreach (var name in (string[])["Win_Sound", "Win_Sound2"])
                if (Engine.TryFind(name)?.FindComponent<AudioSource>() is { } sound) sound.Volume *= SoftFanfare;
        // "VS" has said its piece: it fades as she steps forward, off her sleeve.
        Engine.TryFind("VS")?.FindComponent<SpriteRenderer>()?.TweenAlpha(0, StepTime + 0.1f).SetEase(Ease.OutQuad);
        StartSequence(nameof(PartyWait), PartyWait(playerWon));
        if (Engine.TryFind("Winner_Rays") is { } rays) StartSequence(nameof(RaysWait), RaysWait(rays, winner, playerWon ? PlayerRays : RivalRays));
        StartSequence(nameof(DimWait), DimWait(loser));
        yield return Wait(StepTime + 0.02f);
        StartSequence(nameof(DroopWait), DroopWait(loser, loser.Transform.Position.X < winner.Transform.Position.X ? -1 : 1));
        yield return MakeoverDuel.Engine.Wait.For(Bounce(winner));
        var sparkle = Find("Winner_Sparkle");
        sparkle.Transform.Position = winner.Transform.Position with { Z = 0 };
        sparkle.GetComponent<ParticleSystem>().Play();
        yield return MakeoverDuel.Engine.Wait.For(Twirl(winner));
        yield return MakeoverDuel.Engine.Wait.For(SwayOnFeet(winner));
    }

    /// <summary>The fan comes up behind her chest as she steps forward and keeps turning.</summary>
    IEnumerator<Wait> RaysWait(GameObject fan, GameObject winner, Color tint)
    {
        var rays = Renderers(fan).ToList();
        float start = Now;
        while (true)
        {
            float t = Now - start;
            // Centred on her upper body, following her as the step brings her forward.
            fan.Transform.Position = new Vector3(winner.Transform.Position.X, winner.Transform.Position.Y + 4f * winner.Transform.LocalScale.Y, 0);
            fan.Transform.LocalRotation = new Vector3(0, 0, -RaysTurn * t);
            float a = RaysAlpha * Smooth(t / (StepTime + 0.4f));
            foreach (var r in rays) r.Color = tint with { A = a };
            yield return NextFrame;
        }
    }

    /// <summary>Confetti only when the player has won.</summary>
    IEnumerator<Wait> PartyWait(bool playerWon)
    {
        yield return Wait(PartyAt);
        if (playerWon) Engine.TryFind("Confetti")?.FindComponent<ParticleSystem>()?.Play();
    }

    /// <summary>The winner rocks gently on her feet, for as long as the scene lasts: her feet stay, her head sways.</summary>
    IEnumerator<Wait> SwayOnFeet(GameObject girl)
    {
        var (scale, _, feet) = Stance(girl);
        float x = girl.Transform.LocalPosition.X, start = Now;
        while (true)
        {
            float k = Math.Clamp((Now - start) / 0.6f, 0, 1); // eased in from standing still
            Tilt(girl, x, scale.Y * feet, Sway * k * MathF.Sin(MathF.Tau * (Now - start) / SwayPeriod));
            yield return NextFrame;
        }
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
                < 0.55f => (0.92f + 0.14f * Smooth((k - 0.18f) / 0.37f), Hop * MathF.Sin(MathF.PI * (k - 0.18f) / 0.74f)),
                < 0.74f => (1.06f - 0.12f * Smooth((k - 0.55f) / 0.19f), Hop * MathF.Sin(MathF.PI * (k - 0.18f) / 0.74f)),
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
            if (MathF.Abs(width) < ThinnestTurn) width = ThinnestTurn * (width < 0 ? -1 : 1);
            Pose(girl, scale, y, feet, width, 1, 0);
            yield return NextFrame;
        }
        Pose(girl, scale, y, feet, 1, 1, 0);
    }

    /// <summary>The loser's colour goes down to <see cref="Dimmed"/>, every picture of her.</summary>
    IEnumerator<Wait> DimWait(GameObject girl)
    {
        var parts = Renderers(girl).Select(r => (Renderer: r, From: r.Color)).ToList();
        float start = Now;
        for (float t = 0; t < DimTime; t = Now - start)
        {
            Tint(parts, Smooth(t / DimTime));
            yield return NextFrame;
        }
        Tint(parts, 1);
    }

    /// <summary>The loser sags a little and leans (<paramref name="side"/>: 1 to the left), her feet where they were, and stays so.</summary>
    IEnumerator<Wait> DroopWait(GameObject girl, int side)
    {
        var (scale, y, feet) = Stance(girl);
        float x = girl.Transform.LocalPosition.X, start = Now;
        for (float t = 0; t < DroopTime; t = Now - start)
        {
            float k = Smooth(t / DroopTime), sy = 1 - (1 - Droop) * k;
            Pose(girl, scale, y, feet, 1, sy, 0);
            Tilt(girl, x, scale.Y * sy * feet, side * Lean * k);
            yield return NextFrame;
        }
        Pose(girl, scale, y, feet, 1, Droop, 0);
        Tilt(girl, x, scale.Y * Droop * feet, side * Lean);
    }

    /// <summary>Turned by <paramref name="degrees"/> (positive: her head to the left) about her feet, <paramref name="below"/> under her origin.</summary>
    static void Tilt(GameObject girl, float x, float below, float degrees)
    {
        girl.Transform.LocalRotation = new Vector3(0, 0, degrees);
        girl.Transform.LocalPosition = girl.Transform.LocalPosition with { X = x - below * MathF.Sin(degrees * MathF.PI / 180) };
    }

    static void Tint(List<(SpriteRenderer Renderer, Color From)> parts, float k)
    {
        foreach (var (r, from) in parts)
            r.Color = new Color(from.R * (1 + (Dimmed.R - 1) * k), from.G * (1 + (Dimmed.G - 1) * k), from.B * (1 + (Dimmed.B - 1) * k), from.A);
    }

    /// <summary>Every picture of <paramref name="o"/> and of its children, parents first.</summary>
    static IEnumerable<SpriteRenderer> Renderers(GameObject o)
    {
        if (o.FindComponent<SpriteRenderer>() is { } r) yield return r;
        foreach (var child in o.Children)
            foreach (var c in Renderers(child)) yield return c;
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
