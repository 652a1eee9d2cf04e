using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// The main menu's portrait of the girl, head to toe and smiling, her head tilted a little, with blink frames
/// drawn in the same frame: each frame is trimmed to her eyes and keeps its pivot, so one object at the portrait's
/// position can swap them. The picture's origin is her chest; one picture unit is <see cref="Scale"/> of her units.
/// </summary>
static class MenuGirlPicture
{
    static readonly UnitRect Bounds = new(-3f, -13.4f, 3f, 3.5f);
    const float Ppu = 120f, Scale = 1.08f, CentreY = 4.5f, Tilt = -3f;

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return new("Menu/Girl", Bounds, new(0, 0), Ppu, Portrait);
        yield return new("Menu/GirlEyesOpen", Bounds, new(0, 0), Ppu, c => Eyes(c, 1f));
        yield return new("Menu/GirlEyesHalf", Bounds, new(0, 0), Ppu, c => Eyes(c, 0.45f));
        yield return new("Menu/GirlEyesClosed", Bounds, new(0, 0), Ppu, c => Eyes(c, 0f));
    }

    /// <summary>Draws in her frame, her chest at the picture's origin; <paramref name="tilted"/> turns the head a little at the neck.</summary>
    static void InFrame(SKCanvas c, Action draw, bool tilted = true)
    {
        c.Save();
        c.ClipRect(new SKRect(Bounds.MinX, Bounds.MinY, Bounds.MaxX, Bounds.MaxY));
        c.Scale(Scale, Scale);
        c.Translate(0, -CentreY);
        if (tilted) c.RotateDegrees(Tilt, 0, 4.5f);
        draw();
        c.Restore();
    }

    /// <summary>Her own waves, dressed up for the menu with a bow.</summary>
    static readonly HairStyle MenuHair = new("Menu", Look.Girl.Hair.Colour, h => h
        .Back(3.1f, Texture.Wavy).Locks(3.0f, Texture.Wavy).Cap(0.0f).Fringe(FringeKind.Curtain).Bow(0.66f, 7.12f, 0.2f, new SKColor(0xF2, 0x6E, 0x9A)));

    /// <summary>Her gown for the title screens, from the wardrobe: the pink princess gown, sequins over tulle.</summary>
    static readonly Garments.Dress MenuGown = Garments.LongDresses.All[0];

    static void Portrait(SKCanvas c)
    {
        var look = Look.Girl;
        // A soft shadow on the floor under her feet.
        InFrame(c, () => Glow(c, 0, -7.62f, 1.05f, 0.2f, new SKColor(0x8A, 0x4A, 0x6A, 90)), tilted: false);
        InFrame(c, () => PosedPicture.Draw(c, bent =>
        {
            BodyPicture.Draw(bent, look);
            Garments.DressPainter.Paint(bent, MenuGown);
        }), tilted: false);
        InFrame(c, () =>
        {
            HeadPicture.Draw(c, look);
            EyesPicture.DrawBoth(c, look, new EyeMakeup(new SKColor(0xF7, 0xB0, 0xC8), Finish: Finish.Shimmer), "Menu/Girl");
            Smile(c, look);
            HairPicture.Draw(c, MenuHair);
        });
        foreach (var (x, y, r, col) in new[] { (-2.4f, 2.6f, 0.22f, Art.Gold), (2.3f, 1.9f, 0.18f, new SKColor(0xF7, 0x8F, 0xB8)), (-2.1f, -0.6f, 0.14f, new SKColor(0xB9, 0xA7, 0xF2)), (2.5f, -1.6f, 0.2f, Art.Gold) })
            Twinkle(c, x, y, r, col);
    }

    static void Eyes(SKCanvas c, float openness) => InFrame(c, () =>
        EyesPicture.DrawBoth(c, Look.Girl, new EyeMakeup(new SKColor(0xF7, 0xB0, 0xC8), Finish: Finish.Shimmer), "Menu/Girl", openness: openness));

    /// <summary>A wide, open, happy smile.</summary>
    static void Smile(SKCanvas c, Look look)
    {
        using var mouth = new Pen();
        mouth.MoveTo(-0.22f, 5.54f);
        mouth.CubicTo(-0.1f, 5.505f, 0.1f, 5.505f, 0.22f, 5.54f);
        mouth.CubicTo(0.17f, 5.4f, 0.08f, 5.34f, 0, 5.34f);
        mouth.CubicTo(-0.08f, 5.34f, -0.17f, 5.4f, -0.22f, 5.54f);
        mouth.Close();
        Fill(c, mouth, new SKColor(0x9A, 0x2E, 0x44));
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        using (var teeth = Art.Fill(SKColors.White)) c.DrawRect(-0.25f, 5.48f, 0.5f, 0.1f, teeth);
        using (var tongue = Ellipse(0.01f, 5.36f, 0.11f, 0.06f)) Fill(c, tongue, new SKColor(0xF0, 0x7A, 0x8A));
        c.Restore();
        Line(c, mouth, Art.Darker(look.Lips, 0.35f), 0.016f);
        using var corners = new Pen();
        corners.MoveTo(-0.225f, 5.545f); corners.QuadTo(-0.245f, 5.56f, -0.25f, 5.58f);
        corners.MoveTo(0.225f, 5.545f); corners.QuadTo(0.245f, 5.56f, 0.25f, 5.58f);
        Line(c, corners, look.SkinLine.WithAlpha(160), 0.012f);
    }
}
