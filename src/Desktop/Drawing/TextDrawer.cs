using FontStashSharp;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Interface text in the game's font. Sizes are whole pixels, so a few glyph sizes serve every frame. Glyphs are drawn
/// into an atlas as they are first needed; lines asked for with <see cref="Warm"/> are drawn unseen a few a frame
/// ahead of their first real use, so a scene's first frame does not pay for its glyphs.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    /// <summary>
    /// The atlas's side: every size the game draws at 540 x 960, with its outlines, fills about a quarter of it;
    /// when one fills up another is added.
    /// </summary>
    public const int AtlasSize = 1024;
    const int WarmedPerFrame = 4;
    public const string Printable = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";
    readonly FontSystem? fonts;
    readonly Queue<(string Text, int Size)> toWarm = new();
    readonly HashSet<(string, int)> warmed = [];

    public TextDrawer(string fontFile, IDebugLog log)
    {
        try
        {
            var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize, PremultiplyAlpha = true });
            system.AddFont(FontFile.Read(fontFile));
            fonts = system;
        }
        catch (Exception e) // a missing or broken font leaves the game without text, not without a window
        {
            log.Write($"[draw] cannot load the font {fontFile} ({e.GetType().Name}: {e.Message}); text is not drawn");
        }
    }

    /// <summary>
    /// Draws a line of text whose anchor (left end, centre or right end, at mid-height) is <paramref name="anchor"/>,
    /// <paramref name="pixelHeight"/> high, turned by <paramref name="rotation"/> radians clockwise on screen.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, XnaVector2 anchor, float pixelHeight, TextAlign align, float rotation,
        float stretchX, XnaColor color, XnaColor? outline, float maxPixelWidth = float.PositiveInfinity)
    {
        if (fonts is null || pixelHeight < 1 || text.Length == 0) return;
        if (float.IsFinite(maxPixelWidth) && Width(text, pixelHeight) * stretchX is var wide && wide > maxPixelWidth)
            pixelHeight *= maxPixelWidth / wide; // shrink a line that would not fit rather than cut it
        if (pixelHeight < 1) return;
        int size = TextSetting.PixelSize(pixelHeight);
        var font = fonts.GetFont(size);
        float fit = pixelHeight / size;
        var scale = new XnaVector2(fit * stretchX, fit);
        var measured = font.MeasureString(text);
        float ox = align switch { TextAlign.Left => 0, TextAlign.Right => measured.X, _ => measured.X / 2 };
        var origin = new XnaVector2(ox, font.LineHeight * TextSetting.AnchorDown);
        if (outline is { } o)
        {
            float r = TextSetting.OutlineRadius(size) * fit;
            foreach (var (dx, dy) in TextSetting.OutlineDirections)
                font.DrawText(batch, text, anchor + new XnaVector2(dx * r, dy * r), o, rotation, origin, scale);
        }
        font.DrawText(batch, text, anchor, color, rotation, origin, scale);
    }

    /// <summary>Asks for a line's glyphs at a pixel height to be drawn into the atlas ahead of its use.</summary>
    public void Warm(string text, float pixelHeight)
    {
        if (fonts is null || pixelHeight < 1 || text.Length == 0) return;
        var key = (text, TextSetting.PixelSize(pixelHeight));
        if (warmed.Add(key)) toWarm.Enqueue(key);
    }

    /// <summary>Draws a few of the lines asked for, clear (nothing shows): their glyphs go into the atlas now.</summary>
    public void DrawWarmUps(SpriteBatch batch)
    {
        for (int i = 0; i < WarmedPerFrame && toWarm.TryDequeue(out var line); i++)
            fonts!.GetFont(line.Size).DrawText(batch, line.Text, XnaVector2.Zero, XnaColor.Transparent);
    }

    /// <summary>Lines still waiting for their glyphs.</summary>
    public int WarmUpsLeft => toWarm.Count;

    /// <summary>The width in pixels of a line drawn <paramref name="pixelHeight"/> high.</summary>
    public float Width(string text, float pixelHeight)
    {
        if (fonts is null || pixelHeight < 1 || text.Length == 0) return 0;
        int size = TextSetting.PixelSize(pixelHeight);
        return fonts.GetFont(size).MeasureString(text).X * pixelHeight / size;
    }

    public void Dispose() => fonts?.Dispose();
}
