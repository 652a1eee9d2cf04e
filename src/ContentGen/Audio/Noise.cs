namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// Seeded noise and random choices (xorshift): the same name gives the same sound on every machine and run.
/// </summary>
public sealed class Noise
{
    uint state;
    float p0, p1, p2;

    public Noise(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name) h = (h ^ ch) * 16777619;
        state = h == 0 ? 0x9E3779B9u : h;
        for (int i = 0; i < 8; i++) Next();
    }

    uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in 0..1.</summary>
    public double Unit() => (Next() >> 8) / 16777216.0;

    public double Range(double min, double max) => min + (max - min) * Unit();

    public int Below(int n) => (int)(Unit() * n);

    /// <summary>White noise in -1..1.</summary>
    public float White() => (float)(Unit() * 2 - 1);

    /// <summary>Pink-ish noise (-3 dB per octave): softer and warmer than white.</summary>
    public float Pink()
    {
        float w = White();
        p0 = 0.99765f * p0 + w * 0.0990460f;
        p1 = 0.96300f * p1 + w * 0.2965164f;
        p2 = 0.57000f * p2 + w * 1.0526913f;
        return (p0 + p1 + p2 + w * 0.1848f) * 0.25f;
    }

    /// <summary>A buffer of white noise.</summary>
    public float[] WhiteBuffer(int length)
    {
        var x = new float[length];
        for (int i = 0; i < length; i++) x[i] = White();
        return x;
    }
}
