using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;

namespace MakeoverDuel.Desktop;

/// <summary>The game itself: its scenes and scripts from its boot, its pictures and sounds from the content folder.</summary>
public sealed class GameContent : IWindowContent
{
    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Load(GameBoot.FirstScene);
    }

    public void GraphicsReady(TextureCache textures) { }
}
