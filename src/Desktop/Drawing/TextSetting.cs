namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// How a line of the game's text is set, the same in the window and in a painted look: rasterized at whole pixel
/// sizes, anchored a little below mid-height, outlined by eight offset copies.
/// </summary>
public static class TextSetting
{
    const int MaxPixelSize = 320;
    public const float AnchorDown = 0.55f;

    static readonly (float X, float Y)[] outlineDirections =
        [.. Enumerable.Range(0, 8).Select(i => (MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))];

    /// <summary>The whole pixel size a line <paramref name="pixelHeight"/> high is rasterized at.</summary>
    public static int PixelSize(float pixelHeight) => Math.Clamp((int)MathF.Round(pixelHeight), 1, MaxPixelSize);

    /// <summary>How far, in pixels of the rasterized size, each outline copy is moved.</summary>
    public static float OutlineRadius(int size) => MathF.Max(1f, size * 0.06f);

    /// <summary>The eight directions the outline's copies are moved in.</summary>
    public static ReadOnlySpan<(float X, float Y)> OutlineDirections => outlineDirections;
}
