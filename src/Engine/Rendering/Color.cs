namespace MakeoverDuel.Engine;

/// <summary>A colour of four 32-bit floats. Alpha is stored as written, never clamped; drawing clamps it.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Clear = new(1, 1, 1, 0);
    public static Color WhiteWithAlpha(float alpha) => new(1, 1, 1, alpha);
    public static Color FromRgb(byte r, byte g, byte b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
