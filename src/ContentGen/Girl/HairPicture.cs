/*
 * Builds and paints hair as layered vector shapes in the girl's body frame, where y grows upward
 * and x = 0 is her centre line. A style's Build action calls HairBuilder methods, which only
 * record pieces and trinkets; nothing is painted until Draw. Call order is paint order: later
 * pieces cover earlier ones, and trinkets go over them all, so a style adds what hangs behind
 * first. Draw cuts a piece by the face, body or eye area its Cut names, then shades it.
 * HairPicture.Job runs Build once to measure the picture, and Draw runs it again to paint, so
 * Build must give the same result each time.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// Back bends its own outline for Wavy and Curly, while locks and tails hand the texture on as
/// different Ribbon arguments. Straight is what remains when neither applies.
/// </summary>
enum Texture { Straight, Wavy, Curly }
/// <summary>
/// The swept kinds are named for the side the hair falls to: SweptLeft starts right of centre and
/// ends at negative x, the viewer's left.
/// </summary>
enum FringeKind { Curtain, Blunt, SweptLeft, SweptRight, Wispy }

/// <summary>A hair style: its colour and the steps that build it, back to front.</summary>
sealed record HairStyle(string Name, SKColor Colour, Action<HairBuilder> Build, SKColor? Tips = null);

/// <summary>
/// Builds a hair picture from pieces (back mass, tails, locks, crown, fringe, buns) and trinkets. Every piece
/// is cut so the face, the ears and the neck stay open (the hair tucked behind the ears); pieces that hang
/// behind her are cut by her body too.
/// </summary>
sealed class HairBuilder : IDisposable
{
    // Face: the face, ears and neck stay open; Behind: her body too; Eyes: the fringe clears the eyes and the ears.
    enum Cut { None, Face, Behind, Eyes }
    /// <summary>
    /// Shape is kept uncut, because the cutting outline depends on the body given to Draw. Strands
    /// may be null for a piece without strand lines, Depth scales the inner shade and light along
    /// the edge, and Sheen asks for the Shine pass.
    /// </summary>
    sealed record Piece(SKPath Shape, SKPath? Strands, Cut Cut, float Depth, bool Sheen);

    /// <summary>
    /// List order is paint order, back to front. The builder owns both paths of a piece once it is
    /// added and frees them in Dispose.
    /// </summary>
    readonly List<Piece> pieces = [];
    /// <summary>
    /// Box serves Extent alone and does not clip Draw, so it must cover whatever Draw paints or the
    /// picture's bounds come out too small.
    /// </summary>
    readonly List<(SKRect Box, Action<SKCanvas> Draw)> trinkets = [];
    readonly SKColor colour;
    public SKColor Colour => colour;

    public HairBuilder(SKColor colour) => this.colour = colour;

    // ---- pieces ----

    /// <summary>The mass behind her head, falling to <paramref name="length"/> (a height in her frame).</summary>
    public HairBuilder Back(float length, Texture tex = Texture.Straight, float volume = 1, float flip = 0)
    {
        // Half an outline, from the top centre down the right side to the bottom centre. Volume
        // widens far more than it lifts: at 1.2 the plain side moves from 1.05 to 1.26, while the
        // top rises by only 0.012.
        var pts = new List<SKPoint> { P(0, 7.6f * 1 + 0.06f * (volume - 1)), P(0.5f * volume, 7.55f), P(0.88f * volume, 7.28f), P(1.02f * volume, 6.8f) };
        int steps = 10;
        // The side runs from 6.5 to just above the hem in eleven points; for length 4 that is 6.5
        // down to 4.12 in steps of 0.238. A length above 6.38 would make the side climb instead of
        // fall.
        float top = 6.5f, bottom = length + 0.12f;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, y = top + (bottom - top) * t;
            float x = (1.05f + 0.05f * MathF.Sin(t * MathF.PI)) * volume;
            // The sine takes x both in and out, about one and a half waves whatever the length.
            if (tex == Texture.Wavy) x += 0.07f * MathF.Sin(t * 9f);
            // The absolute value turns the sine into outward bumps, and the extra 0.08 keeps even
            // the dips wider than straight hair.
            if (tex == Texture.Curly) x += 0.09f * MathF.Abs(MathF.Sin(t * 11f)) + 0.08f;
            pts.Add(P(x, y));
        }
        if (flip > 0)
        {
            // Turns the ends outward in a small hook: with volume 1 and flip 0.2 the outline goes
            // out to x 1.25, dips to 1.12 just below the hem, then returns to 0.88.
            pts.Add(P(1.05f * volume + flip, length + 0.02f));
            pts.Add(P(1.0f * volume + flip * 0.6f, length - 0.06f));
            pts.Add(P(0.88f * volume, length + 0.02f));
        }
        else pts.Add(P(0.85f * volume, length));
        pts.Add(P(0.4f, length - 0.03f));
        pts.Add(P(0, length - 0.04f));
        var shape = SymmetricFrom(pts);
        // Cut.Behind removes what her body hides, so only the hair showing past her neck,
        // shoulders and arms is left. It gets no sheen, as it lies in shadow.
        pieces.Add(new(shape, BackStrands(length, volume), Cut.Behind, 0.09f, false));
        return this;
    }

    /// <summary>
    /// Three lines a side at 0.55, 0.8 and 0.95 of the volume, bulging slightly before they fall.
    /// They stop 0.15 above the hem, and Draw clips them to the visible part of the mass.
    /// </summary>
    SKPath BackStrands(float length, float volume)
    {
        var p = new Pen();
        foreach (int s in new[] { -1, 1 })
            foreach (var f in new[] { 0.55f, 0.8f, 0.95f })
            {
                p.MoveTo(s * f * volume * 0.9f, 7.1f);
                p.CubicTo(s * f * volume * 1.08f, 6.2f, s * f * volume * 1.05f, 5.4f, s * f * volume, length + 0.15f);
            }
        return p;
    }

    /// <summary>The crown over the skull down to the hairline, with its parting at x = <paramref name="part"/> (null: swept back).</summary>
    public HairBuilder Cap(float? part = 0, float volume = 1)
    {
        var shape = SymmetricFrom([
            P(0, 7.6f + 0.08f * (volume - 1)), P(0.48f * volume, 7.53f), P(0.83f * volume, 7.28f), P(0.98f * volume, 6.85f),
            P(1.01f * volume, 6.4f), P(0.98f * volume, 6.0f), P(0.5f, 5.95f), P(0, 5.95f)]);
        // Four strands a side fan out from the parting, each successive one starting lower and
        // ending further out and lower, so they follow the curve of the skull.
        var strands = new Pen();
        float px = part ?? 0;
        for (int k = 0; k < 4; k++)
            foreach (int s in new[] { -1, 1 })
            {
                // Scales the first bend by the distance from the parting to that side. With the
                // parting at 0.3 the right side gets 0.7 and the left 1.3, so the longer side is
                // combed over further.
                float reach = (s > 0 ? 1 - px : 1 + px);
                strands.MoveTo(px + s * 0.03f, 7.5f - k * 0.03f);
                strands.CubicTo(px + s * (0.25f + k * 0.1f) * reach, 7.52f - k * 0.04f,
                    s * (0.6f + k * 0.1f), 7.2f - k * 0.12f, s * (0.72f + k * 0.08f), 6.75f - k * 0.18f);
            }
        pieces.Add(new(shape, strands, Cut.Face, 0.08f, true));
        // A null part still fans the strands from x = 0 but draws no parting line.
        if (part is { } x)
        {
            var line = new Pen();
            line.MoveTo(x, 7.58f);
            line.QuadTo(x + 0.01f, 7.35f, x * 0.8f, 7.0f);
            // Kept as a trinket so that it is painted after all the pieces; as a strand it would
            // be covered by a fringe added later. The path is captured and used only when the
            // trinket is drawn, so it must not be disposed here.
            trinkets.Add((line.Bounds, c =>
            {
                using var p = Stroke(Art.Darker(colour, 0.4f).WithAlpha(170), 0.02f);
                c.DrawPath(line, p);
            }));
        }
        return this;
    }

    /// <summary>Locks falling in front of the shoulders, from the temples to <paramref name="length"/>.</summary>
    public HairBuilder Locks(float length, Texture tex = Texture.Straight, bool left = true, bool right = true, float width = 1, float outward = 0)
    {
        foreach (int s in new[] { -1, 1 })
        {
            if ((s < 0 && !left) || (s > 0 && !right)) continue;
            float drop = 6.0f - length;
            // Behind: a second, thinner lock a little further out; then the main lock.
            var outer = new List<SKPoint> { P(s * 0.86f, 6.8f), P(s * (1.0f + outward * 0.5f), 5.9f), P(s * (1.02f + outward), 5.0f), P(s * (0.98f + outward), 4.3f) };
            // Longer locks get one more point, which ends the outer lock 0.25 above the main one:
            // for length 3 it stops at 3.25, so the two tips are staggered.
            if (length < 4.1f) outer.Add(P(s * (0.92f + outward * 0.8f), length + 0.25f));
            AddLock(outer, t => 0.14f * width * (1 - t * 0.7f), tex, s, 0.4f);
            var main = new List<SKPoint> { P(s * 0.7f, 6.8f), P(s * 0.83f, 6.1f), P(s * 0.8f, 5.2f), P(s * (0.78f + outward * 0.6f), 4.4f) };
            // Below 4.2 the lock is extended by a halfway point and the end itself: for length 3
            // these lie at y 3.7 and 3.0. For a shorter lock the last point, at 4.4, is replaced
            // by one at the wanted length, since adding to it could turn the path back upward.
            if (length < 4.2f) main.Add(P(s * (0.74f + outward * 0.5f), 4.4f - drop * 0.0f - (4.4f - length) * 0.5f));
            if (length < 4.2f) main.Add(P(s * (0.72f + outward * 0.4f), length));
            else main[^1] = P(s * 0.8f, length);
            // The width value swells from 0.17 at the root to about 0.25 a third of the way down,
            // then tapers to about 0.07 at the tip, all times the width argument. Added after the
            // outer lock, so it lies over it.
            AddLock(main, t => (0.17f + 0.1f * MathF.Min(1, t * 3f)) * width * (1 - t * t * 0.75f), tex, s, 0f);
        }
        return this;
    }

    /// <summary>
    /// Expects the points from top to bottom, as len is the first height minus the last and must be
    /// positive.
    /// </summary>
    void AddLock(List<SKPoint> through, Func<float, float> w, Texture tex, int s, float phase)
    {
        // The wave and curl values grow with this drop, so a long lock gets more of them rather
        // than the same ones stretched. For Wavy the left lock is also shifted by half a turn (π),
        // which keeps the two sides from being plain copies in phase.
        float len = through[0].Y - through[^1].Y;
        var r = tex switch
        {
            Texture.Wavy => new Ribbon(through, w, 0.06f, len * 0.9f, phase + (s > 0 ? 0 : MathF.PI)),
            Texture.Curly => new Ribbon(through, w, 0.05f, len * 1.6f, phase, 0.05f, (int)(len * 5)),
            _ => new Ribbon(through, w),
        };
        pieces.Add(new(r.Shape(), r.Strands(-0.5f, 0f, 0.45f), Cut.Face, 0.06f, true));
    }

    /// <summary>
    /// Adds the fringe with Cut.Eyes rather than Cut.Face: it has to lie on the forehead, which the
    /// face cut would clear, and keeps off only the eyes and ears. Call it after Cap, or the crown
    /// is painted over its roots.
    /// </summary>
    public HairBuilder Fringe(FringeKind kind)
    {
        switch (kind)
        {
            case FringeKind.Curtain:
                foreach (int s in new[] { -1, 1 })
                {
                    // Each half runs from the parting out to the temple. Min stops the sine at
                    // half a turn, reached at t = 0.91; beyond that it would go negative and pinch
                    // the end below its 0.05.
                    var r = new Ribbon([P(s * 0.03f, 7.1f), P(s * 0.22f, 6.88f), P(s * 0.52f, 6.75f), P(s * 0.78f, 6.42f), P(s * 0.85f, 6.05f)],
                        t => 0.05f + 0.11f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.1f)));
                    pieces.Add(new(r.Shape(), r.Strands(-0.3f, 0.3f), Cut.Eyes, 0.05f, true));
                }
                break;
            case FringeKind.Blunt:
            {
                // One closed loop: over the top from left to right, down the right side, back
                // along the lower edge, and up the left. The edge loop below must therefore run
                // from right to left.
                var pts = new List<SKPoint> { P(-0.8f, 6.95f), P(-0.4f, 7.25f), P(0, 7.3f), P(0.4f, 7.25f), P(0.8f, 6.95f), P(0.8f, 6.35f) };
                for (int i = 0; i <= 12; i++)
                {
                    float x = 0.74f - i * (1.48f / 12);
                    // Every other point is raised by 0.025 for a slightly uneven cut, and the
                    // square term lifts the sides: the edge is at 6.63 in the middle and about
                    // 6.657 at x = 0.74.
                    float y = 6.63f + (i % 2 == 0 ? 0.0f : 0.025f) + 0.05f * x * x;
                    pts.Add(P(x, y));
                }
                pts.Add(P(-0.8f, 6.35f));
                var shape = Smooth(pts, true);
                var strands = new Pen();
                // Odd steps only, so each strand ends at 6.68, just above one of the raised points
                // of the edge.
                for (int i = 1; i < 12; i += 2)
                {
                    float x = 0.74f - i * (1.48f / 12);
                    strands.MoveTo(x * 0.8f, 7.05f);
                    strands.QuadTo(x * 0.95f, 6.85f, x, 6.68f);
                }
                pieces.Add(new(shape, strands, Cut.Eyes, 0.05f, true));
                break;
            }
            case FringeKind.SweptLeft or FringeKind.SweptRight:
            {
                int s = kind == FringeKind.SweptLeft ? 1 : -1;
                // The roots start on side s and the hair crosses the forehead to the opposite
                // temple. The 0.15 inside the sine starts the width part-way up its swell, at
                // about 0.11, so the root is fuller than the end at 0.04.
                var r = new Ribbon([P(s * 0.4f, 7.3f), P(s * 0.05f, 6.95f), P(-s * 0.35f, 6.79f), P(-s * 0.68f, 6.5f), P(-s * 0.84f, 6.0f)],
                    t => 0.04f + 0.15f * MathF.Sin(MathF.PI * MathF.Min(1, 0.15f + t * 0.95f)));
                pieces.Add(new(r.Shape(), r.Strands(-0.5f, 0f, 0.5f), Cut.Eyes, 0.05f, true));
                break;
            }
            case FringeKind.Wispy:
                foreach (var (x0, x1, y1) in new[] { (-0.2f, -0.4f, 6.66f), (0.02f, -0.1f, 6.7f), (0.25f, 0.38f, 6.66f) })
                {
                    // Three thin wisps that narrow from 0.085 to about 0.01 and leave the forehead
                    // showing between them.
                    var r = new Ribbon([P(x0 * 0.7f, 7.15f), P((x0 + x1) / 2 + 0.04f, 6.88f), P(x1, y1)], t => 0.085f * (1 - t * 0.88f));
                    pieces.Add(new(r.Shape(), r.Strands(0f), Cut.Eyes, 0.03f, false));
                }
                break;
        }
        return this;
    }

    /// <summary>A high ponytail tied at the top of the head, swinging out to one side.</summary>
    public HairBuilder Ponytail(int side = 1, Texture tex = Texture.Straight, float length = 4.3f)
    {
        // Approximate drop of the tail, measured from near the tie; it sets how many waves or
        // curls fit.
        float len = 7.8f - length;
        // The tail rises from the tie, then falls close behind the head and shows past it on one side.
        var through = new List<SKPoint> { P(side * 0.22f, 7.74f), P(side * 0.72f, 7.92f), P(side * 1.08f, 7.5f), P(side * 1.14f, 6.6f), P(side * 1.08f, 5.5f), P(side * 1.0f, 4.5f), P(side * 0.98f, length) };
        var r = tex == Texture.Curly
            ? new Ribbon(through, t => 0.14f + 0.16f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.3f)), 0.05f, len * 1.2f, 0, 0.06f, (int)(len * 4))
            : new Ribbon(through, t => 0.13f + 0.17f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.25f)), tex == Texture.Wavy ? 0.06f : 0, len * 0.8f);
        // Cut.Behind takes away the face and body but not the crown, so Ponytail has to be called
        // before Cap for the tail to pass behind the head.
        pieces.Add(new(r.Shape(), r.Strands(-0.5f, 0, 0.5f), Cut.Behind, 0.08f, true));
        return this;
    }

    /// <summary>Two tails tied above the ears.</summary>
    public HairBuilder TwinTails(Texture tex = Texture.Straight, float length = 4.0f)
    {
        foreach (int s in new[] { -1, 1 })
        {
            var through = new List<SKPoint> { P(s * 0.86f, 7.05f), P(s * 1.2f, 6.75f), P(s * 1.36f, 5.9f), P(s * 1.32f, 4.9f), P(s * 1.2f, length) };
            float len = 7.05f - length;
            var r = tex == Texture.Curly
                ? new Ribbon(through, t => 0.1f + 0.16f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.2f)), 0.05f, len * 1.3f, 0, 0.05f, (int)(len * 4))
                : new Ribbon(through, t => 0.09f + 0.17f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.2f)), tex == Texture.Wavy ? 0.06f : 0, len * 0.8f, s > 0 ? 0 : MathF.PI);
            // Cut.Face, unlike the ponytail: the tails hang outside the head and fall in front of
            // the shoulders, so her body must not cut them.
            pieces.Add(new(r.Shape(), r.Strands(-0.5f, 0, 0.5f), Cut.Face, 0.07f, true));
        }
        return this;
    }

    /// <summary>A bun (or two) on top of the head.</summary>
    public HairBuilder Bun(float x, float y, float r, bool messy = false)
    {
        var shape = Circle(x, y, r);
        var strands = new Pen();
        strands.AddArc(new SKRect(x - r * 0.65f, y - r * 0.65f, x + r * 0.65f, y + r * 0.65f), 200, 200);
        strands.AddArc(new SKRect(x - r * 0.35f, y - r * 0.35f, x + r * 0.35f, y + r * 0.35f), 20, 220);
        // No cut is needed for a bun above the hairline, and none protects the face from one
        // placed lower.
        pieces.Add(new(shape, strands, Cut.None, 0.07f, true));
        if (messy)
            foreach (var (dx, dy) in new[] { (-0.62f, 0.42f), (0.6f, 0.5f), (0.1f, 0.8f) })
            {
                // The lobes are painted over the bun and stick out about a fifth of r past its
                // edge: the top one reaches 0.81r + 0.42r = 1.23r.
                var lobe = Circle(x + dx * r, y + dy * r, r * 0.42f);
                pieces.Add(new(lobe, null, Cut.None, 0.04f, false));
            }
        return this;
    }

    /// <summary>A braid from its root down to its end, with a tie and a small tuft.</summary>
    public HairBuilder Braid(IReadOnlyList<SKPoint> through, float width, int plaits, SKColor tie)
    {
        const Cut cut = Cut.Face;
        var r = new Ribbon(through, t => width * (1 - t * 0.35f));
        // The plain ribbon goes first as a base, so no gap shows between the plaits laid over it.
        pieces.Add(new(r.Shape(), null, cut, 0.04f, false));
        foreach (var p in r.Plaits(plaits)) pieces.Add(new(p, null, cut, 0.035f, true));
        // The tuft and tie are placed at the ribbon's own last centre point, so they follow the
        // braid wherever it ends.
        var end = r.Centre[^1];
        var tuft = new Ribbon([end, P(end.X + 0.01f, end.Y - 0.15f), P(end.X - 0.02f, end.Y - 0.32f)], t => width * 0.55f * MathF.Sin(MathF.PI * (0.2f + t * 0.8f)) + 0.01f);
        pieces.Add(new(tuft.Shape(), tuft.Strands(-0.4f, 0.3f), cut, 0.03f, false));
        // As a trinket the tie is painted after every piece, and so hides the joint between braid
        // and tuft.
        Scrunchie(end.X, end.Y, width * 0.75f, tie);
        return this;
    }

    /// <summary>
    /// The lower points hang at length + 0.4 and length below one at 4.2, so the braid runs
    /// steadily down only for a length under 3.8.
    /// </summary>
    public HairBuilder SideBraid(int side, float length, SKColor tie, float width = 0.17f, int plaits = 12) =>
        Braid([P(side * 0.72f, 6.55f), P(side * 0.96f, 5.8f), P(side * 0.93f, 5.0f), P(side * 0.8f, 4.2f), P(side * 0.7f, length + 0.4f), P(side * 0.66f, length)], width, plaits, tie);

    /// <summary>
    /// An arch from one side of the head to the other over the crown, with a base ribbon under the
    /// plaits as in Braid, but no tie or tuft.
    /// </summary>
    public HairBuilder CrownBraid()
    {
        var r = new Ribbon([P(-0.97f, 6.45f), P(-0.72f, 7.12f), P(0, 7.42f), P(0.72f, 7.12f), P(0.97f, 6.45f)], _ => 0.085f, samples: 64);
        pieces.Add(new(r.Shape(), null, Cut.Face, 0.03f, false));
        foreach (var p in r.Plaits(16)) pieces.Add(new(p, null, Cut.Face, 0.03f, true));
        return this;
    }

    /// <summary>Short pieces in front of the ears (a pixie cut's sideburns).</summary>
    public HairBuilder Sideburns()
    {
        foreach (int s in new[] { -1, 1 })
        {
            var r = new Ribbon([P(s * 0.74f, 6.75f), P(s * 0.8f, 6.35f), P(s * 0.76f, 5.92f)], t => 0.09f * (1 - t * 0.8f));
            // Cut.None, because sideburns lie on the edge of the face and ears, which the face cut
            // would clear away.
            pieces.Add(new(r.Shape(), r.Strands(0f), Cut.None, 0.03f, false));
        }
        return this;
    }

    // ---- trinkets ----

    public HairBuilder Clip(float x, float y, float angle, SKColor c, float length = 0.3f)
    {
        // The bar reaches only length / 2 each way, so this square holds it at any angle, with
        // room for its outline.
        var box = new SKRect(x - length, y - length, x + length, y + length);
        trinkets.Add((box, canvas =>
        {
            canvas.Save();
            canvas.Translate(x, y);
            // A positive angle turns the bar from +x toward +y, which is counter-clockwise in her
            // y-up frame. Save and Restore keep the move and turn from reaching later trinkets.
            canvas.RotateDegrees(angle);
            using var bar = new Pen();
            bar.AddRoundRect(new SKRect(-length / 2, -0.035f, length / 2, 0.035f), 0.035f, 0.035f);
            Solid(canvas, bar, c, 0.012f, 0.02f);
            using var shine = Stroke(SKColors.White.WithAlpha(160), 0.012f);
            canvas.DrawLine(-length / 2 + 0.04f, 0.012f, length / 2 - 0.06f, 0.012f, shine);
            for (int i = 0; i < 3; i++) Gem(canvas, -length / 3 + i * length / 3, 0, 0.028f, Art.Lighter(c, 0.5f));
            canvas.Restore();
        }));
        return this;
    }

    public HairBuilder Flower(float x, float y, float r, SKColor petal, SKColor? centre = null)
    {
        trinkets.Add((new SKRect(x - r * 1.1f, y - r * 1.1f, x + r * 1.1f, y + r * 1.1f), c =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Petals stand 72 degrees apart with the first straight up. Each reaches 0.5r +
                // 0.48r = 0.98r, inside the 1.1r box, and they overlap near the middle, where the
                // centre covers them.
                float a = (i * 72 + 90) * MathF.PI / 180;
                using var petalPath = Circle(x + MathF.Cos(a) * r * 0.5f, y + MathF.Sin(a) * r * 0.5f, r * 0.48f);
                Solid(c, petalPath, petal, 0.012f, r * 0.15f);
            }
            using var mid = Circle(x, y, r * 0.3f);
            Solid(c, mid, centre ?? Art.Gold, 0.01f, r * 0.08f);
        }));
        return this;
    }

    public HairBuilder Band(SKColor c, float width = 0.065f, bool bow = false, bool dots = false)
    {
        var r = new Ribbon([P(-0.99f, 6.45f), P(-0.76f, 7.14f), P(0, 7.5f), P(0.76f, 7.14f), P(0.99f, 6.45f)], _ => width, samples: 64);
        var shape = r.Shape();
        trinkets.Add((shape.Bounds, canvas =>
        {
            using var face = Figure.FaceOpen();
            // Trinkets skip the cutting that Draw does for pieces, so the band cuts itself where
            // it would cross the face or ears.
            using var visible = Minus(shape, face);
            Solid(canvas, visible, c, 0.014f, width * 0.6f);
            if (dots)
                for (int i = 2; i < r.Centre.Count - 2; i += 5)
                {
                    using var d = Art.Fill(SKColors.White.WithAlpha(220));
                    canvas.DrawCircle(r.Centre[i].X, r.Centre[i].Y, width * 0.28f, d);
                }
        }));
        if (bow) Bow(0.62f, 7.3f, 0.2f, c);
        return this;
    }

    public HairBuilder Bow(float x, float y, float size, SKColor c)
    {
        trinkets.Add((new SKRect(x - size * 1.2f, y - size, x + size * 1.2f, y + size), canvas =>
        {
            foreach (int s in new[] { -1, 1 })
            {
                using var loop = Smooth(true, x, y, x + s * size * 0.5f, y + size * 0.55f, x + s * size * 1.1f, y + size * 0.4f, x + s * size * 1.05f, y - size * 0.35f, x + s * size * 0.5f, y - size * 0.3f);
                Solid(canvas, loop, c, 0.014f, size * 0.18f);
                using var tail = Smooth(true, x, y, x + s * size * 0.35f, y - size * 0.5f, x + s * size * 0.55f, y - size * 0.95f, x + s * size * 0.25f, y - size * 0.8f);
                Solid(canvas, tail, Art.Darker(c, 0.1f), 0.012f, size * 0.12f);
            }
            using var knot = Ellipse(x, y, size * 0.22f, size * 0.26f);
            Solid(canvas, knot, Art.Lighter(c, 0.1f), 0.012f, size * 0.08f);
        }));
        return this;
    }

    public HairBuilder Scrunchie(float x, float y, float r, SKColor c)
    {
        trinkets.Add((new SKRect(x - r * 1.3f, y - r * 1.3f, x + r * 1.3f, y + r * 1.3f), canvas =>
        {
            var pts = new List<SKPoint>();
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI * 2 / 16, rr = r * (i % 2 == 0 ? 1.15f : 0.95f);
                pts.Add(P(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr * 0.75f));
            }
            using var ring = Smooth(pts, true);
            Solid(canvas, ring, c, 0.012f, r * 0.3f);
            using var folds = new Pen();
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI * 2 / 8;
                folds.MoveTo(x + MathF.Cos(a) * r * 0.5f, y + MathF.Sin(a) * r * 0.38f);
                folds.LineTo(x + MathF.Cos(a) * r * 1.0f, y + MathF.Sin(a) * r * 0.75f);
            }
            Line(canvas, folds, Art.Darker(c, 0.25f).WithAlpha(140), 0.01f);
        }));
        return this;
    }

    public HairBuilder Pearls(float x, float y, float angle, int count = 3)
    {
        trinkets.Add((new SKRect(x - 0.3f, y - 0.3f, x + 0.3f, y + 0.3f), c =>
        {
            float a = angle * MathF.PI / 180;
            for (int i = 0; i < count; i++)
                Gem(c, x + MathF.Cos(a) * i * 0.09f, y + MathF.Sin(a) * i * 0.09f, 0.038f, new SKColor(0xFB, 0xF3, 0xEA));
        }));
        return this;
    }

    static void Gem(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var ball = Circle(x, y, r);
        Solid(c, ball, colour, 0.006f, r * 0.35f, 0.35f);
        Glow(c, x - r * 0.3f, y + r * 0.3f, r * 0.35f, r * 0.35f, SKColors.White.WithAlpha(220));
    }

    // ---- drawing ----

    static SKPath SymmetricFrom(List<SKPoint> rightHalf)
    {
        var all = new List<SKPoint>(rightHalf);
        for (int i = rightHalf.Count - 2; i >= 1; i--) all.Add(P(-rightHalf[i].X, rightHalf[i].Y));
        return Smooth(all, true);
    }

    public UnitRect Extent()
    {
        var box = SKRect.Empty;
        foreach (var p in pieces) box = box.IsEmpty ? p.Shape.Bounds : SKRect.Union(box, p.Shape.Bounds);
        foreach (var t in trinkets) box = SKRect.Union(box, t.Box);
        return new UnitRect(box.Left - 0.05f, box.Top - 0.05f, box.Right + 0.05f, box.Bottom + 0.05f);
    }

    /// <param name="body">What the hair hangs behind; her whole body unless a picture shows her otherwise.</param>
    public void Draw(SKCanvas c, SKColor? tips, SKPath? body = null)
    {
        // Every style is tucked behind her ears: the ears show, and an earring hangs from a lobe, not from her hair.
        using var faceOpen = Figure.FaceOpen();
        using var ownBody = body is null ? Figure.Silhouette() : null;
        body ??= ownBody!;
        using var behind = Union(faceOpen, body);
        using var eyes = Union(Ellipse(-EyesPicture.EyeX, 6.24f, 0.33f, 0.25f), Ellipse(EyesPicture.EyeX, 6.24f, 0.33f, 0.25f), Figure.RightEar(), Figure.LeftEar());
        var ext = Extent();
        var light = Art.Lighter(colour, 0.28f);
        var shade = Art.Darker(colour, 0.3f);
        var line = Art.Darker(colour, 0.45f).WithAlpha(210);
        var strand = Art.Darker(colour, 0.32f).WithAlpha(120);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(ext.MinX, ext.MaxY), new SKPoint(ext.MaxX, ext.MaxY - (ext.MaxX - ext.MinX) * 1.4f),
            [light, colour, shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        using var tipShader = tips is { } tc
            ? SKShader.CreateLinearGradient(new SKPoint(0, ext.MinY + (ext.MaxY - ext.MinY) * 0.55f), new SKPoint(0, ext.MinY + 0.2f),
                [tc.WithAlpha(0), tc], SKShaderTileMode.Clamp)
            : null;
        using var tipPaint = new SKPaint { Shader = tipShader, IsAntialias = true };

        var darkStrand = Art.Darker(colour, 0.42f).WithAlpha(95);
        var lightStrand = Art.Lighter(colour, 0.45f).WithAlpha(90);
        foreach (var piece in pieces)
        {
            var cut = piece.Cut switch { Cut.Face => faceOpen, Cut.Behind => behind, Cut.Eyes => eyes, _ => null };
            using var visible = cut is null ? new SKPath(piece.Shape) : Minus(piece.Shape, cut);
            c.DrawPath(visible, fill);
            if (tipShader is not null) c.DrawPath(visible, tipPaint);
            c.Save();
            c.ClipPath(visible, SKClipOperation.Intersect, true);
            // What hangs behind her head lies in its shadow: the locks in front stand off it.
            if (piece.Cut == Cut.Behind)
            {
                using var deep = Art.Fill(Art.Darker(colour, 0.6f).WithAlpha(70));
                c.DrawPath(visible, deep);
            }
            if (piece.Strands is not null)
            {
                // Many strands, not one shell: each strand line again close beside itself, darker and lighter.
                foreach (var (dx, tone, width) in StrandCopies(darkStrand, lightStrand))
                {
                    using var copy = Moved(piece.Strands, dx, 0);
                    Line(c, copy, tone, width);
                }
                Line(c, piece.Strands, strand, 0.014f);
            }
            c.Restore();
            InnerShade(c, visible, Art.Darker(colour, 0.5f).WithAlpha(140), piece.Depth, piece.Depth * 0.8f);
            InnerLight(c, visible, light.WithAlpha(110), piece.Depth * 0.5f, piece.Depth * 0.6f);
            if (piece.Sheen) Shine(c, visible, piece.Strands);
            Line(c, visible, line, 0.016f);
        }
        foreach (var t in trinkets) t.Draw(c);
    }

    /// <summary>Where the copies of a piece's strand lines go: beside the line, a tone and a width each.</summary>
    static IEnumerable<(float Dx, SKColor Tone, float Width)> StrandCopies(SKColor dark, SKColor light) =>
    [
        (-0.045f, dark, 0.009f), (0.035f, light, 0.008f),
    ];

    /// <summary>
    /// The shine of healthy hair: a ring of light round the crown where the head turns to the light, and a band
    /// a third of the way down a long piece, broken up along its strands so it reads as hair, not plastic.
    /// </summary>
    static void Shine(SKCanvas c, SKPath visible, SKPath? strands)
    {
        var b = visible.Bounds;
        c.Save();
        c.ClipPath(visible, SKClipOperation.Intersect, true);
        using var glow = new SKPaint { IsAntialias = true };
        // Skia's rectangles are y-down: Top is the lowest y of her frame, Bottom the highest.
        bool onHead = b.Bottom > 6.9f;
        float bandY = onHead ? 0 : b.Bottom - b.Height * 0.3f;
        using var band = onHead
            ? SKShader.CreateRadialGradient(new SKPoint(-0.1f, 6.35f), 1.05f,
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)],
                [0f, 0.72f, 0.84f, 0.96f], SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(0, bandY + 0.22f), new SKPoint(0, bandY - 0.22f),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        // Brighter on the lit side (her right, the viewer's left).
        using var side = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            [SKColors.White, SKColors.White.WithAlpha(90)], SKShaderTileMode.Clamp);
        using var both = SKShader.CreateCompose(band, side, SKBlendMode.DstIn);
        glow.Shader = both;
        glow.Color = SKColors.White;
        using (var soft = new SKPaint { Shader = both, IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White.WithAlpha(80), SKBlendMode.DstIn) })
            c.DrawRect(b, soft);
        if (strands is not null)
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeCap = SKStrokeCap.Round;
            foreach (var dx in new[] { -0.045f, 0f, 0.05f })
            {
                using var copy = Moved(strands, dx, 0);
                glow.StrokeWidth = 0.012f + MathF.Abs(dx) * 0.1f;
                c.DrawPath(copy, glow);
            }
        }
        c.Restore();
    }

    public void Dispose()
    {
        foreach (var p in pieces) { p.Shape.Dispose(); p.Strands?.Dispose(); }
    }
}

/// <summary>The hair pictures: the girl's and the rival's own, and the 24 wardrobe styles.</summary>
static class HairPicture
{
    static readonly UnitRect ThumbFrame = new(-1.5f, 4.1f, 1.5f, 8.2f);

    public static PictureJob Job(string path, HairStyle style, System.Numerics.Vector2 pivot)
    {
        UnitRect bounds;
        using (var b = new HairBuilder(style.Colour))
        {
            style.Build(b);
            bounds = b.Extent();
        }
        return new PictureJob(path, bounds, pivot, Core.Body.PpuHair, c => Draw(c, style)) { Posed = true };
    }

    public static void Draw(SKCanvas c, HairStyle style, SKPath? body = null)
    {
        using var b = new HairBuilder(style.Colour);
        style.Build(b);
        b.Draw(c, style.Tips, body);
    }

    /// <summary>Item button picture: the style on the girl's head, framed on the head and shoulders.</summary>
    public static PictureJob Thumbnail(PictureJob job, string path)
    {
        var b = job.Bounds;
        var frame = new UnitRect(Math.Max(b.MinX, ThumbFrame.MinX), Math.Max(b.MinY, ThumbFrame.MinY), Math.Min(b.MaxX, ThumbFrame.MaxX), b.MaxY);
        return job.Thumbnail(path, 160) with
        {
            Bounds = frame,
            Draw = c =>
            {
                HeadPicture.Draw(c, Look.Girl);
                EyesPicture.DrawBoth(c, Look.Girl, EyeMakeup.None, "thumb");
                LipsPicture.Draw(c, new LipStyle(Look.Girl.Lips, LipFinish.Natural), "thumb");
                job.Draw(c);
            },
        };
    }
}
