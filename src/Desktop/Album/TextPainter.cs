using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// Text painted on a <see cref="Canvas"/> with the game's font, rasterized as the window's text is (whole pixel
/// sizes, the same outline of eight offset copies), laid out at the same anchor, alignment, turn and stretch.
/// Safe to use from one worker at a time.
/// </summary>
public sealed class TextPainter
{
    sealed record Glyph(byte[] Texels, int Width, int Height, int X0, int Y0, int Advance);

    readonly IFontSource? font;
    readonly Dictionary<(int Code, int Size), Glyph?> glyphs = [];
    readonly Lock gate = new();

    public TextPainter(string fontFile, IDebugLog log)
    {
        try { font = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(Drawing.FontFile.Read(fontFile)); }
        catch (Exception e) // a missing or broken font leaves a look without its mark, not unsaved
        {
            log.Write($"[album] cannot load the font {fontFile} ({e.GetType().Name}: {e.Message}); looks are saved without text");
        }
    }

    /// <summary>
    /// Paints a line whose anchor (left end, centre or right end, at mid-height) is (<paramref name="x"/>,
    /// <paramref name="y"/>), <paramref name="pixelHeight"/> high, turned by <paramref name="rotation"/> radians
    /// clockwise, shrunk to <paramref name="maxPixelWidth"/> when wider.
    /// </summary>
    public void Paint(Canvas canvas, string line, float x, float y, float pixelHeight, TextAlign align, float rotation, float stretchX,
        Tint color, Tint? outline, float maxPixelWidth, Rect scissor)
    {
        if (font is null || pixelHeight < 1 || line.Length == 0) return;
        lock (gate)
        {
            if (float.IsFinite(maxPixelWidth) && Width(line, pixelHeight) * stretchX is var wide && wide > maxPixelWidth)
                pixelHeight *= maxPixelWidth / wide;
            if (pixelHeight < 1) return;
            int size = TextSetting.PixelSize(pixelHeight);
            float fit = pixelHeight / size;
            font.GetMetricsForSize(size, out int ascent, out _, out int lineHeight);
            var laid = Layout(line, size, out int width);
            float ox = align switch { TextAlign.Left => 0, TextAlign.Right => width, _ => width / 2f };
            float oy = lineHeight * TextSetting.AnchorDown;
            void Copy(float at, float down, Tint tint)
            {
                foreach (var (g, penX) in laid)
                    canvas.Draw(g.Texels, g.Width, g.Height, new Placing(x + at, y + down, ox - (penX + g.X0), oy - (ascent + g.Y0), fit * stretchX, fit, rotation, false, false), tint, scissor);
            }
            if (outline is { } o)
            {
                float r = TextSetting.OutlineRadius(size) * fit;
                foreach (var (dx, dy) in TextSetting.OutlineDirections) Copy(dx * r, dy * r, o);
            }
            Copy(0, 0, color);
        }
    }

    /// <summary>The line's width in pixels at <paramref name="pixelHeight"/>.</summary>
    public float Width(string line, float pixelHeight)
    {
        if (font is null || pixelHeight < 1 || line.Length == 0) return 0;
        lock (gate)
        {
            int size = TextSetting.PixelSize(pixelHeight);
            Layout(line, size, out int width);
            return width * pixelHeight / size;
        }
    }

    List<(Glyph Glyph, int PenX)> Layout(string line, int size, out int width)
    {
        var laid = new List<(Glyph, int)>(line.Length);
        int pen = 0;
        int? previous = null;
        for (int i = 0; i < line.Length; i += char.IsSurrogatePair(line, i) ? 2 : 1)
        {
            int code = char.ConvertToUtf32(line, i);
            if (font!.GetGlyphId(code) is not { } id) continue;
            if (previous is { } p) pen += font.GetGlyphKernAdvance(p, id, size);
            previous = id;
            if (GlyphOf(code, id, size) is not { } g) continue;
            if (g.Width > 0 && g.Height > 0) laid.Add((g, pen));
            pen += g.Advance;
        }
        width = pen;
        return laid;
    }

    Glyph? GlyphOf(int code, int id, int size)
    {
        if (glyphs.TryGetValue((code, size), out var known)) return known;
        font!.GetGlyphMetrics(id, size, out int advance, out int x0, out int y0, out int x1, out int y1);
        int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        var coverage = new byte[w * h];
        if (w > 0 && h > 0) font.RasterizeGlyphBitmap(id, size, coverage, 0, w, h, w);
        // White, premultiplied: the tint gives the colour.
        var texels = new byte[w * h * 4];
        for (int i = 0; i < coverage.Length; i++) texels[i * 4] = texels[i * 4 + 1] = texels[i * 4 + 2] = texels[i * 4 + 3] = coverage[i];
        return glyphs[(code, size)] = new Glyph(texels, w, h, x0, y0, advance);
    }
}
