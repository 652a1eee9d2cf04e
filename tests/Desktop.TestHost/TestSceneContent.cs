using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>One of the test scenes in place of the game, with the pictures and the tone it draws from code.</summary>
public sealed class TestSceneContent(string name) : IWindowContent
{
    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        TestScenes.Register(engine);
        TestScenes.ProvideSounds(audio);
        engine.Scenes.Load(TestScenes.SceneOf(name));
    }

    public void GraphicsReady(TextureCache textures) => TestScenes.ProvidePictures(textures);
}
