namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// A small mono room (parallel damped combs into series all-passes). Returns only the wet signal; the caller
/// mixes it under the dry one.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassTunings = [556, 441, 341, 225];

    readonly float[][] combs;
    readonly int[] combIndex;
    readonly float[] combStore;
    readonly float[][] allPasses;
    readonly int[] allPassIndex;
    readonly float feedback, damp;
    readonly float[] preDelay;
    int preIndex;

    /// <param name="room">0..1: longer tail as it grows.</param>
    /// <param name="damp">0..1: darker tail as it grows.</param>
    /// <param name="size">Scales the delay lengths (smaller rooms below 1).</param>
    /// <param name="spread">Samples added to every delay: the other side of a stereo pair, alike but not the same.</param>
    public Reverb(double room = 0.8, double damp = 0.35, double size = 1, double preDelaySeconds = 0.012, int spread = 0)
    {
        feedback = (float)(0.7 + 0.28 * room);
        this.damp = (float)damp;
        combs = CombTunings.Select(t => new float[Math.Max(1, (int)(t * size) + spread)]).ToArray();
        combIndex = new int[combs.Length];
        combStore = new float[combs.Length];
        allPasses = AllPassTunings.Select(t => new float[Math.Max(1, (int)(t * size) + spread)]).ToArray();
        allPassIndex = new int[allPasses.Length];
        preDelay = new float[Math.Max(1, Signal.Samples(preDelaySeconds))];
    }

    public float Process(float input)
    {
        float x = preDelay[preIndex];
        preDelay[preIndex] = input;
        preIndex = (preIndex + 1) % preDelay.Length;

        x *= 0.015f;
        float sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var buf = combs[c];
            int i = combIndex[c];
            float y = buf[i];
            combStore[c] = y * (1 - damp) + combStore[c] * damp;
            buf[i] = x + combStore[c] * feedback;
            combIndex[c] = (i + 1) % buf.Length;
            sum += y;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var buf = allPasses[a];
            int i = allPassIndex[a];
            float b = buf[i];
            buf[i] = sum + b * 0.5f;
            allPassIndex[a] = (i + 1) % buf.Length;
            sum = b - sum;
        }
        return sum;
    }
}
