using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using NVector2 = System.Numerics.Vector2;

namespace MakeoverDuel.Desktop.Window;

/// <summary>The mouse's left button, or the touch screen, as the engine's one pointer in virtual-screen pixels.</summary>
public sealed class PointerReader
{
    readonly FingerTracker fingers = new();
    int lastWheel;
    bool wheelKnown;

    public void Read(PointerInput input, ViewMapping view, bool windowActive)
    {
        var touches = TouchPanel.GetState();
        if (touches.Count > 0 || fingers.Tracking)
        {
            var down = new List<(int Id, NVector2 At)>(touches.Count);
            foreach (var t in touches)
                if (t.State is TouchLocationState.Pressed or TouchLocationState.Moved) down.Add((t.Id, new NVector2(t.Position.X, t.Position.Y)));
            if (fingers.Choose(down, input.MultiTouchEnabled) is { } at) input.Set(view.PixelToVirtual(at), true);
            else input.Set(input.Position, false);
            return;
        }

        var mouse = Mouse.GetState();
        var (x, y, left) = SdlMouse.Read() ?? (mouse.X, mouse.Y, mouse.LeftButton == ButtonState.Pressed);
        input.Set(view.PixelToVirtual(new NVector2(x, y)), windowActive && left);
        if (wheelKnown && windowActive && mouse.ScrollWheelValue != lastWheel) input.AddWheel((mouse.ScrollWheelValue - lastWheel) / 120f);
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;
    }
}

/// <summary>
/// Which finger drives the pointer. With multi-touch off only the finger that touched first does, until it lifts, and
/// no other finger takes over until every finger is off; with it on, the pointer moves on to the oldest finger still down.
/// </summary>
public sealed class FingerTracker
{
    int? finger;

    public bool Tracking => finger is not null;

    /// <summary>Where the pointer is held this frame, or null when it is up; <paramref name="down"/> in order of touching.</summary>
    public NVector2? Choose(IReadOnlyList<(int Id, NVector2 At)> down, bool multiTouch)
    {
        if (down.Count == 0)
        {
            finger = null;
            return null;
        }
        foreach (var (id, at) in down)
            if (finger is null || id == finger)
            {
                finger = id;
                return at;
            }
        if (!multiTouch) return null; // the first finger lifted while others stay: the press has ended
        finger = down[0].Id;
        return down[0].At;
    }
}
