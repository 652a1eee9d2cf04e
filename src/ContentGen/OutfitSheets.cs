/*
 * Lays figures together from already written PNG pictures, cell by cell, and saves the results as
 * labelled contact sheets. Write is the entry: it reads the manifest, sets up a bitmap cache
 * behind its Load function and hands both to the sheet methods. Those build lists of Layer, for
 * the dressed figures through Base, Dressed and Wear, then call DrawView once per cell; it sorts
 * the layers and turns units and pivots into pixels. The bitmaps belong to the cache, which Write
 * disposes after the last sheet, so code that gets one from Load must not dispose it.
 */
using System.Numerics;
using System.Text.Json;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen;

/// <summary>
/// Review pages of the girl dressed: whole outfits at every framing of the dress-up screen, and each hair,
/// eye-shade and lipstick item worn, composed from the written pictures and their manifest pivots as the
/// game places them. Pictures that are not there yet are skipped.
/// </summary>
public static class OutfitSheets
{
    /// <summary>
    /// Pixels and units must keep the same ratio on both axes, since DrawView scales x and y by the
    /// one taken from the widths: 540 / 11.25 = 48 and 960 / 20 = 48.
    /// </summary>
    const int ViewW = 540, ViewH = 960;
    const float ViewUnitsW = 11.25f, ViewUnitsH = 20f;

    /// <summary>
    /// The lower-case names must equal the manifest's JSON keys, as the serializer matches case by
    /// default. w and h are pixels, ppu is pixels per unit, and px and py are the pivot as
    /// fractions from the left and bottom edges. detail and over are keys of other manifest
    /// pictures, null when the JSON has none.
    /// </summary>
    sealed record Entry(int w, int h, double px, double py, double ppu, string? detail = null, string? over = null);
    sealed record Manifest(Dictionary<string, Entry> pictures);
    /// <summary>
    /// At is where the picture's pivot lands, in the figure's units. A lower Order is drawn first;
    /// equal orders keep their place in the list.
    /// </summary>
    sealed record Layer(string Path, int Order, Vector2 At);

    /// <summary>
    /// The folder dir must already exist, because Save does not create it.
    /// </summary>
    public static void Write(string dir, string contentDir, SKTypeface typeface)
    {
        var manifestFile = Path.Combine(contentDir, "manifest.json");
        // Without a manifest there are no sizes or pivots to place anything by, so no sheet is
        // written.
        if (!File.Exists(manifestFile)) return;
        var manifest = JsonSerializer.Deserialize<Manifest>(File.ReadAllBytes(manifestFile))!;
        var cache = new Dictionary<string, SKBitmap?>();
        SKBitmap? Load(string p)
        {
            lock (cache)
            {
                if (cache.TryGetValue(p, out var b)) return b;
                var file = Path.Combine(contentDir, p + ".png");
                // A picture needs both its manifest entry and its file. A null result is cached as
                // well, so a missing picture is looked for on disk only once.
                b = manifest.pictures.ContainsKey(p) && File.Exists(file) ? SKBitmap.Decode(file) : null;
                cache[p] = b;
                return b;
            }
        }

        var outfits = new (string Title, List<Layer> Layers)[]
        {
            ("girl as she arrives", Base("Girl", manifest, dress: true)),
            ("girl, sample outfit", Dressed("Girl", manifest, 5)),
            ("girl, frock and jewels", Dressed("Girl", manifest, 11, frok: true)),
            ("rival, sample outfit", Dressed("Rival", manifest, 17, shortDress: true)),
        };
        // A button name for which FramingFor gives null throws here, so these names must stay in
        // step with the catalogue.
        var framings = new (string Name, Framing F)[]
        {
            ("full view", WardrobeCatalogue.FullView),
            ("mala 2x", WardrobeCatalogue.FramingFor("Mala_Button")!.Value),
            ("hair 3x", WardrobeCatalogue.FramingFor("Hair_Button")!.Value),
            ("necklace 3.5x", WardrobeCatalogue.FramingFor("Necklace_Button")!.Value),
            ("face 4.5x", WardrobeCatalogue.FramingFor("EyeShades_Button")!.Value),
        };
        // Each row is a 30 pixel caption strip above a 960 pixel view: five framings and four
        // outfits make a sheet of 2700 x 3960.
        using (var sheet = new SKBitmap(framings.Length * ViewW, outfits.Length * (ViewH + 30)))
        using (var canvas = new SKCanvas(sheet))
        using (var font = new SKFont(typeface, 22))
        using (var ink = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x3A), IsAntialias = true })
        {
            canvas.Clear(SKColors.White);
            for (int r = 0; r < outfits.Length; r++)
                for (int f = 0; f < framings.Length; f++)
                {
                    canvas.Save();
                    canvas.Translate(f * ViewW, r * (ViewH + 30) + 30);
                    DrawView(canvas, outfits[r].Layers, framings[f].F, manifest, Load);
                    canvas.Restore();
                    canvas.DrawText($"{outfits[r].Title}: {framings[f].Name}", f * ViewW + 8, r * (ViewH + 30) + 22, SKTextAlign.Left, font, ink);
                }
            Save(sheet, Path.Combine(dir, "Outfit.png"));
        }

        // The crops are in the figure's units with y upward, so this one runs from 2.2 at its foot
        // to 8.4 at its top.
        WornSheet(dir, "Worn_Hair", WardrobeCatalogue.Hair, "Hair_Button", manifest, Load, typeface, new RectangleF(-1.9f, 2.2f, 3.8f, 6.2f));
        WornSheet(dir, "Worn_EyeShades", WardrobeCatalogue.EyeShades, "EyeShades_Button", manifest, Load, typeface, new RectangleF(-1.2f, 5.0f, 2.4f, 2.6f));
        WornSheet(dir, "Worn_Lipstick", WardrobeCatalogue.Lipstick, "Lipstick_Button", manifest, Load, typeface, new RectangleF(-1.2f, 5.0f, 2.4f, 2.6f));
        // Every garment on her whole, with a bag in her grip and bangles at her wrists: the hands and the legs
        // show whether each one follows her pose.
        var whole = new RectangleF(-2.7f, -7.9f, 5.4f, 15.6f);
        foreach (var garment in WardrobeCatalogue.Garments)
            WornSheet(dir, "Worn_" + garment.Key, garment, garment.ButtonName, manifest, Load, typeface, whole,
                [WardrobeCatalogue.Bag, WardrobeCatalogue.Bangles], columns: 8, cellW: 200);
        // Each top with trousers put on after it: its hips and hem still lie over the waistband.
        WornSheet(dir, "Worn_ShortDress_Trouser", WardrobeCatalogue.ShortDress, "ShortDress_Button", manifest, Load, typeface, whole,
            [WardrobeCatalogue.Trouser, WardrobeCatalogue.Bag, WardrobeCatalogue.Bangles], columns: 8, cellW: 200);
        SpaSheet(dir, manifest, Load, typeface);
        BlinkSheet(dir, manifest, Load, typeface);
        // This has to stay after the last sheet, since they all draw from the same cached bitmaps.
        foreach (var b in cache.Values) b?.Dispose();
    }

    /// <summary>The spa close-up in its stages, in the spa view (the same 11.25 x 20 units).</summary>
    static void SpaSheet(string dir, Manifest manifest, Func<string, SKBitmap?> load, SKTypeface typeface)
    {
        if (!manifest.pictures.ContainsKey("Spa/Face")) return;
        // Where the spa scene puts them.
        var drops = new Vector2[] { new(-2.2f, 3.6f), new(2.0f, 3.9f), new(-2.6f, 0.9f), new(2.5f, 1.2f), new(-1.0f, -0.6f), new(1.3f, -1.1f), new(0.2f, 4.4f), new(-0.4f, 0.7f) };
        var pimples = new Vector2[] { new(0.9f, 4.3f), new(-2.3f, 0.6f), new(2.2f, 0.3f), new(0.5f, -1.9f) };
        var eyes = new Vector2[] { new(-1.19f, 2.34f), new(1.27f, 2.43f) };
        // Each stage is the bare face at order 0 with its extras above, so the clean stage is the
        // face alone.
        List<Layer> Stage(params Layer[] extra) => [new("Spa/Face", 0, Vector2.Zero), .. extra];
        var stages = new (string Title, List<Layer> Layers)[]
        {
            ("dust mask", Stage(new Layer("Spa/DustMask", 1, Vector2.Zero))),
            ("drops, pimples", Stage([.. drops.Select(d => new Layer("Spa/WaterDrop", 2, d)), .. pimples.Select(p => new Layer("Spa/Pimple", 1, p))])),
            ("face pack, targets", Stage([new Layer("Spa/GreenMask", 1, Vector2.Zero), .. eyes.Select(e => new Layer("Spa/EyeTarget", 3, e))])),
            ("cucumber rest", Stage(new Layer("Spa/GreenMask", 1, Vector2.Zero), new Layer("Spa/EyesClosed", 2, Vector2.Zero))),
            ("clean", Stage()),
            ("happy end", Stage(new Layer("Spa/LidsHappy", 2, Vector2.Zero), new Layer("Spa/Smile", 2, Vector2.Zero), new Layer("Spa/Glow", 3, Vector2.Zero))),
        };
        using var sheet = new SKBitmap(stages.Length * ViewW, ViewH + 30);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(typeface, 22);
        using var ink = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x3A), IsAntialias = true };
        canvas.Clear(SKColors.White);
        for (int i = 0; i < stages.Length; i++)
        {
            canvas.Save();
            canvas.Translate(i * ViewW, 30);
            // Scale 1 at position zero puts the face's origin in the middle of the view, at pixel
            // (270, 480).
            DrawView(canvas, stages[i].Layers, new Framing(1, Vector2.Zero), manifest, load);
            canvas.Restore();
            canvas.DrawText(stages[i].Title, i * ViewW + 8, 22, SKTextAlign.Left, font, ink);
        }
        Save(sheet, Path.Combine(dir, "Spa_Stages.png"));
    }

    /// <summary>The menu portrait with each blink frame laid on it, as the menu places them (same position and scale).</summary>
    static void BlinkSheet(string dir, Manifest manifest, Func<string, SKBitmap?> load, SKTypeface typeface)
    {
        if (!manifest.pictures.ContainsKey("Menu/Girl")) return;
        string[] frames = ["Menu/GirlEyesOpen", "Menu/GirlEyesHalf", "Menu/GirlEyesClosed"];
        using var sheet = new SKBitmap(frames.Length * ViewW, ViewH / 2 + 30);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(typeface, 22);
        using var ink = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x3A), IsAntialias = true };
        canvas.Clear(SKColors.White);
        for (int i = 0; i < frames.Length; i++)
        {
            canvas.Save();
            canvas.Translate(i * ViewW, 30);
            // DrawView paints a full 960 pixel view and lets enlarged pictures run past it, so the
            // clip keeps the cell to its upper half. With the framing below, that half shows the
            // portrait from about x -2.6 to 2.5 and y -0.5 to 4.0.
            canvas.ClipRect(new SKRect(0, 0, ViewW, ViewH / 2));
            // Zoomed on her face: the frame must sit exactly on the portrait's eyes.
            DrawView(canvas, [new("Menu/Girl", 0, Vector2.Zero), new(frames[i], 1, Vector2.Zero)], new Framing(2.2f, new(0.1f, 1.1f)), manifest, load);
            canvas.Restore();
            canvas.DrawText(frames[i], i * ViewW + 8, 22, SKTextAlign.Left, font, ink);
        }
        Save(sheet, Path.Combine(dir, "Menu_Blink.png"));
    }

    /// <summary>One cell per item of the category, worn by the girl, cropped to the given part of her frame.</summary>
    static void WornSheet(string dir, string name, WardrobeCategory category, string button, Manifest manifest,
        Func<string, SKBitmap?> load, SKTypeface typeface, RectangleF crop, WardrobeCategory[]? with = null, int columns = 6, int cellW = 300)
    {
        // The sheet is dropped only if no item of the category has a picture. When just some are
        // missing, their cells still appear, without that item on her.
        if (!category.Numbers.Any(n => manifest.pictures.ContainsKey(category.ItemPath(n)))) return;
        // The cell keeps the crop's proportions, cut to whole pixels: the hair crop gives 300 *
        // 6.2 / 3.8 = 489.
        int cellH = (int)(cellW * crop.Height / crop.Width);
        // Rounds up so that a part-filled last row gets its space: 13 items in 6 columns give 18 /
        // 6 = 3 rows.
        int rows = (category.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * cellW, rows * (cellH + 26));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x3A), IsAntialias = true };
        canvas.Clear(SKColors.White);
        foreach (int n in category.Numbers)
        {
            // Wear changes the list it is given, so each item starts from a fresh one.
            var layers = Base("Girl", manifest, dress: true);
            Wear(layers, category, n, manifest);
            // This comes after Wear, because putting on a garment removes the layers of order 3,
            // which would take the top away again.
            if (category == WardrobeCatalogue.Trouser) layers.Add(new("Girl/Top", 3, Vector2.Zero));
            // The extras use the same number n, wrapped by Wear: with 8 bags, garment 9 would be
            // shown with bag 1.
            foreach (var also in with ?? []) Wear(layers, also, n, manifest);
            // Item numbers start at 1, hence the n - 1: in 6 columns, item 7 opens the second row.
            int col = (n - 1) % columns, row = (n - 1) / columns;
            // A framing that maps the crop onto the cell.
            float s = cellW / crop.Width / (ViewW / ViewUnitsW);
            // Solves DrawView's mapping for the crop's top left corner, so that it lands on the
            // view's top left corner. For a 5.4 wide crop in a 200 pixel cell, s is 200 / 5.4 /
            // 48, about 0.77, and 5.4 units then fill exactly 200 pixels.
            var pos = new Vector2(-ViewUnitsW / 2 - crop.X * s, ViewUnitsH / 2 - (crop.Y + crop.Height) * s);
            canvas.Save();
            canvas.Translate(col * cellW, row * (cellH + 26) + 26);
            // The view behind is 540 x 960 whatever the cell's size, so without the clip its
            // background would cover neighbouring cells.
            canvas.ClipRect(new SKRect(0, 0, cellW, cellH));
            DrawView(canvas, layers, new Framing(s, pos), manifest, load);
            canvas.Restore();
            canvas.DrawText(category.ItemName(n), col * cellW + 6, row * (cellH + 26) + 19, SKTextAlign.Left, font, ink);
        }
        Save(sheet, Path.Combine(dir, name + ".png"));
    }

    /// <summary>
    /// The place in the list matters only between equal orders: the shadow comes last here but is
    /// drawn first, at -1, while the grip at 9 lies over what is held. Without dress, the caller
    /// has to supply the clothing.
    /// </summary>
    static List<Layer> Base(string who, Manifest manifest, bool dress = false)
    {
        var layers = new List<Layer>
        {
            new($"{who}/Body", 0, Vector2.Zero), new($"{who}/Head", 1, Vector2.Zero),
            new($"{who}/Eyes", 2, Vector2.Zero), new($"{who}/Lips", 2, Vector2.Zero), new($"{who}/Hair", 6, Vector2.Zero),
            new($"{who}/Grip", 9, Vector2.Zero), new($"{who}/Shadow", -1, Vector2.Zero),
        };
        if (dress) layers.Add(new($"{who}/Dress", 3, Vector2.Zero));
        return layers;
    }

    static List<Layer> Dressed(string who, Manifest manifest, int pick, bool frok = false, bool shortDress = false)
    {
        var layers = Base(who, manifest);
        // frok wins if both flags are set, and the long dress is used when neither is.
        var garment = frok ? WardrobeCatalogue.Frok : shortDress ? WardrobeCatalogue.ShortDress : WardrobeCatalogue.LongDress;
        bool worn = Wear(layers, garment, pick, manifest);
        if (shortDress)
        {
            if (!worn) layers.Add(new($"{who}/Top", 3, Vector2.Zero));
            if (!Wear(layers, WardrobeCatalogue.Trouser, pick, manifest)) layers.Add(new($"{who}/Trouser", 3, Vector2.Zero));
        }
        else if (!worn) layers.Add(new(frok ? $"{who}/Frok" : $"{who}/Dress", 3, Vector2.Zero));
        // Garments are left out because the outfit's own have been chosen above; another would
        // strip the order 3 layers and add itself on top.
        foreach (var c in WardrobeCatalogue.Categories)
            if (!WardrobeCatalogue.Garments.Contains(c)) Wear(layers, c, pick, manifest);
        return layers;
    }

    /// <summary>Puts item n (wrapped into the category's range) on, as the game does: a copy at its anchor, or a re-pictured sprite.</summary>
    static bool Wear(List<Layer> layers, WardrobeCategory c, int pick, Manifest manifest)
    {
        // pick must be at least 1 and the category not empty. With 12 items, pick 17 becomes 16 %
        // 12 + 1 = 5, and pick 12 stays 12.
        int n = (pick - 1) % c.Count + 1;
        var path = c.ItemPath(n);
        // Returns before the list is touched, so on false the caller can still put on a fallback
        // or leave the figure as she was.
        if (!manifest.pictures.ContainsKey(path)) return false;
        if (c.PictureOf is { } sprite)
        {
            string suffix = sprite == "Character_Eyes" ? "/Eyes" : "/Lips";
            // Only the path changes, so the new picture keeps the order and position of the eyes
            // or lips it replaces.
            int i = layers.FindIndex(l => l.Path.EndsWith(suffix, StringComparison.Ordinal));
            if (i >= 0) layers[i] = layers[i] with { Path = path };
            return true;
        }
        if (c == WardrobeCatalogue.Hair) layers.RemoveAll(l => l.Path.EndsWith("/Hair", StringComparison.Ordinal));
        // Order 3 holds the figure's own clothing, which must go or it would show from under the
        // new garment. An item without a sorting order goes in at 4, and one without an anchor at
        // the origin.
        if (WardrobeCatalogue.Garments.Contains(c)) layers.RemoveAll(l => l.Order == 3);
        layers.Add(new(path, c.SortingOrder ?? 4, c.AnchorOf(c.ItemName(n)) ?? Vector2.Zero));
        return true;
    }

    /// <summary>
    /// Draws at the canvas's current origin, so callers translate to the cell first and clip if the
    /// cell is smaller than the view.
    /// </summary>
    static void DrawView(SKCanvas canvas, List<Layer> layers, Framing framing, Manifest manifest, Func<string, SKBitmap?> load)
    {
        const float pxPerUnit = ViewW / ViewUnitsW;
        using (var bg = new SKPaint { Color = new SKColor(0xFB, 0xF1, 0xF4) }) canvas.DrawRect(0, 0, ViewW, ViewH, bg);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // As the window does: a picture's over piece after everything of its order.
        var overs = layers.Where(l => manifest.pictures.TryGetValue(l.Path, out var e) && e.over is not null)
            .Select(l => l with { Path = manifest.pictures[l.Path].over! });
        // The first number of the key puts over pieces behind the plain layers in the sort, and
        // the index keeps list order within each group. Since Order is compared first, an over
        // piece of order 3 still lies under a layer of order 4.
        var all = layers.Select((l, i) => (l, key: (0, i))).Concat(overs.Select((l, i) => (l, key: (1, i))));
        foreach (var layer in all.OrderBy(x => x.l.Order).ThenBy(x => x.key).Select(x => x.l))
        {
            // As the window does: each detail over the picture under it, where that one would be drawn enlarged.
            double under = 0;
            for (var path = layer.Path; path is not null && manifest.pictures.TryGetValue(path, out var e); path = e.detail)
            {
                // under starts at 0, so the first picture passes at a positive scale. A detail
                // follows only if the one below would be enlarged: over a picture of 100 pixels
                // per unit, 2x needs 96 and stops, while 3x needs 144 and goes on. The 1.001 keeps
                // rounding from counting an exact match as enlarged.
                if (framing.Scale * pxPerUnit <= under * 1.001) break;
                under = e.ppu;
                if (load(path) is not { } bitmap) break;
                float wu = (float)(e.w / e.ppu), hu = (float)(e.h / e.ppu);
                // Steps back from the pivot to the lower left corner: a picture 200 pixels wide at
                // 100 per unit is 2 units wide, so a pivot of 0.5 puts its left edge 1 unit left
                // of At.
                float left = layer.At.X - (float)e.px * wu, bottom = layer.At.Y - (float)e.py * hu;
                // Her point q lands at framing.Position + s * q in the view, which is centred on 0.
                float x0 = (framing.Position.X + framing.Scale * left + ViewUnitsW / 2) * pxPerUnit;
                // Units run upward and canvas pixels downward, so the picture's top edge, bottom +
                // hu, is measured down from the top of the view.
                float y0 = (ViewUnitsH / 2 - (framing.Position.Y + framing.Scale * (bottom + hu))) * pxPerUnit;
                var dest = SKRect.Create(x0, y0, wu * framing.Scale * pxPerUnit, hu * framing.Scale * pxPerUnit);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, dest, sampling);
            }
        }
    }

    /// <summary>
    /// Replaces a file of the same name. PNG is lossless, so the pixels are kept exactly.
    /// </summary>
    static void Save(SKBitmap bitmap, string file)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// X and Y are the lower left corner, with y upward, so the top edge is Y + Height.
    /// </summary>
    readonly record struct RectangleF(float X, float Y, float Width, float Height);
}
