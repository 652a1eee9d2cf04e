using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace MakeoverDuel.Desktop.Window;

/// <summary>One gamepad as the platform sees it now: whether it is there, the name it gives, and its buttons and sticks.</summary>
public readonly record struct PadReading(bool Connected, string Name, GamePadState State);

/// <summary>Where the gamepads are read (MonoGame's SDL game controllers, or a test's script).</summary>
public interface IPadSource
{
    int Count { get; }
    PadReading Read(int index);
}

/// <summary>MonoGame's gamepads: SDL game controllers, plugged in and out while the game runs.</summary>
public sealed class MonoGamePads : IPadSource
{
    public int Count => GamePad.MaximumGamePadCount;

    public PadReading Read(int index)
    {
        var caps = GamePad.GetCapabilities(index);
        return caps.IsConnected ? new PadReading(true, caps.DisplayName ?? "", GamePad.GetState(index)) : default;
    }
}

/// <summary>What a device does for the game besides the focus: back, and confirm while an interstitial covers the view.</summary>
public interface IFocusPlatform
{
    /// <summary>Back (Esc, Backspace, B): the interstitial's close, else the scene's back.</summary>
    void Back();

    /// <summary>Confirm while an ad covers the view closes it once it can be closed; true when an ad took the press.</summary>
    bool ConfirmTakenByAd();
}

/// <summary>
/// The gamepads as the engine's focus input: the d-pad and the left stick move the focus (the stick once each time
/// it is pushed past half way) and steer a held press, A is confirm, B is back, Start presses the scene's main
/// control. Any pad counts, plugged in or out at any time; the one pressed last names the glyphs of the hints.
/// </summary>
public sealed class PadReader(IPadSource source, IDebugLog log)
{
    const float Push = 0.5f, DeadZone = 0.2f;
    GamePadState[] last = [];
    bool[] connected = [];
    FocusMove?[] stick = [];

    /// <summary>Whether A is held on any pad now.</summary>
    public bool ConfirmHeld { get; private set; }

    /// <summary>The pads' steer now: the left stick beyond its dead zone, or the d-pad.</summary>
    public NVector2 Steer { get; private set; }

    public void Read(FocusInput input, IFocusPlatform platform)
    {
        int count = source.Count;
        if (last.Length != count)
        {
            last = new GamePadState[count];
            connected = new bool[count];
            stick = new FocusMove?[count];
        }
        ConfirmHeld = false;
        var steer = NVector2.Zero;
        for (int i = 0; i < count; i++)
        {
            var pad = source.Read(i);
            if (pad.Connected != connected[i])
            {
                connected[i] = pad.Connected;
                log.Write(pad.Connected ? $"[pad] {i}: connected, \"{pad.Name}\"" : $"[pad] {i}: gone");
                last[i] = default;
                stick[i] = null;
            }
            if (!pad.Connected) continue;
            var now = pad.State;
            var before = last[i];
            last[i] = now;
            bool any = false;
            foreach (var (button, move) in DPad)
                if (Pressed(now, before, button)) { input.Move(move); any = true; }
            var left = new NVector2(now.ThumbSticks.Left.X, now.ThumbSticks.Left.Y);
            var pushed = Direction(left);
            if (pushed is { } m && pushed != stick[i]) { input.Move(m); any = true; }
            stick[i] = pushed;
            if (Pressed(now, before, Buttons.A)) { if (!platform.ConfirmTakenByAd()) input.Confirm(); any = true; }
            if (Pressed(now, before, Buttons.Start)) { if (!platform.ConfirmTakenByAd()) input.Start(); any = true; }
            if (Pressed(now, before, Buttons.B)) { platform.Back(); any = true; }
            if (any) input.Glyphs = GlyphsOf(pad.Name);
            ConfirmHeld |= now.IsButtonDown(Buttons.A);
            if (left.Length() > DeadZone) steer += left;
            steer += new NVector2(
                (now.IsButtonDown(Buttons.DPadRight) ? 1 : 0) - (now.IsButtonDown(Buttons.DPadLeft) ? 1 : 0),
                (now.IsButtonDown(Buttons.DPadUp) ? 1 : 0) - (now.IsButtonDown(Buttons.DPadDown) ? 1 : 0));
        }
        Steer = steer;
    }

    static readonly (Buttons, FocusMove)[] DPad =
        [(Buttons.DPadUp, FocusMove.Up), (Buttons.DPadDown, FocusMove.Down), (Buttons.DPadLeft, FocusMove.Left), (Buttons.DPadRight, FocusMove.Right)];

    static bool Pressed(GamePadState now, GamePadState before, Buttons button) => now.IsButtonDown(button) && !before.IsButtonDown(button);

    /// <summary>The way the stick is pushed past half way, by its larger axis; none nearer the middle.</summary>
    static FocusMove? Direction(NVector2 v)
    {
        if (v.Length() < Push) return null;
        if (MathF.Abs(v.X) > MathF.Abs(v.Y)) return v.X > 0 ? FocusMove.Right : FocusMove.Left;
        return v.Y > 0 ? FocusMove.Up : FocusMove.Down;
    }

    /// <summary>Whose face buttons a pad has, from the name SDL gives it.</summary>
    public static ControlGlyphs GlyphsOf(string name)
    {
        static bool Has(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);
        if (Has(name, "PS3") || Has(name, "PS4") || Has(name, "PS5") || Has(name, "PlayStation") || Has(name, "DualShock") || Has(name, "DualSense") || Has(name, "Sony"))
            return ControlGlyphs.PlayStation;
        if (Has(name, "Nintendo") || Has(name, "Switch") || Has(name, "Joy-Con") || Has(name, "Pro Controller")) return ControlGlyphs.Nintendo;
        return ControlGlyphs.Xbox;
    }
}
