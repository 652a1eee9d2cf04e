using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Input;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// The keyboard and the gamepads, for the game, before each frame: the focus's keys and buttons, back (Esc, Backspace,
/// B) and, while an interstitial covers the view, confirm as its close button.
/// </summary>
public sealed class DesktopControls(GameEngine engine, HouseAds ads, IPadSource pads, IDebugLog log) : IFocusPlatform
{
    readonly PadReader padReader = new(pads, log);

    /// <summary>A key press: true when it was one of the game's controls (the window's own keys are not).</summary>
    public bool KeyPressed(Keys key, bool alt) => KeyboardFocus.Press(key, alt, engine.Focus.Input, this);

    /// <summary>Once a frame, after the key presses: the pads, and what is held on either.</summary>
    public void Read(KeyPresses keys)
    {
        padReader.Read(engine.Focus.Input, this);
        engine.Focus.Input.Set(KeyboardFocus.ConfirmHeld(keys) || padReader.ConfirmHeld, KeyboardFocus.Steer(keys) + padReader.Steer);
    }

    /// <summary>Closes the interstitial as its close button does; otherwise the game gets it as its back key.</summary>
    public void Back()
    {
        if (ads.InterstitialShowing) ads.CloseByKey();
        else engine.Input.PressBack();
    }

    public bool ConfirmTakenByAd()
    {
        if (!ads.InterstitialShowing) return false;
        ads.CloseByKey();
        return true;
    }
}
