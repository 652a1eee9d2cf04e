using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop;

/// <summary>What a run of the window shows: the game, or another host's scenes (the window's own test host).</summary>
public interface IWindowContent
{
    /// <summary>Registers the scenes (and any sounds made in code) and asks for the first scene.</summary>
    void Install(GameEngine engine, SoundEffectAudio audio);

    /// <summary>Called once the graphics device exists, for pictures made in code.</summary>
    void GraphicsReady(TextureCache textures);

    /// <summary>The window's drawer and its frame figures, once it can draw (for a host that measures them).</summary>
    void WindowReady(SceneDrawer drawer, FrameStats stats) { }

    /// <summary>The run's screenshots, when the options ask for them (for a host that takes its own).</summary>
    void ScreenshotsReady(Screenshots shots) { }

    /// <summary>A player for the pointer when the options name none; null leaves it to the mouse.</summary>
    IInputDriver? Driver(GameEngine engine) => null;
}
