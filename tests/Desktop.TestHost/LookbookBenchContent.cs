using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// The game with one of its scenes opened first, for the lookbook's benchmark: "dressup-look" opens the dress-up
/// scene and saves a look of it every second (a real look to fill a folder with); "lookbook-scroll" opens the
/// lookbook and scrolls it from top to bottom and back at a finger's brisk pace.
/// </summary>
public sealed class LookbookBenchContent(string name) : IWindowContent
{
    public static IReadOnlyList<string> Names { get; } = ["dressup-look", "lookbook-scroll"];

    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Loaded += _ => engine.CreateObject("Bench").AddComponent<Helper>().Saves = name == "dressup-look";
        engine.Scenes.Load(name == "dressup-look" ? "MainScene" : "Lookbook");
    }

    public void GraphicsReady(TextureCache textures) { }

    sealed class Helper : Component
    {
        public bool Saves;
        /// <summary>World units a second: a screen's height in about two seconds.</summary>
        const float Speed = 9f;
        float direction = 1;

        protected override void Start()
        {
            if (Saves) StartSequence("saves", SaveEverySecond());
        }

        IEnumerator<Wait> SaveEverySecond()
        {
            while (true)
            {
                yield return Wait(1f);
                Engine.Album.SaveView("Makeover Duel");
            }
        }

        protected override void Update()
        {
            if (Saves || Engine.Objects.TryFindObjectOfType<ScrollView>() is not { Vertical: true } grid || grid.Overflow <= 0) return;
            float p = grid.VerticalNormalizedPosition + direction * Speed * Engine.Time.DeltaTime / grid.Overflow;
            if (p >= 1 || p <= 0) direction = -direction;
            grid.VerticalNormalizedPosition = Math.Clamp(p, 0, 1);
        }
    }
}
