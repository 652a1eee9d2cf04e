/*
 * Turns one dress description into layered cloth on a Skia canvas. Paint is the entry point and
 * fixes the order: later layers cover earlier ones, and the overlaps between pieces rely on that.
 * No state is kept in fields; the canvas, the dress and one cloth span are handed down, and
 * PaintBodice returns its outline so that NeckExtras can clip to it. A typical piece is built as a
 * list of points, closed into a path, filled by Cloth.Piece, then creased inside a clip and
 * trimmed along its edge. Heights grow upwards, and x = 0 runs down her middle.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Shapes;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>Paints a <see cref="Dress"/> in the girl's frame, back to front: under-layers, skirt, bodice, sleeves, trims, drapes.</summary>
public static class DressPainter
{
    public static void Paint(SKCanvas c, Dress d)
    {
        // One span, from shoulder height to the dress hem, goes to all the cloth pieces, so they
        // share a single scale of height.
        var span = new Cloth.Span(4.4f, d.HemY);
        // Painted first because the leggings start 0.6 above the hem, and the cloth painted next
        // has to hide their tops.
        if (d.Has(Trim.Churidar)) Churidar(c, d.Under ?? d.Body, d.HemY, span);
        // Without a seam the bodice itself runs down to HemY, so nothing is painted here and the
        // trims handled under PaintSkirt, such as petticoat, pleats and tulle, have no effect.
        if (d.Seam && d.Skirt != Skirt.None) PaintSkirt(c, d, span);
        var bodice = PaintBodice(c, d, span);
        PaintSleeves(c, d, span);
        NeckExtras(c, d, bodice, span);
        WaistTrims(c, d);
        if (d.Layer is { } layer) Jacket(c, d, layer, span);
        // The flag picks the shape, and both flags give both shapes. A Drape cloth with neither
        // flag draws nothing here, but SkirtTrims can still use it as the tulle veil.
        if (d.Drape is { } drape && d.Has(Trim.Dupatta)) Drape(c, drape, d.Accent, span, pallu: false);
        if (d.Drape is { } pallu && d.Has(Trim.Pallu)) Drape(c, pallu, d.Accent, span, pallu: true);
        if (d.Has(Trim.NeckBow)) Trims.Bow(c, 0, NeckBottom(d.Neck) - 0.06f, 0.17f, d.Accent2 ?? d.Accent);
        if (d.Has(Trim.Brooch))
        {
            // The one-shoulder strap lies at negative x, so the brooch goes there. Otherwise it
            // sits mid-waist, where 1.6 serves as the waist of a dress without a seam, as in
            // WaistTrims.
            if (d.Neck == Neck.OneShoulder) Trims.Brooch(c, -0.72f, 4.1f, d.Accent2 ?? Hue.Ruby);
            else Trims.Brooch(c, 0, d.Seam ? d.Waist : 1.6f, d.Accent2 ?? Hue.Ruby);
        }
    }

    /// <summary>
    /// Callers use this height at x = 0, so it counts on the neckline's first point being the one
    /// at the centre front.
    /// </summary>
    static float NeckBottom(Neck n) => Torso.Neckline(n)[0].Y;

    // ----- Skirt -----

    static void PaintSkirt(SKCanvas c, Dress d, Cloth.Span span)
    {
        // The skirt starts 0.06 above the waist and the bodice ends at least 0.05 below it, so the
        // bodice, painted later, covers the join without a gap.
        float top = d.Waist + 0.06f;
        float topW = Torso.Side.At(d.Waist) + 0.03f;
        // A high-low hem drops Rise below HemY, and the profile has to reach that far: HemY -2.9
        // with Rise 1.0 gives -3.9.
        float lowest = d.Hem == Hem.HighLow ? d.HemY - d.Rise : d.HemY;
        var profile = Skirts.ProfileOf(d.Skirt, top, topW, lowest);

        // Both frills go down before the skirt, which hides all but the strip hanging below its
        // hem: 0.2 for the petticoat, 0.32 for the ruffles.
        if (d.Has(Trim.Petticoat)) UnderFrill(c, profile, top, d.HemY - 0.2f, d.Under ?? new Fabric(Hue.White, Print.Lace, Hue.White), span, d);
        if (d.Has(Trim.Ruffles)) UnderFrill(c, profile, top, d.HemY - 0.32f, d.SkirtFabric, span, d);

        // Tiered adds its own folds and hem trims, so the single-piece steps below, pleats among
        // them, are skipped.
        if (d.Tiers > 1) { Tiered(c, d, profile, top, span); return; }

        var (hem, _) = Skirts.HemLine(d.Hem, profile.At(lowest), d.HemY, d.Rise);
        using var path = Skirts.Path(profile, top, hem);
        // Takes the same profile, hem and top as the path; with different values the folds and
        // borders that follow this line would part from the drawn edge.
        var fitted = Skirts.Fitted(profile, hem, top);
        Cloth.Piece(c, path, d.SkirtFabric, span);
        Folds(c, path, d, profile, top, fitted, d.SkirtFabric);
        if (d.Has(Trim.Pleats)) Pleats(c, path, top, d.HemY, d.SkirtFabric);
        SkirtTrims(c, d, path, fitted, span, profile, top);
    }

    static void SkirtTrims(SKCanvas c, Dress d, SKPath path, List<SKPoint> hem, Cloth.Span span, Profile profile, float top)
    {
        // Zari wins over Border when both are set. It is two bands: a wide one of 0.44 and a thin
        // one of 0.1 lifted by 0.66.
        if (d.Has(Trim.Zari))
        {
            Trims.Border(c, path, hem, 0.44f, d.Accent, d.Accent2 ?? Hue.Maroon);
            Trims.Border(c, path, hem, 0.1f, d.Accent, null, lift: 0.66f);
        }
        else if (d.Has(Trim.Border)) Trims.Border(c, path, hem, 0.17f, d.Accent, d.Accent2);
        if (d.Has(Trim.Tulle))
        {
            // The veil goes over the borders just painted, so it must let them show: the fallback
            // cloth has alpha 120 of 255, a little under half opaque.
            var veil = d.Drape ?? new Fabric(Hue.White, Print.Glitter, Hue.White, Hue.Gold) { Alpha = 120 };
            var (vhem, _) = Skirts.HemLine(Hem.Wave, profile.At(d.HemY), d.HemY - 0.08f);
            // Four per cent wider than the skirt, with a hem set 0.08 lower, so that the veil
            // shows as a rim around it.
            using var overlay = Skirts.Path(profile, top, vhem, 1.04f);
            Cloth.Piece(c, overlay, veil, span, outline: 0.02f);
        }
        if (d.Has(Trim.LaceHem)) Trims.LaceEdge(c, hem, d.Accent2 ?? Hue.White);
    }

    /// <summary>The hem finishes of a piece cut in one from the shoulders: a kurti's border, a blouse's lace.</summary>
    static void HemTrims(SKCanvas c, Dress d, SKPath path, List<SKPoint> hem)
    {
        // The same choice as in SkirtTrims, with narrower bands to suit a shorter piece: 0.3 and
        // 0.08 instead of 0.44 and 0.1.
        if (d.Has(Trim.Zari))
        {
            Trims.Border(c, path, hem, 0.3f, d.Accent, d.Accent2 ?? Hue.Maroon);
            Trims.Border(c, path, hem, 0.08f, d.Accent, null, lift: 0.45f);
        }
        else if (d.Has(Trim.Border)) Trims.Border(c, path, hem, 0.15f, d.Accent, d.Accent2);
        if (d.Has(Trim.LaceHem)) Trims.LaceEdge(c, hem, d.Accent2 ?? Hue.White, 0.1f);
    }

    static void UnderFrill(SKCanvas c, Profile profile, float top, float hemY, Fabric f, Cloth.Span span, Dress d)
    {
        // The width is read at the skirt's own hem, not at the frill's lower one, then widened by
        // 5% so that the frill stands out at the sides.
        var (hem, _) = Skirts.HemLine(Hem.Ruffle, profile.At(d.HemY) * 1.05f, hemY);
        using var path = Skirts.Path(profile, top, hem, 1.05f);
        Cloth.Piece(c, path, f, span, outline: 0.022f);
        using var dark = Cloth.Stroke(Art.Darker(f.Base, 0.3f).WithAlpha(90), 0.02f);
        var fitted = Skirts.Fitted(profile, hem, top, 1.05f);
        // Short gather strokes from 0.04 to 0.22 above the frill's edge, about the height of the
        // strip that shows under the skirt.
        foreach (var (at, _) in Along(fitted, 0.17f, 0.085f))
            c.DrawLine(at.X, at.Y + 0.04f, at.X, at.Y + 0.22f, dark);
    }

    static void Tiered(SKCanvas c, Dress d, Profile profile, float top, Cloth.Span span)
    {
        int n = d.Tiers;
        float length = top - d.HemY;
        // Each tier a little deeper than the one above it, as tiered skirts are cut.
        var bounds = new float[n + 1];
        // Tier k weighs 1 + 0.25k, and dividing by the total makes the depths add up to the full
        // length. Three tiers weigh 1, 1.25 and 1.5, total 3.75, so they take about 27%, 33% and
        // 40%, and the last bound lands on HemY.
        float total = 0;
        for (int k = 0; k < n; k++) total += 1 + 0.25f * k;
        bounds[0] = top;
        for (int k = 0; k < n; k++) bounds[k + 1] = bounds[k] - length * (1 + 0.25f * k) / total;
        // Painted from the bottom up, so that each tier's hem falls over the gathered top of the
        // one below.
        for (int k = n - 1; k >= 0; k--)
        {
            // The cloths repeat when there are fewer of them than tiers; a null or empty list
            // falls back to the skirt's fabric.
            var f = d.TierCloths is { Length: > 0 } t ? t[k % t.Length] : d.SkirtFabric;
            bool last = k == n - 1;
            // An upper tier hangs 0.1 past its bound and the next one starts 0.05 above it, an
            // overlap of 0.15 that hides the join.
            float hemY = bounds[k + 1] - (last ? 0 : 0.1f);
            var kind = last ? d.Hem : Hem.Ruffle;
            // Higher tiers are wider so that they stand off those beneath: with three tiers the
            // factors are 1.15, 1.10 and 1.05 from the top down.
            float widen = 1 + 0.05f * (n - k);
            var (hem, _) = Skirts.HemLine(kind, profile.At(hemY), hemY);
            float tierTop = k == 0 ? top : bounds[k] + 0.05f;
            using var path = Skirts.Path(profile, tierTop, hem, widen);
            var fitted = Skirts.Fitted(profile, hem, tierTop, widen);
            Cloth.Piece(c, path, f, span);
            // The first tier is left out: its top is at the waist, not sewn under another tier.
            if (k > 0) Trims.Gathers(c, path, tierTop, profile.At(tierTop) * 1.05f, 0.35f, f.Base, 0.13f);
            Folds(c, path, d, profile, tierTop, fitted, f);
            // The full hem trims belong to the lowest tier. They get the whole skirt's top rather
            // than this tier's, because the tulle veil is cut from the waist.
            if (last) SkirtTrims(c, d, path, fitted, span, profile, top);
            else if (d.Has(Trim.Border)) Trims.Border(c, path, fitted, 0.08f, d.Accent, null);
        }
    }

    /// <summary>Folds fanning from where the skirt starts to flare down to the creases of its hem.</summary>
    static void Folds(SKCanvas c, SKPath clip, Dress d, Profile profile, float top, List<SKPoint> hem, Fabric f)
    {
        // The hem must start at its right-hand end, since that point's x is taken as the
        // half-width; it is a divisor below and so must not be zero.
        float hw = hem[0].X;
        float hemY = hem.Min(p => p.Y);
        float start = d.Skirt switch
        {
            Skirt.Mermaid => -3.6f,
            Skirt.Trumpet => -2.4f,
            _ => MathF.Min(top - 0.35f, 0.6f),
        };
        // A short piece would leave no room for folds, so they start near its top instead. With
        // top -1.5 and hem -2.1, the start of -1.85 is less than 0.4 above the hem and becomes
        // -1.6.
        if (start < hemY + 0.4f) start = top - 0.1f;
        float startW = profile.At(start);
        var dark = Art.Darker(f.Base, 0.6f);
        float len = start - hemY;
        // Longer folds are drawn thicker, within limits: a length of 3.8 gives 0.076, under 2.5
        // stays at 0.05 and over 6.5 stays at 0.13.
        float width = Math.Clamp(len * 0.02f, 0.05f, 0.13f);
        c.Save();
        c.ClipPath(clip, antialias: true);
        var creases = Skirts.Creases(d.Hem, hw).ToList();
        foreach (float x in creases)
        {
            float y = HemAt(hem, x);
            // Scales the crease's place on the hem to the narrower width at the start, and 10%
            // further in, which makes the fan. With half-widths of 2 at the hem and 1 at the
            // start, x = 1 begins at 0.45.
            var from = P(x * startW / hw * 0.9f, start);
            Cloth.Crease(c, from, P(x, y + 0.04f), width, dark, 75);
        }
        // A light fold goes midway between neighbouring dark ones, with the two hem ends as outer
        // neighbours, so n creases give n + 1 gaps. This needs the creases in order from positive
        // to negative x. With no creases, one light fold falls at the centre.
        for (int k = 0; k <= creases.Count; k++)
        {
            float a = k == 0 ? hw : creases[k - 1], b = k == creases.Count ? -hw : creases[k];
            float x = (a + b) / 2;
            // Leaves out highlights in the outer tenth of the width, next to the skirt's edge.
            if (MathF.Abs(x) > hw * 0.9f) continue;
            var from = P(x * startW / hw * 0.9f, start - 0.2f);
            Cloth.Crease(c, from, P(x, HemAt(hem, x) + 0.25f), width * 1.4f, SKColors.White, 55);
        }
        c.Restore();
    }

    /// <summary>
    /// Takes the height of the nearest hem point without interpolating; on a tie the earlier point
    /// wins. The list must not be empty.
    /// </summary>
    static float HemAt(List<SKPoint> hem, float x)
    {
        var best = hem[0];
        foreach (var p in hem) if (MathF.Abs(p.X - x) < MathF.Abs(best.X - x)) best = p;
        return best.Y;
    }

    static void Pleats(SKCanvas c, SKPath clip, float top, float hemY, Fabric f)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        using var dark = Cloth.Stroke(Art.Darker(f.Base, 0.45f).WithAlpha(110), 0.025f);
        using var light = Cloth.Stroke(Art.Lighter(f.Base, 0.5f).WithAlpha(110), 0.03f);
        // Seven pleats spread from 0.07 apart at the top to 0.17 at the hem, each a dark line with
        // a light one beside it. They run 0.2 past HemY and rely on the clip to end at the real
        // edge.
        for (int k = -3; k <= 3; k++)
        {
            float xt = 0.05f + k * 0.07f, xb = 0.1f + k * 0.17f;
            c.DrawLine(xt, top - 0.25f, xb, hemY - 0.2f, dark);
            c.DrawLine(xt + 0.03f, top - 0.25f, xb + 0.07f, hemY - 0.2f, light);
        }
        c.Restore();
    }

    // ----- Bodice -----

    static SKPath PaintBodice(SKCanvas c, Dress d, Cloth.Span span)
    {
        SKPath path;
        List<SKPoint>? fitted = null;
        // With a seam the outline closes just under the waist and fitted stays null. Without one
        // the outline runs to the hem, and fitted keeps that hem for HemTrims.
        if (d.Seam)
        {
            float bottom = d.Waist - 0.05f;
            var right = Torso.RightHalf(d.Neck, d.Sleeve, Torso.Side, bottom);
            // How far the lower edge dips at the centre: a ball gown's bodice comes to a marked
            // point over the skirt, others are nearly level.
            float dip = d.Skirt is Skirt.BallGown ? 0.2f : 0.05f;
            // Starts at the side seam's last point because Quad continues from the end of the
            // list; the two curves then meet at the centre dip and finish on the mirrored corner.
            var line = new List<SKPoint> { right[^1] };
            Quad(line, P(right[^1].X * 0.5f, bottom - dip * 0.2f), P(0, bottom - dip), 8);
            Quad(line, P(-right[^1].X * 0.5f, bottom - dip * 0.2f), Mirror(right[^1]), 8);
            path = Torso.Outline(right, line);
        }
        else
        {
            var pts = TopProfile(d);
            float hw = pts.At(d.HemY);
            var (hem, sideY) = Skirts.HemLine(d.Hem, hw, d.HemY, d.Rise);
            var right = Torso.RightHalf(d.Neck, d.Sleeve, pts, sideY);
            // The outline may end at a slightly different width than the hem was made for, so the
            // hem is scaled to meet it. With hw 1.0 and w 0.95, a hem point at x = 1 moves to
            // 0.95.
            float w = right[^1].X;
            fitted = hem.Select(p => P(p.X * w / hw, p.Y)).ToList();
            path = Torso.Outline(right, fitted);
        }
        if (d.Neck == Neck.Keyhole)
        {
            // Under the even-odd rule the oval inside the outline becomes a hole. It has to be cut
            // before the cloth is filled, and the new path replaces the old one so that shading
            // and later clips keep out of the hole too.
            using var withHole = new SKPathBuilder(path);
            withHole.AddOval(new SKRect(-0.08f, 3.66f, 0.08f, 3.96f), SKPathDirection.Clockwise);
            withHole.FillType = SKPathFillType.EvenOdd;
            path.Dispose();
            path = withHole.Detach();
        }
        Cloth.Piece(c, path, d.Body, span);
        Shaping(c, path, d);
        if (fitted is not null) HemTrims(c, d, path, fitted);

        var neckline = Torso.FullNeckline(d.Neck);
        if (d.Has(Trim.Yoke)) Trims.Yoke(c, path, neckline, d.Accent, d.Accent2 ?? Hue.Ruby);
        // An off-shoulder band covers this neckline and pipes its own top edge in OffShoulderBand.
        if (d.Has(Trim.Piping) && d.Neck is not (Neck.OffShoulder or Neck.Halter)) Trims.Piping(c, neckline, d.Accent2 ?? d.Accent);
        if (d.Has(Trim.Frill)) Trims.LaceEdge(c, neckline.Select(p => P(p.X, p.Y + 0.01f)).ToList(), d.Accent2 ?? Hue.White, 0.09f);
        if (d.Has(Trim.Placket))
        {
            float top = NeckBottom(d.Neck);
            using var slit = Cloth.Stroke(d.Accent, 0.05f);
            c.DrawLine(0, top, 0, top - 0.6f, slit);
            Trims.Buttons(c, top - 0.12f, top - 0.55f, d.Accent2 ?? d.Accent, 0.09f);
        }
        if (d.Has(Trim.Buttons))
        {
            float top = NeckBottom(d.Neck) - 0.16f;
            // The row stops 0.12 above the waist seam, or 0.35 above the hem when there is no
            // seam.
            float bottom = d.Seam ? d.Waist + 0.12f : d.HemY + 0.35f;
            Trims.Buttons(c, top, bottom, d.Accent2 ?? Hue.White);
        }
        return path;
    }

    /// <summary>A one-piece top: her torso above the waist, the chosen cut below it.</summary>
    static Profile TopProfile(Dress d)
    {
        // Points run from top to bottom, and the lower cut takes over at the waist, height 1.6.
        // Jacket's profile is slightly wider at these same heights, so widen both together.
        var upper = new (float, float)[] { (3.42f, 0.9f), (3.0f, 0.84f), (2.4f, 0.72f) };
        // A top without a skirt still needs sides below the waist, so None is cut as Straight.
        var lower = Skirts.Points(d.Skirt == Skirt.None ? Skirt.Straight : d.Skirt, 1.6f, 0.66f, d.HemY);
        return new Profile(upper.Concat(lower).ToArray());
    }

    /// <summary>The bust and the waist in soft light and shade, so that the bodice reads as worn, not flat.</summary>
    static void Shaping(SKCanvas c, SKPath clip, Dress d)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        var dark = Art.Darker(d.Body.Base, 0.6f);
        // The shading is lopsided and should stay consistent: the negative-x side has the brighter
        // highlight, 62 against 30, and the paler waist shadow, 35 against 55.
        using (var light = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(62), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f) })
        {
            c.DrawOval(-0.36f, 3.22f, 0.26f, 0.2f, light);
            light.Color = SKColors.White.WithAlpha(30);
            c.DrawOval(0.38f, 3.2f, 0.2f, 0.16f, light);
        }
        // The waist narrows under the ribs: its sides in the shade.
        foreach (int s in new[] { -1, 1 })
            Cloth.Crease(c, P(s * 0.62f, 2.75f), P(s * 0.6f, 1.75f), 0.16f, dark, (byte)(s > 0 ? 55 : 35));
        using (var under = Cloth.Stroke(dark.WithAlpha(70), 0.08f))
        {
            under.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f);
            // Skia measures angles from +x towards +y, so 200 to 340 degrees covers the low-y half
            // of the oval, which is its underside here because y grows upwards.
            c.DrawArc(new SKRect(-0.68f, 2.8f, -0.06f, 3.35f), 200, 140, false, under);
            c.DrawArc(new SKRect(0.06f, 2.8f, 0.68f, 3.35f), 200, 140, false, under);
        }
        if (!d.Seam)
        {
            // Cloth gathers a little at her waist at the sides.
            Cloth.Crease(c, P(0.45f, 2.3f), P(0.58f, 1.55f), 0.08f, dark, 50);
            Cloth.Crease(c, P(-0.45f, 2.3f), P(-0.58f, 1.55f), 0.08f, dark, 40);
            // These long folds start at about 1.2, so they are kept for tops that hang well below
            // that.
            if (d.HemY < 0.5f)
            {
                Cloth.Crease(c, P(0.3f, 1.2f), P(0.5f, d.HemY + 0.1f), 0.07f, dark, 45);
                Cloth.Crease(c, P(-0.25f, 1.1f), P(-0.4f, d.HemY + 0.1f), 0.07f, SKColors.White, 45);
            }
        }
        c.Restore();
    }

    // ----- Sleeves -----

    static void PaintSleeves(SKCanvas c, Dress d, Cloth.Span span)
    {
        bool off = d.Neck == Neck.OffShoulder;
        // A halter leaves the shoulders bare, so the chosen sleeve is ignored.
        if (d.Neck == Neck.Halter) return;
        // The pattern groups before the &&, so this reads as either neck together with straps.
        // Each strap runs from the bodice's top edge up to the shoulder line.
        if (d.Neck is Neck.Sweetheart or Neck.Tube && d.Sleeve == Sleeve.Straps)
        {
            using var strap = Cloth.Stroke(d.Body.Base, 0.06f);
            using var edge = Art.Outline(d.Body.Base, 0.018f);
            foreach (float s in new[] { 1f, -1f })
            {
                var a = P(s * 0.42f, d.Neck == Neck.Tube ? 3.58f : 3.62f);
                var b = P(s * 0.52f, Torso.ShoulderY(0.52f));
                c.DrawLine(a, b, strap);
            }
            return;
        }
        // These necks have no shoulder to set a sleeve on: any sleeve but straps is ignored for
        // the first two, and any at all for one shoulder, whose strap comes from NeckExtras.
        if (d.Neck is Neck.Sweetheart or Neck.Tube or Neck.OneShoulder) return;
        var shape = Sleeves.Right(d.Sleeve, off);
        if (shape is null) return;
        var f = d.SleeveFabric;
        foreach (bool left in new[] { false, true })
        {
            // A copy for the right arm, because the using disposes it at the end of the turn while
            // the left arm's turn still needs shape.Path to mirror.
            using var path = left ? Mirrored(shape.Path) : new SKPath(shape.Path);
            Cloth.Piece(c, path, f, span);
            var sign = left ? -1f : 1f;
            c.Save();
            c.ClipPath(path, antialias: true);
            var dark = Art.Darker(f.Base, 0.55f);
            // Gathers holds pairs of points, one pair to a crease; an odd point at the end is
            // passed over.
            for (int i = 0; i + 1 < shape.Gathers.Count; i += 2)
            {
                var a = shape.Gathers[i];
                var b = shape.Gathers[i + 1];
                Cloth.Crease(c, P(sign * b.X, b.Y), P(sign * a.X, a.Y), 0.05f, dark, 70);
            }
            if (d.Sleeve is Sleeve.Long or Sleeve.ThreeQuarter or Sleeve.Bell or Sleeve.Bishop)
            {
                // A crease at the inside of the elbow.
                Cloth.Crease(c, P(sign * 1.12f, 2.75f), P(sign * 1.2f, 2.5f), 0.05f, dark, 60);
            }
            // The clip ends before the cuff is piped, so that the cuff may stand out past the
            // sleeve's edges.
            c.Restore();
            if (d.Has(Trim.Cuffs))
            {
                var cuff = shape.Cuff.Select(p => P(sign * p.X, p.Y + 0.04f)).ToList();
                Trims.Piping(c, cuff, d.Accent, d.Sleeve is Sleeve.Long or Sleeve.Bishop ? 0.1f : 0.075f);
            }
        }
    }

    // ----- Necks -----

    static void NeckExtras(SKCanvas c, Dress d, SKPath bodice, Cloth.Span span)
    {
        var trim = d.Accent2 ?? Hue.White;
        // Necks without a case get nothing more, as the bodice outline already gives them their
        // shape.
        switch (d.Neck)
        {
            case Neck.Halter:
            {
                using var band = new Pen();
                band.AddRoundRect(new SKRect(-0.23f, 4.54f, 0.23f, 4.72f), 0.07f, 0.07f);
                Cloth.Piece(c, band, d.Body, span, round: false, outline: 0.02f);
                break;
            }
            case Neck.OffShoulder:
                OffShoulderBand(c, d, span);
                break;
            case Neck.OneShoulder:
                OneShoulderStrap(c, d, span);
                break;
            case Neck.Mandarin:
            {
                foreach (float s in new[] { 1f, -1f })
                {
                    var pts = new List<SKPoint> { P(s * 0.03f, 4.22f), P(s * 0.29f, 4.36f), P(s * 0.24f, 4.6f), P(s * 0.03f, 4.5f) };
                    using var collar = Closed(pts);
                    Cloth.Piece(c, collar, d.SleeveCloth ?? d.Body, span, round: false, outline: 0.02f);
                    Trims.Piping(c, new List<SKPoint> { P(s * 0.03f, 4.5f), P(s * 0.24f, 4.6f) }, d.Accent, 0.04f);
                }
                break;
            }
            case Neck.PeterPan:
                foreach (float s in new[] { 1f, -1f })
                {
                    var pts = new List<SKPoint> { P(s * 0.02f, 4.22f) };
                    Cubic(pts, P(s * 0.05f, 3.98f), P(s * 0.45f, 3.92f), P(s * 0.47f, 4.2f));
                    Quad(pts, P(s * 0.44f, 4.38f), P(s * 0.26f, 4.4f));
                    Quad(pts, P(s * 0.2f, 4.24f), P(s * 0.02f, 4.22f));
                    using var collar = Closed(pts);
                    Art.Shape(c, collar, trim, 0.022f);
                }
                break;
            case Neck.Collar:
                foreach (float s in new[] { 1f, -1f })
                {
                    var pts = new List<SKPoint> { P(s * 0.24f, 4.43f), P(s * 0.46f, 4.37f), P(s * 0.34f, 3.98f), P(s * 0.06f, 3.84f), P(s * 0.15f, 4.14f) };
                    using var collar = Closed(pts);
                    Art.Shape(c, collar, d.Accent2 ?? Art.Lighter(d.Body.Base, 0.25f), 0.022f);
                }
                break;
            case Neck.Sailor:
            {
                // The collar follows a V line pushed outwards and down. Clipping to the bodice
                // stops the broad stroke from spilling over her skin and arms.
                var line = Torso.FullNeckline(Neck.V);
                c.Save();
                c.ClipPath(bodice, antialias: true);
                using (var band = Cloth.Stroke(Hue.Navy, 0.36f))
                    c.DrawPath(Open(line.Select(p => P(p.X * 1.25f, p.Y - 0.12f)).ToList()), band);
                using (var stripe = Cloth.Stroke(Hue.White, 0.035f))
                    c.DrawPath(Open(line.Select(p => P(p.X * 1.45f + MathF.Sign(p.X) * 0.1f, p.Y - 0.24f)).ToList()), stripe);
                c.Restore();
                Trims.Bow(c, 0, 3.42f, 0.16f, d.Accent2 ?? Hue.Red);
                break;
            }
        }
    }

    /// <summary>The band's top edge: a gentle dip across the chest, then a rise over each upper arm and down its far side.</summary>
    static float BandTop(float x)
    {
        // Both parts give 3.77 at 0.86, so the edge has no step there. It runs from 3.7 at the
        // centre to a peak of 3.94 at 1.11, halfway over the arm, and is back at 3.77 from 1.36
        // outwards.
        float ax = MathF.Abs(x);
        if (ax <= 0.86f) return 3.7f + 0.07f * (ax / 0.86f) * (ax / 0.86f);
        return 3.77f + 0.17f * MathF.Sin(MathF.PI * MathF.Min(1, (ax - 0.86f) / 0.5f));
    }

    static void OffShoulderBand(SKCanvas c, Dress d, Cloth.Span span)
    {
        // Wrapped round her upper arms: each end stops at the arm's outer edge.
        const float End = 1.3f, Depth = 0.36f;
        var top = new List<SKPoint>();
        for (int i = 0; i <= 48; i++)
        {
            float x = -End + i * (2 * End / 48);
            top.Add(P(x, BandTop(x)));
        }
        var pts = new List<SKPoint>(top);
        // A frilled lower edge.
        for (int i = 0; i <= 48; i++)
        {
            // Runs back from positive to negative x, so that the closed outline does not cross
            // itself.
            float x = End - i * (2 * End / 48);
            // The band is 0.36 deep on the chest and 0.32 over the arms. The sine adds a scallop
            // about every 5.7 steps, some 0.31 wide, hanging up to 0.035 lower.
            float arm = MathF.Abs(x) > 0.86f ? 0.04f : 0;
            pts.Add(P(x, BandTop(x) - Depth + arm - 0.035f * MathF.Abs(MathF.Sin(i * 0.55f))));
        }
        using var band = Closed(pts);
        Cloth.Piece(c, band, d.SleeveFabric, span, round: false);
        Trims.Gathers(c, band, 3.8f, 1.3f, 0.3f, d.SleeveFabric.Base, 0.2f);
        // Where the band turns from her chest round each arm.
        c.Save();
        c.ClipPath(band, antialias: true);
        foreach (float s in new[] { -1f, 1f })
            Cloth.Crease(c, P(s * 0.87f, BandTop(0.87f) + 0.02f), P(s * 0.9f, BandTop(0.9f) - Depth), 0.06f, Art.Darker(d.SleeveFabric.Base, 0.45f), 70);
        c.Restore();
        if (d.Has(Trim.Piping)) Trims.Piping(c, top, d.Accent2 ?? d.Accent, 0.045f);
    }

    static void OneShoulderStrap(SKCanvas c, Dress d, Cloth.Span span)
    {
        // The strap is on the negative-x side, while ShoulderY is given the distance from the
        // middle as a positive number.
        var pts = new List<SKPoint> { P(-0.5f, Torso.ShoulderY(0.5f)), P(-1.0f, Torso.ShoulderY(1.0f)) };
        // Round the shoulder and down her side to the armpit, hugging the body rather than standing off the arm.
        Cubic(pts, P(-1.05f, 4.02f), P(-0.93f, 3.72f), P(-0.86f, 3.48f));
        // Then across her chest as a sash over the bodice's top edge, thinning out at the far armpit: no step where it ends.
        Cubic(pts, P(-0.5f, 3.3f), P(0.3f, 3.36f), Torso.Armpit + new SKPoint(-0.02f, 0.02f));
        // Returns to the very first point, so the sash's upper edge closes the outline without a
        // stray line.
        Cubic(pts, P(0.5f, 3.64f), P(-0.15f, 3.84f), P(-0.5f, Torso.ShoulderY(0.5f)));
        using var strap = Closed(pts);
        Cloth.Piece(c, strap, d.Body, span);
        c.Save();
        c.ClipPath(strap, antialias: true);
        Cloth.Crease(c, P(-0.72f, 4.1f), P(0.62f, 3.5f), 0.06f, Art.Darker(d.Body.Base, 0.5f), 60);
        Cloth.Crease(c, P(-0.8f, 3.8f), P(0.45f, 3.45f), 0.06f, SKColors.White, 50);
        c.Restore();
    }

    // ----- Waist -----

    static void WaistTrims(SKCanvas c, Dress d)
    {
        // All the waist trims share this height, so several may be combined: a bow is painted last
        // and lies over a belt or sash.
        float y = d.Seam ? d.Waist : 1.6f;
        if (d.Has(Trim.Waistband)) Trims.Waistband(c, y, 0.17f, d.Accent, d.Accent2);
        if (d.Has(Trim.Belt)) Trims.Belt(c, y, 0.18f, d.Accent2 ?? Art.Darker(d.Body.Base, 0.35f), d.Accent);
        if (d.Has(Trim.Sash)) Trims.Sash(c, y, d.Accent2 ?? d.Accent);
        if (d.Has(Trim.WaistBow)) Trims.Bow(c, 0, y, 0.22f, d.Accent2 ?? d.Accent);
    }

    // ----- Layers -----

    static void Jacket(SKCanvas c, Dress d, Fabric f, Cloth.Span span)
    {
        // Wider than TopProfile by 0.03 to 0.04 at the heights they share; any narrower and the
        // top would show outside the jacket.
        var side = new Profile((3.42f, 0.93f), (3.0f, 0.87f), (2.4f, 0.76f), (1.6f, 0.7f), (0.9f, 0.88f), (0.3f, 0.99f), (-1.5f, 1.04f));
        // Ends 0.05 above the dress hem but no lower than -1.2: a hem at 0.3 gives 0.35, a hem at
        // -3.2 gives -1.2.
        float hemY = Math.Max(d.HemY + 0.05f, -1.2f);
        var sleeve = d.LayerSleeves ? Sleeve.Long : Sleeve.None;
        var pts = new List<SKPoint> { P(0.27f, 4.38f) };
        // With sleeves the shoulder runs out to 1.02 to meet them; without, it stops at 0.56 and
        // the armhole is cut in deeper, as on a waistcoat.
        if (d.LayerSleeves)
        {
            Line(pts, Torso.OnShoulder(1.02f), 6);
            Cubic(pts, P(1.1f, 4.1f), P(1.02f, 3.6f), P(0.93f, 3.42f), 8);
        }
        else
        {
            Line(pts, Torso.OnShoulder(0.56f), 2);
            Cubic(pts, P(0.6f, 3.8f), P(0.76f, 3.4f), P(0.93f, 3.3f), 10);
        }
        for (float y = pts[^1].Y - 0.05f; y > hemY; y -= 0.05f) pts.Add(P(side.At(y), y));
        // The loop's steps of 0.05 seldom land on the hem, so its exact corner is added here.
        pts.Add(P(side.At(hemY), hemY));
        // The front edge stays about 0.25 from the middle, so the mirrored panels leave a gap of
        // roughly 0.5 where the dress shows.
        pts.Add(P(0.26f, hemY - 0.02f));
        pts.Add(P(0.24f, 2.6f));
        Quad(pts, P(0.22f, 3.5f), P(0.27f, 4.38f), 10);
        using var panel = Closed(pts);
        var lapel = new List<SKPoint> { P(0.27f, 4.38f), P(0.5f, 3.7f), P(0.28f, 3.3f), P(0.24f, 2.9f), P(0.22f, 3.5f) };
        using var lapelPath = Closed(lapel);
        foreach (bool left in new[] { false, true })
        {
            using var p = left ? Mirrored(panel) : new SKPath(panel);
            Cloth.Piece(c, p, f, span);
            using var l = left ? Mirrored(lapelPath) : new SKPath(lapelPath);
            Cloth.Piece(c, l, f with { Base = Art.Darker(f.Base, 0.1f) }, span, round: false, outline: 0.022f);
            if (f.Print == Print.Denim)
            {
                using var stitch = Cloth.Stroke(Hue.Mustard.WithAlpha(200), 0.018f);
                stitch.PathEffect = SKPathEffect.CreateDash([0.05f, 0.04f], 0);
                float s = left ? -1 : 1;
                c.DrawLine(s * 0.32f, 2.75f, s * 0.75f, 2.85f, stitch);
                using var pocket = new Pen();
                // Both sides are spelled out because multiplying by s would swap the rectangle's
                // left and right on the negative side.
                pocket.AddRect(new SKRect(s > 0 ? 0.38f : -0.7f, 2.9f, s > 0 ? 0.7f : -0.38f, 3.2f));
                c.DrawPath(pocket, stitch);
            }
        }
        if (d.LayerSleeves)
        {
            var shape = Sleeves.Right(Sleeve.Long, false)!;
            foreach (bool left in new[] { false, true })
            {
                using var p = left ? Mirrored(shape.Path) : new SKPath(shape.Path);
                // Widens the sleeve by 5% about the arm's own middle, so it covers the dress
                // sleeve on both sides: x = 1.3 goes to 1.31 and 0.9 to 0.89. Scaling about x = 0
                // would shift the whole sleeve outwards. Transform changes the path in place,
                // hence the copy above.
                var m = SKMatrix.CreateScale(1.05f, 1f, left ? -1.1f : 1.1f, 3f);
                p.Transform(m);
                Cloth.Piece(c, p, f, span);
                var cuff = shape.Cuff.Select(q => P((left ? -1 : 1) * q.X, q.Y + 0.05f)).ToList();
                Trims.Piping(c, cuff, Art.Darker(f.Base, 0.15f), 0.09f);
            }
        }
    }

    // ----- Drapes -----

    /// <summary>A dupatta (sheer, narrow) or a saree's pallu (opaque, wide) from her left shoulder across to the right hip.</summary>
    static void Drape(SKCanvas c, Fabric f, SKColor border, Cloth.Span span, bool pallu)
    {
        // The extra width of a pallu. It moves the inner shoulder corner from 0.42 to 0.24 and
        // lowers the hip end.
        float w = pallu ? 0.18f : 0;
        var outer = new List<SKPoint> { P(0.42f - w, 4.37f + w * 0.1f), P(1.14f, 4.22f) };
        Quad(outer, P(1.22f, 3.9f), P(1.08f, 3.5f), 8);
        // Outer, lower and upper go round the cloth in one direction, shoulder to hip and back.
        // The hip edge therefore lies between lower's last point and upper's first, which the
        // creases and tassels below use.
        var lower = new List<SKPoint> { outer[^1] };
        Cubic(lower, P(0.9f, 2.5f), P(0.05f, 1.2f - w), P(-0.7f, 0.75f - w * 1.5f), 30);
        var upper = new List<SKPoint> { P(-0.98f, 1.05f - w) };
        Cubic(upper, P(-0.75f, 2.2f + w), P(0.1f - w, 3.6f + w * 0.5f), outer[0], 30);
        var all = new List<SKPoint>(outer);
        // Skips lower's first point, which repeats outer's last.
        all.AddRange(lower.Skip(1));
        all.AddRange(upper);
        using var path = Closed(all);
        Cloth.Piece(c, path, f, span, round: false, outline: 0.022f);
        c.Save();
        c.ClipPath(path, antialias: true);
        var dark = Art.Darker(f.Base, 0.5f);
        for (int k = 1; k <= (pallu ? 4 : 3); k++)
        {
            // Spaces the folds evenly between the edges: 0.25, 0.5 and 0.75 for a dupatta, 0.2 to
            // 0.8 for a pallu. Odd ones are dark and even ones light.
            float t = k / (pallu ? 5f : 4f);
            var a = Lerp(outer[0], outer[1], t);
            var b = Lerp(lower[^1], upper[0], t);
            Cloth.Crease(c, a, b, 0.06f, (k & 1) == 0 ? SKColors.White : dark, 65);
        }
        // The borders along both long edges.
        using (var band = Cloth.Stroke(border, pallu ? 0.2f : 0.1f))
        {
            // The stroke is centred on the edge and the clip removes its outer half, so 0.2 shows
            // as about 0.1. A dupatta gets the lower border alone.
            c.DrawPath(Open(lower), band);
            if (pallu) c.DrawPath(Open(upper), band);
        }
        using (var dots = Art.Fill(Art.Lighter(border, 0.5f)))
            foreach (var (at, _) in Along(lower, 0.16f, 0.05f))
                c.DrawCircle(at.X, at.Y, pallu ? 0.035f : 0.022f, dots);
        c.Restore();
        // Tassels where it ends at her hip.
        using var tassel = Cloth.Stroke(border, 0.03f);
        // Drawn after the clip is lifted, since the tassels hang below the cloth. They sit at
        // 0.15, 0.38, 0.61 and 0.84 along the hip edge.
        for (int k = 0; k < 4; k++)
        {
            var at = Lerp(lower[^1], upper[0], 0.15f + k * 0.23f);
            c.DrawLine(at.X, at.Y, at.X - 0.02f, at.Y - 0.16f, tassel);
            using var bead = Art.Fill(border);
            c.DrawCircle(at.X - 0.02f, at.Y - 0.18f, 0.03f, bead);
        }
    }

    static void Churidar(SKCanvas c, Fabric f, float hemY, Cloth.Span span)
    {
        float top = hemY + 0.6f;
        foreach (float s in new[] { 1f, -1f })
        {
            var pts = new List<SKPoint>();
            // Down the outer side, across the ankle and up the inner side. The leg's fullness is
            // split between the two: LegFillOut is the outward share and the rest goes inwards.
            for (float y = top; y > -7.15f; y -= 0.1f) pts.Add(P(s * (0.4f + LegW(y) + Body.LegFill(y) * Body.LegFillOut), y));
            pts.Add(P(s * (0.38f + 0.16f), -7.18f));
            pts.Add(P(s * (0.38f - 0.16f), -7.2f));
            for (float y = -7.15f; y <= top; y += 0.1f) pts.Add(P(s * (0.4f - LegW(y) - Body.LegFill(y) * (1 - Body.LegFillOut)), y));
            using var leg = Closed(pts);
            Cloth.Piece(c, leg, f, span);
            c.Save();
            c.ClipPath(leg, antialias: true);
            var dark = Art.Darker(f.Base, 0.5f);
            // Seven rings from -6.2 to -7.04 make the cloth look bunched at the ankle. They are
            // drawn wide and cut to the leg by the clip; the arc is the lower half of its oval, so
            // each ring sags.
            for (float y = -6.2f; y > -7.15f; y -= 0.14f)
            {
                using var ring = Cloth.Stroke(dark.WithAlpha(90), 0.025f);
                c.DrawArc(new SKRect(s * 0.4f - 0.2f, y - 0.06f, s * 0.4f + 0.2f, y + 0.06f), 200, 140, false, ring);
            }
            c.Restore();
        }

        // Half the leg's width: 0.26 down to -3, then narrowing evenly, to 0.216 at -5 and about
        // 0.17 at the ankle.
        static float LegW(float y) => y > -3 ? 0.26f : 0.26f - (-3 - y) * 0.022f;
    }
}
