using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Lookbook;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// The game's scenes opened once each announced scene's pictures are all loaded ahead, so what its first whole frame
/// still has to load or wait for is the look-ahead's fault, whatever the machine's speed. A room of its own announces
/// the spa, the dress-up and the lookbook and opens each when ready; then the lookbook's own announcement (the menu)
/// and the menu's (the loading screen) are waited for and their buttons pressed. It quits on the loading screen.
/// </summary>
public sealed class LookAheadContent : IWindowContent
{
    public const string Name = "look-ahead";
    public const string Room = "AheadRoom";
    public const float StaySeconds = 4f;
    public static readonly string[] FromTheRoom = [SceneNames.Spa, SceneNames.DressUp, SceneNames.Lookbook];

    TextureCache? textures;
    int next;

    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Register(Room, b =>
        {
            b.Camera();
            b.Object("Caption").At(0, 0).Text("Looking ahead", 1f, Color.FromRgb(90, 30, 60), width: 9, height: 1.4f);
        });
        engine.Scenes.Loaded += _ => engine.CreateObject("Ahead").AddComponent<Step>().Content = this;
        engine.Scenes.Load(Room);
    }

    public void GraphicsReady(TextureCache textures) => this.textures = textures;

    sealed class Step : Component
    {
        public LookAheadContent Content = null!;

        protected override void Start() => StartSequence("step", Run());

        IEnumerator<Wait> Run()
        {
            var scene = Engine.Scenes.Current;
            int asked = Content.textures!.AheadAsked;
            if (scene == Room && Content.next < FromTheRoom.Length) Engine.Scenes.Announce(FromTheRoom[Content.next]);
            if (scene is Room or SceneNames.Lookbook or SceneNames.MainMenu)
            {
                // Asked ahead once the scene is whole on screen, then decoded and uploaded.
                yield return MakeoverDuel.Engine.Wait.For(AheadReady.Wait(Content.textures!, asked));
            }
            // Its particles start, tools slide in, she blinks; the loading screen leaves by itself at 2.7 s.
            else yield return Wait(scene == SceneNames.Loading ? 2f : StaySeconds);
            switch (scene)
            {
                case Room when Content.next < FromTheRoom.Length: Engine.Scenes.Load(FromTheRoom[Content.next++]); break;
                case Room: Engine.App.Quit(); break; // the way round went wrong: the test says where
                case SceneNames.Lookbook: FindObjectOfType<LookbookScript>().Home(); break;
                case SceneNames.MainMenu: FindObjectOfType<MainMenu_Script>().play(); break;
                case SceneNames.Loading: Engine.App.Quit(); break;
                default: Engine.Scenes.Load(Room); break;
            }
        }
    }
}
