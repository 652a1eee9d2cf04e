using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Scenes;
using MakeoverDuel.Game.Spa;

namespace MakeoverDuel.Game.Tests.Spa;

/// <summary>
/// The real spa scene with pictures of known sizes (so step counts do not depend on the art), stepped at 1/60 s,
/// and a finger that presses, drags and lets go at world points.
/// </summary>
sealed class SpaWorld
{
    public const double Dt = 1.0 / 60;

    public SpaWorld()
    {
        GameManager.ResetForTests();
        Picture("Spa/Face", -3.5f, -3f, 3.5f, 5.8f);
        Picture("Spa/DustMask", -3.2f, -2.5f, 3.2f, 5.2f);
        Picture("Spa/GreenMask", -3.2f, -2.5f, 3.2f, 5.2f);
        Centred("Spa/WaterDrop", 0.35f);
        Centred("Spa/Pimple", 0.45f);
        Centred("Spa/EyeTarget", 1.6f);
        foreach (var tool in new[] { "Spa/Shower", "Spa/Towel", "Spa/PimpleRemover", "Spa/GreenJar", "Spa/GreenBrush", "Spa/CucumberPlate" })
            Centred(tool, 2.4f);
        Centred("Spa/Cucumber", 1.5f);
        for (int i = 1; i <= 4; i++) Centred($"Spa/JarMix{i}", 2.4f);
        foreach (var clip in new[] { "Shower", "Towel", "Pimple", "GreenBrush", "Clock", "Down", "Up", "Win", "Win2" })
            Resources.AddClip(clip, 1.5f);
        Engine = new GameEngine(new EngineServices { Log = Log, Ads = Ads, Resources = Resources, Random = new SharedRandom(7) });
        Engine.Scenes.Register(SpaScene.Name, SpaScene.Build);
        Engine.Scenes.Register("MainScene", b => b.Object("DressUp"));
        Engine.Scenes.Register("Loading", b => b.Object("LoadingScreen"));
        Engine.Scenes.LoadNow(SpaScene.Name);
        Step();
    }

    public RecordingLog Log { get; } = new();
    public RecordingAds Ads { get; } = new();
    public ResourceFolder Resources { get; } = ResourceFolder.InMemory();
    public GameEngine Engine { get; }
    public Spa_Script Spa => Engine.FindObjectOfType<Spa_Script>();

    void Picture(string path, float minX, float minY, float maxX, float maxY) =>
        Resources.AddSprite(path, (int)MathF.Round((maxX - minX) * 100), (int)MathF.Round((maxY - minY) * 100),
            new Vector2(-minX / (maxX - minX), -minY / (maxY - minY)), 100);

    void Centred(string path, float size) => Resources.AddSprite(path, (int)(size * 100), (int)(size * 100), new Vector2(0.5f), 100);

    public GameObject Find(string name) => Engine.Find(name);
    public Vector2 At(string name) => new(Find(name).Transform.Position.X, Find(name).Transform.Position.Y);
    public float Alpha(string name) => Find(name).GetComponent<SpriteRenderer>().Color.A;
    public bool Draggable(string name) => Find(name).FindComponent<SpaDrag>() is { IsDestroyQueued: false };

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Dt);
    }

    public int StepUntil(Func<bool> condition, int limit = 60 * 60)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException("condition never held");
    }

    Vector2 Screen(Vector2 world)
    {
        var s = Engine.MainCamera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>One frame with the finger at a world point.</summary>
    public void Finger(Vector2 world, bool down)
    {
        Engine.Input.Set(Screen(world), down);
        Step();
    }

    /// <summary>Picks a tool up at its origin (plus a grab offset) and returns the finger's world point.</summary>
    public Vector2 PickUp(string tool, Vector2 grab = default)
    {
        var p = At(tool) + grab;
        Finger(p, true);
        return p;
    }

    /// <summary>Holds the finger still where the tool's origin comes to <paramref name="origin"/>, for a number of drag steps.</summary>
    public void HoldToolAt(Vector2 origin, Vector2 grab, int steps)
    {
        for (int i = 0; i < steps; i++) Finger(origin + grab, true);
    }

    public void Release(Vector2 world) => Finger(world, false);

    /// <summary>Waits until the tool has been made draggable (it can be picked up from the next frame on).</summary>
    public void WaitForTool(string tool) => StepUntil(() => Draggable(tool));
}
