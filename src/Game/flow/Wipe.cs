using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>The curtain "DepthMask" opening from the left in four linear steps, half a second apart.</summary>
static class Wipe
{
    static readonly float[] steps = [1.6f, 3.23f, 4.3f, 8.45f];
    const float StepSeconds = 0.5f;

    /// <summary>Seconds from the start of the wipe to its end.</summary>
    public static float OpenSeconds => (steps.Length + 1) * StepSeconds;

    /// <summary>The wipe, for a scene's own sequence to yield; it ends half a second after the last move.</summary>
    public static Wait Open(Component script) => Wait.For(Opening(script));

    static IEnumerator<Wait> Opening(Component script)
    {
        foreach (float x in steps)
        {
            yield return Wait.ForSeconds(StepSeconds);
            script.Engine.Find("DepthMask").TweenLocalX(x, 0.3f).SetEase(Ease.Linear);
        }
        yield return Wait.ForSeconds(StepSeconds);
    }
}
