using MakeoverDuel.Desktop.Audio;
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
}
