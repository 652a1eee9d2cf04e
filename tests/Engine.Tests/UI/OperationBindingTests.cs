/*
 * Checks how a method named by a string is bound to a component and called with fixed arguments. A
 * binding is matched when it is constructed, so a wrong name or argument list fails there and not
 * at the first Invoke. The tests bind to Probe, whose operations note their calls in a list, and
 * compare that list. The last two go the whole way, from a tap or the back key through the engine
 * to the operation.
 */
namespace MakeoverDuel.Engine.Tests.UI;

public class OperationBindingTests
{
    /// <summary>
    /// The operations differ in what the binding has to cope with: none, one or two parameters,
    /// private methods, a step sequence and one that throws.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];

        public void Plain() => Calls.Add("plain");
        public void Stamp(float x, float y) => Calls.Add($"stamp {x} {y}");
        void Named(string name) => Calls.Add($"named {name}");
        public void Missing(string name) => throw new MissingObjectException($"no '{name}'");

        IEnumerator<Wait> Later(string name)
        {
            Calls.Add($"later {name} begins");
            yield return Wait(0.5f);
            Calls.Add($"later {name} ends");
        }
    }

    /// <summary>
    /// One frame is stepped before the probe is handed out, so the tests start with its object
    /// already running in the engine.
    /// </summary>
    static (GameEngine, Probe) Rig()
    {
        var engine = new GameEngine();
        var probe = engine.CreateObject("Jar").AddComponent<Probe>();
        engine.Step(1 / 60.0);
        return (engine, probe);
    }

    [Fact]
    public void FixedArgumentsReachTheOperationOnEveryCall_NumbersConvertToItsParameterTypes()
    {
        var (_, probe) = Rig();
        // The arguments are an int and a double while Stamp takes floats, so they have to be
        // converted. They are given once, here, and both calls below reuse them.
        var binding = new OperationBinding(probe, "Stamp", "Stamp_Button", 2, -1.5);

        binding.Invoke();
        binding.Invoke();

        Assert.Equal(["stamp 2 -1.5", "stamp 2 -1.5"], probe.Calls);
    }

    [Fact]
    public void PrivateOperationsAndStepSequencesTakeArgumentsToo()
    {
        var (engine, probe) = Rig();

        new OperationBinding(probe, "Named", "b1", "Girl").Invoke();
        new OperationBinding(probe, "Later", "b2", "Girl").Invoke();
        // No frame has been stepped since Invoke, so a sequence has to run up to its first wait
        // within the call itself.
        Assert.Equal(["named Girl", "later Girl begins"], probe.Calls);

        // 30 frames of 1/60 s make up the 0.5 s that Later waits.
        for (int i = 0; i < 30; i++) engine.Step(1 / 60.0);
        Assert.Equal("later Girl ends", probe.Calls[^1]);
    }

    [Fact]
    public void AMissingObjectInsideABoundOperationIsLoggedAndEndsOnlyThatCall()
    {
        var log = new RecordingLog();
        var engine = new GameEngine(new EngineServices { Log = log });
        var probe = engine.CreateObject("Jar").AddComponent<Probe>();
        engine.Step(1 / 60.0);

        // Invoke has to return normally although the operation throws. The exception's text, with
        // the quoted name, ends up in the log, and the engine does not count it as an unexpected
        // error.
        new OperationBinding(probe, "Missing", "b", "DepthMask").Invoke();

        Assert.Contains(log.Lines, l => l.StartsWith("[missing]", StringComparison.Ordinal) && l.Contains("'DepthMask'", StringComparison.Ordinal));
        Assert.Equal(0, engine.UnexpectedErrors);
    }

    /// <summary>
    /// Rows that must be refused, for the name, the number of arguments or their types. Numbers
    /// convert to other number types, but not to or from text, and null does not fit a float.
    /// </summary>
    public static TheoryData<string, object?[]> Mismatches => new()
    {
        { "Stamp", [] },                 // no parameterless Stamp
        { "Stamp", [1f] },               // too few
        { "Stamp", [1f, 2f, 3f] },       // too many
        { "Stamp", ["left", 2f] },       // text where a number goes
        { "Stamp", [null, 2f] },         // nothing where a number goes
        { "Named", [3] },                // a number where text goes
        { "Plain", ["extra"] },
        { "Absent", ["Girl"] },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void ABindingThatFitsNoOperationFailsTheSceneBuildNamingObjectAndOperation(string operation, object?[] arguments)
    {
        var (_, probe) = Rig();

        // The array is passed as the argument list itself, so an empty one means no arguments. The
        // message has to carry the label given to the binding, which tells a scene's author which
        // button is wrong.
        var e = Assert.Throws<SceneBuildException>(() => new OperationBinding(probe, operation, "Stamp_Button", arguments));

        Assert.Contains("'Stamp_Button'", e.Message, StringComparison.Ordinal);
        Assert.Contains($"'{operation}'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ATappedSpriteButtonCallsItsOperationWithTheFixedArguments()
    {
        var (engine, probe) = Rig();
        var builder = new SceneBuilder(engine, "test");
        builder.Camera();
        builder.Object("Stamp_Pad").At(0, 0).Collider(2, 2).SpriteButton(probe, "Stamp", 2, -1);
        engine.Step(1 / 60.0);

        // The middle of the screen is the world's origin, where the pad lies. The press and the
        // release get a frame each, and the two together must make one call.
        var centre = new System.Numerics.Vector2(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);
        engine.Input.Set(centre, down: true);
        engine.Step(1 / 60.0);
        engine.Input.Set(centre, down: false);
        engine.Step(1 / 60.0);

        Assert.Equal(["stamp 2 -1"], probe.Calls);
    }

    [Fact]
    public void The_back_key_calls_the_scenes_back_operation_once_a_press_and_a_wrong_name_fails_the_build()
    {
        var log = new RecordingLog();
        var engine = new GameEngine(new EngineServices { Log = log });
        // Probe has no operation called Plian, so this scene cannot build. LoadNow logs that
        // instead of throwing, and the engine can still load the next scene.
        engine.Scenes.Register("Bad", b => b.Back(b.Object("Jar").Add<Probe>(), "Plian"));
        engine.Scenes.Register("Good", b => b.Back(b.Object("Jar").Add<Probe>(), "Later", "back"));
        engine.Scenes.LoadNow("Bad");
        Assert.Contains(log.Lines, l => l.StartsWith("[scene] 'Bad' did not build", StringComparison.Ordinal) && l.Contains("'Plian'"));

        engine.Scenes.LoadNow("Good");
        engine.Step(1 / 60.0);
        var probe = engine.FindObjectOfType<Probe>();
        engine.Input.PressBack();
        engine.Step(1 / 60.0);
        // A second frame without a new press shows that the first is not handled twice. Two frames
        // are far short of Later's 0.5 s, so only its beginning is listed.
        engine.Step(1 / 60.0);
        Assert.Equal(["later back begins"], probe.Calls);
    }
}
