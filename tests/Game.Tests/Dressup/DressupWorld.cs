using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Dressup;

/// <summary>
/// The real dress-up scene with every item picture and thumbnail it names, stepped at 1/60 s, and a finger that
/// taps category buttons and item buttons where they are on the screen.
/// </summary>
sealed class DressupWorld
{
    public const double Dt = 1.0 / 60;

    public DressupWorld(IKeyValueStore? store = null, Func<string, bool>? hasPicture = null, IRandomSource? random = null,
        IReadOnlyDictionary<string, string>? settings = null)
    {
        GameManager.ResetForTests();
        foreach (var category in WardrobeCatalogue.Categories)
            foreach (var n in category.Numbers)
            {
                if (hasPicture?.Invoke(category.ItemPath(n)) ?? true) Resources.AddSprite(category.ItemPath(n), 60, 60, new Vector2(0.5f), 100);
                Resources.AddSprite(category.ThumbnailPath(n), 40, 40, new Vector2(0.5f), 100);
            }
        foreach (var clip in new[] { "MainPanel", "Panel1", "Panel2", "Panel3", "Panel4", "Win", "Win2", "Click" }) Resources.AddClip(clip, 0.5f);
        Store = store ?? new MemoryStore();
        Engine = new GameEngine(new EngineServices { Log = Log, Store = Store, Resources = Resources, Random = random ?? new SharedRandom(5),
            Settings = settings ?? new Dictionary<string, string>() });
        Engine.Scenes.Register(MainScene.Name, MainScene.Build);
        Engine.Scenes.Register("Loading", b => b.Object("LoadingScreen"));
        Engine.Scenes.LoadNow(MainScene.Name);
        Step();
    }

    public RecordingLog Log { get; } = new();
    public ResourceFolder Resources { get; } = ResourceFolder.InMemory();
    public IKeyValueStore Store { get; }
    public GameEngine Engine { get; }
    public MainScene_Script Script => Engine.FindObjectOfType<MainScene_Script>();
    public GameObject Girl => Engine.Find("Character");

    public GameObject Find(string name) => Engine.Find(name);
    public SpriteRenderer Renderer(string name) => Find(name).GetComponent<SpriteRenderer>();
    public bool Shows(string baseSprite) => Renderer(baseSprite).Enabled;

    /// <summary>The item names in a container, oldest first, read from the pictures of the copies that are not going away.</summary>
    public string[] Worn(string container) =>
        [.. Find(container).Children.Where(c => !c.IsDestroyQueued).Select(c => c.GetComponent<SpriteRenderer>().Sprite?.Name ?? "(none)")];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Dt);
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60));

    public Vector2 ScreenOf(Vector2 world)
    {
        var s = Engine.MainCamera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A press and a release over an interface element, one frame each; returns the world point tapped.</summary>
    public Vector2 Tap(GameObject element)
    {
        var r = element.GetComponent<UIElement>().WorldRect;
        var world = new Vector2(r.Center.X, r.Center.Y);
        Engine.Input.Set(ScreenOf(world), true);
        Step();
        Engine.Input.Set(ScreenOf(world), false);
        Step();
        return world;
    }

    public void OpenCategory(WardrobeCategory category) => Tap(Find(category.ButtonName));

    /// <summary>Brings an item card of the open panel into view (as a finger scrolling would) and taps it.</summary>
    public Vector2 TapItem(WardrobeCategory category, int n)
    {
        var button = Find(category.ItemName(n));
        var view = Find(category.PanelName).GetChild(0).GetComponent<ScrollView>();
        if (view.Overflow > 0)
        {
            float x = button.Transform.LocalPosition.X + button.Parent!.Transform.LocalPosition.X;
            view.HorizontalNormalizedPosition = Math.Clamp((x - view.Size.X / 2) / view.Overflow, 0f, 1f);
        }
        return Tap(button);
    }

    /// <summary>
    /// Taps an item as quickly as a finger can after the one before: the category opened first when it is another
    /// (its strip still popping in), the item tapped in the next frames. Returns the game time the item took.
    /// </summary>
    public double WearAtOnce(WardrobeCategory category, int n)
    {
        double from = Engine.Time.Now;
        if (Script.items_Selected != category.ButtonName)
        {
            OpenCategory(category);
            Step(6);
        }
        TapItem(category, n);
        return Engine.Time.Now - from;
    }

    /// <summary>Opens a category, lets its strip finish its own scroll, then taps one item.</summary>
    public Vector2 Wear(WardrobeCategory category, int n)
    {
        if (Script.items_Selected != category.ButtonName)
        {
            OpenCategory(category);
            Seconds(2.1f);
        }
        return TapItem(category, n);
    }
}
