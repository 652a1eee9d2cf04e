/*
 * Runs a circular buffer one sample per call, so an input comes back delaySamples calls later,
 * then again each lap, low-passed and scaled by the feedback.
 */
namespace MakeoverDuel.ContentGen.Audio;

/// <summary>A feedback delay whose repeats grow darker. Returns only the repeats.</summary>
public sealed class Echo
{
    readonly float[] line;
    readonly float feedback;
    readonly OnePole tone;
    int index;

    public Echo(int delaySamples, double feedback, double toneHz)
    {
        line = new float[Math.Max(1, delaySamples)];
        this.feedback = (float)feedback;
        tone = new OnePole(toneHz);
    }

    public float Process(float input)
    {
        // Read before the slot is overwritten: it holds what was stored one full lap ago.
        float y = line[index];
        line[index] = input + tone.LowPass(y) * feedback;
        index = (index + 1) % line.Length;
        return y;
    }
}
