using Microsoft.Xna.Framework.Input;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// Key presses from the window's key events, in order and each once: a tap shorter than a frame still counts (a
/// polled keyboard state would miss it), a held key's repeats do not, and Alt is what it was at the press.
/// </summary>
public sealed class KeyPresses
{
    readonly HashSet<Keys> down = [];
    readonly Queue<(Keys Key, bool Alt)> presses = new();

    public void KeyDown(Keys key)
    {
        if (!down.Add(key)) return; // the system's key repeat
        presses.Enqueue((key, down.Contains(Keys.LeftAlt) || down.Contains(Keys.RightAlt)));
    }

    public void KeyUp(Keys key) => down.Remove(key);

    /// <summary>Whether the key is held now (between its key-down and key-up events).</summary>
    public bool IsDown(Keys key) => down.Contains(key);

    /// <summary>Keys still down when the window loses the keyboard never send their key-up.</summary>
    public void Forget() => down.Clear();

    /// <summary>The oldest press not yet taken; false when there is none. Asked every frame, so it allocates nothing.</summary>
    public bool TryTake(out (Keys Key, bool Alt) press) => presses.TryDequeue(out press);
}
