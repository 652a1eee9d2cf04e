using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Pendants, charms and drops shared by every kind of jewellery. Each hangs from the point it is given
/// (its top) unless it says it is centred; sizes are in scene units.
/// </summary>
public static class Pendants
{
    /// <summary>A small hanging loop; returns where the piece below attaches.</summary>
    public static SKPoint Bail(SKCanvas c, SKPoint top, Metal metal, float r, float o)
    {
        var centre = new SKPoint(top.X, top.Y - r);
        using var ring = Shapes.Ring(centre, r * 0.75f, r * 0.5f);
        metal.Shape(c, ring, o * 0.8f);
        return new SKPoint(top.X, top.Y - r * 1.8f);
    }

    /// <summary>A teardrop stone in a metal frame.</summary>
    public static void GemDrop(SKCanvas c, SKPoint top, Gem gem, Metal metal, float length, float width, float o)
    {
        float rim = width * 0.12f;
        using var frame = Shapes.Drop(new SKPoint(top.X, top.Y + rim * 0.5f), length + rim * 1.5f, width + rim * 2);
        metal.Shape(c, frame, o);
        using var stone = Shapes.Drop(new SKPoint(top.X, top.Y - rim * 0.6f), length - rim * 0.2f, width);
        gem.Paint(c, stone, o * 0.6f);
        if (width > 0.05f) Gem.Sparkle(c, new SKPoint(top.X - width * 0.18f, top.Y - length * 0.55f), width * 0.28f);
    }

    /// <summary>A bare stone or pearl drop on a tiny cap.</summary>
    public static void BareDrop(SKCanvas c, SKPoint top, Gem gem, Metal metal, float length, float width, float o)
    {
        using var stone = Shapes.Drop(top, length, width);
        gem.Paint(c, stone, o * 0.6f);
        using var cap = Shapes.Oval(new SKPoint(top.X, top.Y - width * 0.12f), width * 0.22f, width * 0.14f);
        metal.Shape(c, cap, o * 0.5f);
    }

    public static void Pearl(SKCanvas c, SKPoint centre, float r, float o) => Gem.Pearl.Round(c, centre, r, o);

    /// <summary>A heart hanging from its notch; the gem, when given, sits in the middle.</summary>
    public static void Heart(SKCanvas c, SKPoint top, Metal metal, Gem? gem, float size, float o)
    {
        var centre = new SKPoint(top.X, top.Y - size * 0.4f);
        using var heart = Shapes.Heart(centre, size);
        metal.Shape(c, heart, o);
        if (gem is not null)
        {
            using var inner = Shapes.Heart(new SKPoint(centre.X, centre.Y + size * 0.02f), size * 0.62f);
            gem.Paint(c, inner, o * 0.6f);
        }
        else Shine(c, heart, metal);
    }

    /// <summary>A coin with a raised rim and a small embossed flower.</summary>
    public static void Coin(SKCanvas c, SKPoint centre, Metal metal, float r, float o)
    {
        metal.Bead(c, centre, r, o);
        using var face = Shapes.Circle(centre, r * 0.78f);
        using (var fill = metal.Fill(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r)))
            c.DrawPath(face, fill);
        using var line = metal.EdgeStroke(Math.Max(o * 0.6f, r * 0.05f));
        line.Color = metal.Dark.WithAlpha(200);
        c.DrawPath(face, line);
        using var flower = Shapes.Flower(centre, 6, r * 0.5f, r * 0.22f);
        using var emboss = new SKPaint { IsAntialias = true, Color = metal.Light.WithAlpha(170) };
        c.DrawPath(flower, emboss);
        using var dot = new SKPaint { IsAntialias = true, Color = metal.Dark.WithAlpha(170) };
        c.DrawCircle(centre, r * 0.12f, dot);
    }

    /// <summary>A coin hanging from a small loop.</summary>
    public static void HangingCoin(SKCanvas c, SKPoint top, Metal metal, float r, float o)
    {
        var below = Bail(c, top, metal, r * 0.25f, o);
        Coin(c, new SKPoint(below.X, below.Y - r * 0.9f), metal, r, o);
    }

    /// <summary>An oval locket with a hinge line and an engraved flower.</summary>
    public static void Locket(SKCanvas c, SKPoint top, Metal metal, float w, float h, Gem accent, float o)
    {
        var centre = new SKPoint(top.X, top.Y - h / 2);
        using var body = Shapes.Oval(centre, w / 2, h / 2);
        metal.Shape(c, body, o);
        using var inner = Shapes.Oval(centre, w * 0.38f, h * 0.38f);
        using var engrave = metal.EdgeStroke(o * 0.7f);
        engrave.Color = metal.Dark.WithAlpha(180);
        c.DrawPath(inner, engrave);
        using var flower = Shapes.Flower(centre, 5, w * 0.26f, w * 0.13f);
        using var petals = new SKPaint { IsAntialias = true, Color = metal.Light.WithAlpha(200) };
        c.DrawPath(flower, petals);
        accent.Round(c, centre, w * 0.08f, o * 0.5f);
        Shine(c, body, metal);
    }

    /// <summary>Kundan work: a centre stone ringed with small white stones on a gold ground.</summary>
    public static void KundanRosette(SKCanvas c, SKPoint centre, Metal metal, Gem middle, Gem ring, float r, int stones, float o)
    {
        metal.Bead(c, centre, r, o);
        float small = r * MathF.Sin(MathF.PI / stones) * 0.62f;
        for (int i = 0; i < stones; i++)
        {
            float a = MathF.PI / 2 + i * 2 * MathF.PI / stones;
            var at = new SKPoint(centre.X + MathF.Cos(a) * r * 0.7f, centre.Y + MathF.Sin(a) * r * 0.7f);
            ring.Round(c, at, small, o * 0.5f);
        }
        middle.SetRound(c, centre, r * 0.36f, metal, o * 0.7f);
    }

    /// <summary>A flat kundan stone: a rounded square of white glass in a gold collet.</summary>
    public static void KundanSquare(SKCanvas c, SKPoint centre, float half, Metal metal, Gem stone, float degrees, float o)
    {
        using var s = Shapes.RoundRect(centre, half, half, half * 0.35f, degrees);
        stone.Set(c, s, metal, half * 0.28f, o);
    }

    /// <summary>A silk tassel: a bound metal cap and a fan of threads.</summary>
    public static void Tassel(SKCanvas c, SKPoint top, SKColor colour, Metal metal, float length, float width, float o)
    {
        float capH = length * 0.22f;
        var bodyTop = top.Y - capH * 0.8f;
        using var tb = new SKPathBuilder();
        tb.MoveTo(top.X - width * 0.22f, bodyTop);
        tb.CubicTo(top.X - width * 0.5f, bodyTop - length * 0.3f, top.X - width * 0.55f, top.Y - length * 0.8f, top.X - width * 0.5f, top.Y - length);
        tb.QuadTo(top.X, top.Y - length * 1.05f, top.X + width * 0.5f, top.Y - length);
        tb.CubicTo(top.X + width * 0.55f, top.Y - length * 0.8f, top.X + width * 0.5f, bodyTop - length * 0.3f, top.X + width * 0.22f, bodyTop);
        tb.Close();
        using var threads = tb.Detach();
        using (var fill = Core.Art.Lit(colour, threads.Bounds, 0.3f)) c.DrawPath(threads, fill);
        using (var lines = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.05f, Color = Core.Art.Darker(colour, 0.3f).WithAlpha(160) })
        {
            for (int i = -2; i <= 2; i++)
            {
                float x = top.X + i * width * 0.17f;
                c.DrawLine(top.X + i * width * 0.06f, bodyTop - length * 0.05f, x, top.Y - length * 0.97f, lines);
            }
        }
        using (var edge = Core.Art.Outline(colour, o)) c.DrawPath(threads, edge);
        using var cap = Shapes.Dome(top, capH, width * 0.3f);
        metal.Shape(c, cap, o);
        using var band = Shapes.RoundRect(new SKPoint(top.X, top.Y - capH), width * 0.3f, capH * 0.16f, capH * 0.1f);
        metal.Shape(c, band, o * 0.7f);
    }

    public static void Star(SKCanvas c, SKPoint centre, Metal metal, float r, float o)
    {
        using var star = Shapes.Star(centre, 5, r, r * 0.45f, 0);
        metal.Shape(c, star, o);
        Shine(c, star, metal);
    }

    /// <summary>A crescent moon lying on its back with a small star hanging inside.</summary>
    public static void Moon(SKCanvas c, SKPoint top, Metal metal, float r, Gem? gem, float o)
    {
        var centre = new SKPoint(top.X, top.Y - r);
        using var moon = Shapes.Crescent(centre, r, r * 0.45f);
        metal.Shape(c, moon, o);
        Shine(c, moon, metal);
        if (gem is not null) gem.Round(c, new SKPoint(centre.X, centre.Y - r * 0.05f), r * 0.2f, o * 0.6f);
    }

    /// <summary>A butterfly: four wings of stone (or enamel) in metal frames and a metal body.</summary>
    public static void Butterfly(SKCanvas c, SKPoint centre, Metal metal, Gem wing, float s, float o)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var upper = Shapes.Petal(centre, side < 0 ? 140 : 40, s * 0.34f, s * 0.62f, s * 0.46f);
            wing.Set(c, upper, metal, s * 0.04f, o);
            using var lower = Shapes.Petal(centre, side < 0 ? 235 : 305, s * 0.24f, s * 0.42f, s * 0.3f);
            wing.Set(c, lower, metal, s * 0.04f, o);
        }
        using var body = Shapes.Oval(centre, s * 0.06f, s * 0.28f);
        metal.Shape(c, body, o);
    }

    /// <summary>The figure of eight lying down.</summary>
    public static void Infinity(SKCanvas c, SKPoint centre, Metal metal, float w, float o)
    {
        using var pb = new SKPathBuilder();
        float h = w * 0.28f;
        pb.MoveTo(centre);
        pb.CubicTo(centre.X - w * 0.2f, centre.Y + h, centre.X - w * 0.5f, centre.Y + h, centre.X - w * 0.5f, centre.Y);
        pb.CubicTo(centre.X - w * 0.5f, centre.Y - h, centre.X - w * 0.2f, centre.Y - h, centre.X, centre.Y);
        pb.CubicTo(centre.X + w * 0.2f, centre.Y + h, centre.X + w * 0.5f, centre.Y + h, centre.X + w * 0.5f, centre.Y);
        pb.CubicTo(centre.X + w * 0.5f, centre.Y - h, centre.X + w * 0.2f, centre.Y - h, centre.X, centre.Y);
        using var path = pb.Detach();
        metal.Wire(c, path, w * 0.09f, o);
    }

    /// <summary>A flower of gem petals (or metal petals when gem is null) with a centre stone.</summary>
    public static void GemFlower(SKCanvas c, SKPoint centre, Metal metal, Gem? petals, Gem middle, float r, int count, float o)
    {
        for (int i = 0; i < count; i++)
        {
            using var petal = Shapes.Petal(centre, 90 + i * 360f / count, r * 0.55f, r * 0.9f, r * 0.62f);
            if (petals is null) metal.Shape(c, petal, o);
            else petals.Set(c, petal, metal, r * 0.07f, o);
        }
        middle.SetRound(c, centre, r * 0.3f, metal, o * 0.7f);
    }

    /// <summary>The little bowl of a mangalsutra, seen from the front: a dome with beaded rim.</summary>
    public static void Vati(SKCanvas c, SKPoint centre, Metal metal, float r, float o)
    {
        metal.Bead(c, centre, r, o);
        using var inner = Shapes.Circle(new SKPoint(centre.X + r * 0.06f, centre.Y - r * 0.06f), r * 0.66f);
        using var hollow = new SKPaint { IsAntialias = true };
        hollow.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X + r * 0.2f, centre.Y - r * 0.2f), r * 0.8f,
            [metal.Light, metal.Mid, metal.Dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(inner, hollow);
        using var edge = metal.EdgeStroke(o * 0.7f);
        c.DrawPath(inner, edge);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            var at = new SKPoint(centre.X + MathF.Cos(a) * r * 0.83f, centre.Y + MathF.Sin(a) * r * 0.83f);
            using var dot = new SKPaint { IsAntialias = true, Color = metal.Light };
            c.DrawCircle(at, r * 0.07f, dot);
        }
    }

    /// <summary>A soft light streak at the top left of a metal shape.</summary>
    public static void Shine(SKCanvas c, SKPath shape, Metal metal)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
        c.Translate(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.28f);
        c.RotateDegrees(40);
        c.DrawOval(0, 0, b.Width * 0.2f, b.Height * 0.08f, paint);
        c.Restore();
    }
}
