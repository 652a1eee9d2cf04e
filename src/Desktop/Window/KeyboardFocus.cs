using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// The keyboard as the engine's focus input: the arrow keys move the focus and steer a held press, Enter and Space
/// confirm, Backspace is back as Esc is. Alt+Enter stays the window's (full screen).
/// </summary>
public static class KeyboardFocus
{
    /// <summary>What a key press does for the focus; false when it is not one of its keys.</summary>
    public static bool Press(Keys key, bool alt, FocusInput input, IFocusPlatform platform)
    {
        FocusMove? move = key switch
        {
            Keys.Up => FocusMove.Up,
            Keys.Down => FocusMove.Down,
            Keys.Left => FocusMove.Left,
            Keys.Right => FocusMove.Right,
            _ => null,
        };
        if (move is { } m) input.Move(m);
        else if (key is Keys.Space || key is Keys.Enter && !alt) { if (!platform.ConfirmTakenByAd()) input.Confirm(); }
        else if (key is Keys.Escape or Keys.Back) platform.Back();
        else return false;
        input.Glyphs = ControlGlyphs.Keyboard;
        return true;
    }

    public static bool ConfirmHeld(KeyPresses keys) => keys.IsDown(Keys.Enter) || keys.IsDown(Keys.Space);

    /// <summary>The arrow keys held now, as a steer.</summary>
    public static NVector2 Steer(KeyPresses keys) => new(
        (keys.IsDown(Keys.Right) ? 1 : 0) - (keys.IsDown(Keys.Left) ? 1 : 0),
        (keys.IsDown(Keys.Up) ? 1 : 0) - (keys.IsDown(Keys.Down) ? 1 : 0));
}
