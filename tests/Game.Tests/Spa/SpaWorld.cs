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
        PlayPictures.AddTo(Resources);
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
