using System.Numerics;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Png;
using Color = MakeoverDuel.Engine.Color;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// A saved look painted on the processor: pictures placed, turned, mirrored, tinted, blended and clipped as the
/// window's sprite batch draws them, each decoded at the size the look draws it, and text laid out as the window's.
/// </summary>
public class LookPainterTests
{
    static readonly Rect All = new(0, 0, 100, 100);

    /// <summary>A 2 x 1 picture: its left texel red, its right one blue, both opaque.</summary>
    static readonly byte[] RedBlue = [255, 0, 0, 255, 0, 0, 255, 255];

    static Canvas Black()
    {
        var canvas = new Canvas(100, 100);
        canvas.Fill(0, 0, 0);
        return canvas;
    }

    static (byte R, byte G, byte B) At(Canvas c, int x, int y) => (c.Pixels[(y * c.Width + x) * 4], c.Pixels[(y * c.Width + x) * 4 + 1], c.Pixels[(y * c.Width + x) * 4 + 2]);

    public static TheoryData<string, Placing, (int X, int Y), (int X, int Y)> Placings => new()
    {
        // the picture's texel (0, 0) at (20, 30), 20 canvas pixels a texel: red over x 20-40, blue over 40-60, y 30-50
        { "as it is", new(20, 30, 0, 0, 20, 20, 0, false, false), (25, 40), (55, 40) },
        { "about its origin", new(50, 50, 1, 0.5f, 20, 20, 0, false, false), (35, 50), (65, 50) },
        { "mirrored", new(20, 30, 0, 0, 20, 20, 0, true, false), (55, 40), (25, 40) },
        // a quarter turn clockwise: the picture's x runs down the canvas, its y to the left
        { "turned", new(50, 20, 0, 0, 20, 20, MathF.PI / 2, false, false), (40, 25), (40, 55) },
        { "stretched", new(10, 10, 0, 0, 40, 5, 0, false, false), (15, 12), (85, 12) },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void A_picture_lands_where_a_sprite_batch_puts_it(string how, Placing at, (int X, int Y) red, (int X, int Y) blue)
    {
        var canvas = Black();
        canvas.Draw(RedBlue, 2, 1, at, new Tint(1, 1, 1, 1), All);
        Assert.True(At(canvas, red.X, red.Y) == (255, 0, 0), $"{how}: red expected at {red}, got {At(canvas, red.X, red.Y)}");
        Assert.True(At(canvas, blue.X, blue.Y) == (0, 0, 255), $"{how}: blue expected at {blue}, got {At(canvas, blue.X, blue.Y)}");
        int drawn = 0;
        for (int i = 0; i < canvas.Pixels.Length; i += 4) if (canvas.Pixels[i] + canvas.Pixels[i + 2] > 0) drawn++;
        float area = 2 * at.ScaleX * at.ScaleY;
        Assert.InRange(drawn, area * 0.95f, area * 1.05f); // the quad's area, nothing beyond it
    }

    // Quads in canvas pixels (y down) for the 2 x 1 red-blue picture: its top-left, top-right and bottom-left corners.
    public static TheoryData<string, Quad, (int X, int Y), (int X, int Y)> Quads => new()
    {
        { "as it is", new(new(20, 30), new(60, 30), new(20, 50)), (25, 40), (55, 40) },
        { "mirrored", new(new(60, 30), new(20, 30), new(60, 50)), (55, 40), (25, 40) },
        { "upside down", new(new(20, 50), new(60, 50), new(20, 30)), (25, 40), (55, 40) },
        { "a quarter turn clockwise", new(new(50, 20), new(50, 60), new(30, 20)), (40, 25), (40, 55) },
        { "a quarter turn and mirrored", new(new(50, 60), new(50, 20), new(30, 60)), (40, 55), (40, 25) },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_placed_quad_lands_its_picture_on_its_corners(string how, Quad quad, (int X, int Y) red, (int X, int Y) blue)
    {
        var canvas = Black();
        canvas.Draw(RedBlue, 2, 1, Placing.Of(quad, 2, 1), new Tint(1, 1, 1, 1), All);
        Assert.True(At(canvas, red.X, red.Y) == (255, 0, 0), $"{how}: red expected at {red}, got {At(canvas, red.X, red.Y)}");
        Assert.True(At(canvas, blue.X, blue.Y) == (0, 0, 255), $"{how}: blue expected at {blue}, got {At(canvas, blue.X, blue.Y)}");
        int drawn = 0;
        for (int i = 0; i < canvas.Pixels.Length; i += 4) if (canvas.Pixels[i] + canvas.Pixels[i + 2] > 0) drawn++;
        Assert.InRange(drawn, 800 * 0.95f, 800 * 1.05f); // the quad's 40 x 20 and nothing beyond it
    }

    [Fact]
    public void Tints_blend_over_what_is_there_and_nothing_lands_outside_the_clip()
    {
        var canvas = new Canvas(100, 100);
        canvas.Fill(0, 0, 200);
        byte[] white = [255, 255, 255, 255];
        // Half-clear red, premultiplied: half of red over the blue kept at half.
        canvas.Draw(white, 1, 1, new Placing(0, 0, 0, 0, 100, 100, 0, false, false), Tint.Of(new Color(1, 0, 0, 0.5f)), new Rect(10, 10, 50, 50));
        Assert.Equal((128, 0, 100), At(canvas, 30, 30));
        Assert.Equal((0, 0, 200), At(canvas, 5, 30));
        Assert.Equal((0, 0, 200), At(canvas, 60, 60));
        // A soft edge: a half-covered texel adds half its colour.
        byte[] halfWhite = [128, 128, 128, 128];
        canvas.Draw(halfWhite, 1, 1, new Placing(80, 80, 0, 0, 10, 10, 0, false, false), new Tint(1, 1, 1, 1), All);
        Assert.Equal((128, 128, 228), At(canvas, 85, 85));
    }

    [Fact]
    public void Each_picture_is_decoded_at_the_size_the_look_draws_it_and_what_cannot_be_read_is_left_out()
    {
        var view = ViewMapping.Fit(1080, 1920);
        var wide = new Sprite("Room/wide", 4000, 2000, new Vector2(0.5f), 100);
        var small = new Sprite("Girl/bangle", 40, 40, new Vector2(0.5f), 100);
        var gone = new Sprite("Girl/gone", 10, 10, new Vector2(0.5f), 100);
        var clear = new Sprite("Girl/clear", 10, 10, new Vector2(0.5f), 100);
        var detail = new Sprite("Girl/detail", 10, 10, new Vector2(0.5f), 400);
        DrawItem Item(Sprite s, float scale = 1, float alpha = 1, float sharpens = 0) =>
            new() { Kind = DrawKind.Sprite, Sprite = s, Quad = Quad.Place(s.WorldSize, new(0.5f), Vector2.Zero, 0, new(scale)), Color = new Color(1, 1, 1, alpha), Sharpens = sharpens };
        var asked = new List<(string, int, int)>();
        var painter = new LookPainter((s, w, h, _) =>
        {
            asked.Add((s.Path, w, h));
            if (s == gone) throw new InvalidDataException("a broken file");
            return new PngDecoder.Image(w, h, new byte[w * h * 4], s.Width, s.Height);
        }, text: null);

        painter.Paint([Item(wide, 0.25f), Item(small, 2), Item(gone), Item(clear, alpha: 0), Item(detail, 1, sharpens: 1000)], view, 1080, 1920).Dispose();

        // The wide room as many pixels as it covers in the look; the bangle, enlarged, at its file's own size.
        float drawn = 0.25f * view.PixelsPerUnit / 100;
        Assert.Equal(("Room/wide", (int)MathF.Ceiling(4000 * drawn - 0.01f), (int)MathF.Ceiling(2000 * drawn - 0.01f)), asked[0]);
        Assert.True(asked[0].Item2 < 2000, $"{asked[0]}");
        Assert.Equal(("Girl/bangle", 40, 40), asked[1]);
        Assert.Equal(["Room/wide", "Girl/bangle", "Girl/gone"], asked.Select(a => a.Item1));
        Assert.Equal(["Girl/gone"], painter.Missing);
    }

    [Fact]
    public void Text_is_anchored_and_outlined_as_the_windows_and_a_missing_font_leaves_only_a_line()
    {
        var log = new RecordingLog();
        var text = new TextPainter(Font(), log);
        var canvas = new Canvas(400, 100);
        canvas.Fill(0, 0, 0);
        text.Paint(canvas, "Makeover Duel", 380, 50, 40, TextAlign.Right, 0, 1, new Tint(1, 1, 1, 1), Tint.Of(new Color(0.4f, 0.16f, 0.35f, 1)), float.PositiveInfinity, new Rect(0, 0, 400, 100));
        int left = 400, right = 0, top = 100, bottom = 0, white = 0, plum = 0;
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 400; x++)
            {
                var (r, g, b) = At(canvas, x, y);
                if (r + g + b == 0) continue;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                if (r > 240 && g > 240 && b > 240) white++;
                else if (r > 80 && g < 60 && b > 70) plum++;
            }
        Assert.Empty(log.Lines);
        Assert.InRange(right, 376, 384); // right-aligned on the anchor, the outline a pixel or two beyond
        Assert.InRange(right - left, 200, 330);
        Assert.InRange((top + bottom) / 2f, 40, 60); // about the anchor's height
        Assert.True(white > 1000 && plum > 300, $"{white} white and {plum} plum pixels");
        Assert.Equal(text.Width("Makeover Duel", 80), text.Width("Makeover Duel", 40) * 2, 2f);

        var none = new TextPainter(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), log);
        none.Paint(canvas, "x", 10, 10, 20, TextAlign.Left, 0, 1, new Tint(1, 1, 1, 1), null, float.PositiveInfinity, new Rect(0, 0, 400, 100));
        Assert.Single(log.Lines, l => l.Contains("cannot load the font"));
    }

    static string Font()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent!;
        return Path.Combine(dir.FullName, "assets", "fonts", "Comfortaa-Bold.ttf");
    }
}
