namespace MakeoverDuel.Engine;

/// <summary>
/// The quick scale dip a button gives under the finger: down to <see cref="Depth"/> smaller in <see cref="Down"/>
/// while held, then back with a slight overshoot in <see cref="Up"/> once let go. A tap shorter than the way down
/// still dips all the way, so even the quickest tap is seen. Game time: it stands still while the game is paused.
/// </summary>
public struct PressDip
{
    public const float Depth = 0.12f, Down = 0.07f, Up = 0.18f;

    double pressedAt;
    double releasedAt;
    bool pressed, released;

    internal void Press(double now)
    {
        pressedAt = now;
        pressed = true;
        released = false;
    }

    internal void Release(double now)
    {
        if (!pressed || released) return;
        releasedAt = now;
        released = true;
    }

    /// <summary>The factor the button and everything on it are drawn at now (1 at rest).</summary>
    public readonly float ScaleAt(double now)
    {
        if (!pressed) return 1f;
        float down = Easing.Evaluate(Ease.OutQuad, Math.Clamp((float)((now - pressedAt) / Down), 0f, 1f));
        if (!released) return 1f - Depth * down;
        double upFrom = Math.Max(releasedAt, pressedAt + Down);
        if (now < upFrom) return 1f - Depth * down;
        float t = (float)((now - upFrom) / Up);
        return t >= 1f ? 1f : 1f - Depth + Depth * Easing.Evaluate(Ease.OutBack, t);
    }
}

/// <summary>
/// Dips with a button on it, so a tile dips as a whole (its card with the picture on it) when its picture is the button
/// pressed; the button then leaves the dip to this one, so nothing dips twice.
/// </summary>
public sealed class DipsWith : Component
{
    UIButton? button;

    public UIButton? Button
    {
        get => button;
        set
        {
            if (button is not null) button.DippedByHolder = false;
            button = value;
            if (value is not null) value.DippedByHolder = true;
        }
    }

    /// <summary>The factor it is drawn at now: the button's.</summary>
    public float PressScale => button is { Enabled: true } b && b.IsLive ? b.PressScale : 1f;
}
