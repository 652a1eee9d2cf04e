using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// An animation of one property from its value when the tween starts (after its delay) to an end value. It first
/// advances in the frame after the one that made it, so a 0.3 s tween made at time t is done at t + 0.3 exactly,
/// and it ends exactly on its end value. Out-quad unless an ease is set. It dies with its target object.
/// </summary>
public abstract class Tween
{
    double elapsed;
    double delayLeft;
    bool begun;
    int loopsDone;

    private protected Tween(TweenManager manager, GameObject target, float duration)
    {
        Manager = manager;
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    internal TweenManager Manager { get; }
    internal long CreatedFrame { get; set; }
    public GameObject Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public string? Id { get; private set; }
    public bool IsPaused { get; private set; }
    internal bool IsKilled { get; private set; }
    /// <summary>-1 loops for ever; 1 plays once.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    Action? onComplete;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { delayLeft = Math.Max(0, seconds); return this; }
    public Tween OnComplete(Action callback) { onComplete = callback; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    /// <summary>Registers the tween under an id for <see cref="TweenManager.Play"/> and <see cref="TweenManager.Pause"/> (ordinal match).</summary>
    public Tween SetId(string id) { Id = id; return this; }
    public Tween Pause() { IsPaused = true; return this; }
    public Tween Play() { IsPaused = false; return this; }
    public void Kill() => IsKilled = true;

    internal virtual bool TargetGone => Target.IsDestroyed;

    /// <summary>Moves the tween on by dt; false once it is done or dead.</summary>
    internal bool Advance(float dt)
    {
        if (IsKilled || TargetGone) return false;
        if (IsPaused) return true;
        double step = dt;
        if (delayLeft > 0)
        {
            if (delayLeft > step + GameTime.Epsilon) { delayLeft -= step; return true; }
            step -= delayLeft;
            delayLeft = 0;
        }
        if (!begun) { begun = true; CaptureStart(); }
        elapsed += step;

        if (Duration <= 0 || elapsed + GameTime.Epsilon >= Duration)
        {
            loopsDone++;
            if (Loops < 0 || loopsDone < Loops)
            {
                elapsed = Duration <= 0 ? 0 : Math.Max(0, elapsed - Duration);
                Apply(Progress(LoopFraction(), loopsDone));
                return true;
            }
            Apply(EndValueFor(loopsDone - 1));
            var callback = onComplete;
            if (callback is not null)
            {
                try { callback(); }
                catch (Exception e) { Manager.Engine.Report(e, null, $"tween completion on '{Target.Name}'"); }
            }
            return false;
        }
        Apply(Progress(LoopFraction(), loopsDone));
        return true;
    }

    float LoopFraction() => Duration <= 0 ? 1f : (float)(elapsed / Duration);

    /// <summary>Eased fraction for the given loop; yoyo loops run backwards on odd loops.</summary>
    float Progress(float t, int loop)
    {
        float f = Easing.Evaluate(Ease, Math.Clamp(t, 0f, 1f));
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - f : f;
    }

    float EndValueFor(int lastLoop) => LoopType == LoopType.Yoyo && lastLoop % 2 == 1 ? 0f : 1f;

    private protected abstract void CaptureStart();
    /// <summary>Sets the property to the value at eased fraction f (exact end value at 1).</summary>
    private protected abstract void Apply(float f);
}

/// <summary>
/// A tween of one property, read when the tween begins and written on every step; <paramref name="part"/>, when
/// given, is the component that holds the property, and the tween dies with it as well as with its object.
/// </summary>
internal sealed class PropertyTween<T>(TweenManager m, GameObject target, float duration, T end, Func<T> get, Action<T> set,
    Func<T, T, float, T> lerp, Component? part = null) : Tween(m, target, duration) where T : struct
{
    T start;

    internal override bool TargetGone => base.TargetGone || part is { IsDestroyed: true };
    private protected override void CaptureStart() => start = get();
    private protected override void Apply(float f) => set(f == 1f ? end : lerp(start, end, f));
}
