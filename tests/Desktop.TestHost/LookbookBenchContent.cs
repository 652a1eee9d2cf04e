using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// The game with one of its scenes opened first, for the lookbook's benchmark: "dressup-look" opens the dress-up
/// scene and saves a look of it every second (a real look to fill a folder with), "dressup-still" opens it and saves
/// nothing (the frames to hold the saving ones against); "lookbook-scroll" opens the menu, goes to the lookbook a
/// second later (a scene change like the player's) and scrolls it from top to bottom and back at a finger's brisk pace.
/// </summary>
public sealed class LookbookBenchContent(string name) : IWindowContent
{
    public static IReadOnlyList<string> Names { get; } = ["dressup-look", "dressup-still", "lookbook-scroll"];

    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Loaded += _ =>
        {
            var helper = engine.CreateObject("Bench").AddComponent<Helper>();
            (helper.Saves, helper.Scrolls) = (name == "dressup-look", name == "lookbook-scroll");
        };
        engine.Scenes.Load(name.StartsWith("dressup", StringComparison.Ordinal) ? "MainScene" : "MainMenu");
    }

    public void GraphicsReady(TextureCache textures) { }

    sealed class Helper : Component
    {
        public bool Saves, Scrolls;
        /// <summary>World units a second: a screen's height in about two seconds.</summary>
        const float Speed = 9f;
        float direction = 1;

        protected override void Start()
        {
            if (Saves) StartSequence("saves", SaveEverySecond());
            if (Scrolls && Engine.Scenes.Current == "MainMenu") StartSequence("open", OpenLookbook());
        }

        IEnumerator<Wait> OpenLookbook()
        {
            yield return Wait(1f);
            Engine.Scenes.Load("Lookbook");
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
            if (!Scrolls || Engine.Objects.TryFindObjectOfType<ScrollView>() is not { Vertical: true } grid || grid.Overflow <= 0) return;
            float p = grid.VerticalNormalizedPosition + direction * Speed * Engine.Time.DeltaTime / grid.Overflow;
            if (p >= 1 || p <= 0) direction = -direction;
            grid.VerticalNormalizedPosition = Math.Clamp(p, 0, 1);
        }
    }
}
