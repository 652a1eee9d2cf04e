using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using NVector2 = System.Numerics.Vector2;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// The mouse's left button, or the touch screen, as the engine's one pointer in virtual-screen pixels. With
/// multi-touch off only the finger that touched first drives the pointer, until it lifts; with it on, the pointer
/// follows the oldest finger still down.
/// </summary>
public sealed class PointerReader
{
    int lastWheel;
    bool wheelKnown;
    int? finger;

    public void Read(PointerInput input, ViewMapping view, bool windowActive)
    {
        var touches = TouchPanel.GetState();
        if (touches.Count > 0 || finger is not null)
        {
            ReadTouch(input, view, touches);
            return;
        }

        var mouse = Mouse.GetState();
        bool down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        input.Set(view.PixelToVirtual(new NVector2(mouse.X, mouse.Y)), down);
        if (wheelKnown && windowActive && mouse.ScrollWheelValue != lastWheel) input.AddWheel((mouse.ScrollWheelValue - lastWheel) / 120f);
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;
    }

    void ReadTouch(PointerInput input, ViewMapping view, TouchCollection touches)
    {
        TouchLocation? chosen = null;
        foreach (var t in touches)
        {
            if (t.State is not (TouchLocationState.Pressed or TouchLocationState.Moved)) continue;
            if (finger is null || t.Id == finger) { chosen = t; break; }
        }
        if (chosen is null && input.MultiTouchEnabled)
            foreach (var t in touches)
                if (t.State is TouchLocationState.Pressed or TouchLocationState.Moved) { chosen = t; break; }

        if (chosen is { } c)
        {
            finger = c.Id;
            input.Set(view.PixelToVirtual(new NVector2(c.Position.X, c.Position.Y)), true);
        }
        else
        {
            // Without multi-touch, the press ends with its own finger even when others stay down.
            if (!input.MultiTouchEnabled && touches.Any(t => t.State is TouchLocationState.Pressed or TouchLocationState.Moved) && finger is not null)
            {
                input.Set(input.Position, false);
                return;
            }
            finger = null;
            input.Set(input.Position, false);
        }
    }
}
