using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// Every picture has a texel for every screen pixel wherever it shows: the girl and what she wears at each framing of
/// the dress-up on a 960-pixel-high screen and at the full view and in the duel on a 1920-pixel one, and every
/// picture of the scenes as they play on the 1920-pixel one.
/// A picture drawn larger than that passes where its detail (a denser picture in the same frame, drawn over it)
/// covers all of it that shows and is itself sharp there, or has a detail that is. What lies under the dress-up's
/// item strip does not show.
/// </summary>
public class SharpnessTests
{
    static readonly ResourceFolder Folder = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), new RecordingLog());

    /// <summary>A girl placed at <paramref name="At"/> and scaled by <paramref name="Scale"/> on a screen this many pixels high.</summary>
    readonly record struct View(string Name, float ScreenHeight, float Scale, Vector2 At, float Bottom = -Camera.ViewHeight / 2);

    /// <summary>The top of the dress-up's item strip, where the scene puts it.</summary>
    static float StripTop()
    {
        var engine = new GameEngine(new EngineServices { Log = new RecordingLog(), Resources = Folder });
        GameBoot.Install(engine);
        engine.Scenes.LoadNow(MainScene.Name);
        return engine.Find("Strip_Rest").GetComponent<UIElement>().WorldRect.Max.Y;
    }

    static IEnumerable<View> Views()
    {
        var seen = new HashSet<Framing>();
        float stripTop = StripTop();
        foreach (var category in WardrobeCatalogue.Categories)
            if (WardrobeCatalogue.FramingFor(category.ButtonName) is { } f && seen.Add(f))
                yield return new View($"{category.Key} framing at 960", 960, f.Scale, f.Position, stripTop);
        var full = WardrobeCatalogue.FullView;
        yield return new View("full view at 1920", 1920, full.Scale, full.Position);
        // The duel's largest: the rival steps forward to 1.05; placed anywhere, so every part of her counts.
        yield return new View("duel at 1920", 1920, 1.05f, new Vector2(float.NaN));
    }

    /// <summary>Every picture drawn in her frame, with the point of her frame its object sits at.</summary>
    static IEnumerable<(string Path, Vector2 At)> HerPictures()
    {
        foreach (var path in Folder.SpritePaths.ToList())
            if (path.StartsWith("Girl/", StringComparison.Ordinal) || path.StartsWith("Rival/", StringComparison.Ordinal) || path.StartsWith("Faces/", StringComparison.Ordinal))
                yield return (path, Vector2.Zero);
        foreach (var category in WardrobeCatalogue.Categories)
            foreach (int n in category.Numbers)
                yield return (category.ItemPath(n), category.AnchorOf(category.ItemName(n)) ?? Vector2.Zero);
    }

    [Fact]
    public void Every_picture_of_her_has_a_texel_for_each_screen_pixel_where_it_shows()
    {
        var faults = new List<string>();
        foreach (var view in Views())
        {
            float unitPixels = view.ScreenHeight / Camera.ViewHeight * view.Scale;
            var seen = VisiblePart(view);
            foreach (var (path, at) in HerPictures())
            {
                var sprite = Folder.LoadSprite(path);
                if (sprite is null) { faults.Add($"{path}: no picture"); continue; }
                if (Intersect(Rect(sprite, at), seen) is not { } shown) continue;
                // Down the details until one is sharp; each must cover all that shows.
                for (var picture = sprite; ; picture = picture.Detail)
                {
                    float density = unitPixels / picture.PixelsPerUnit;
                    if (density <= 1.001f) break;
                    if (picture.Detail is { } detail && Covers(Rect(detail, at), shown)) continue;
                    faults.Add($"{picture.Path} at the {view.Name}: {density:0.00} screen pixels a texel over {Describe(shown)}");
                    break;
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The scenes as they play on their own for 14 s on a 1920-high screen (the duel to its verdict and its coins,
    /// with the carried girl): every picture in view, at the largest it is drawn, a texel a pixel. Details drawn only
    /// where they are wanted, as the window does.
    /// </summary>
    [Theory]
    [InlineData(VsScene.Name, "Banner/")]
    [InlineData(MainScene.Name, "Backgrounds/Dressup")]
    [InlineData(SpaScene.Name, "Spa/Face")]
    [InlineData(MainMenuScene.Name, "UI/PlayRays")]
    public void Every_picture_a_scene_shows_as_it_plays_has_a_texel_for_each_pixel_of_a_1920_high_screen(string scene, string seen)
    {
        Flow.GameManager.ResetForTests();
        var engine = new GameEngine(new EngineServices { Log = new RecordingLog(), Resources = Folder, Random = new SharedRandom(3) });
        GameBoot.Install(engine);
        if (scene == VsScene.Name)
        {
            // The girl the dress-up hands on, waiting off the view as she does.
            engine.Scenes.Register("Dressed", b => GirlBuilder.Girl(b));
            engine.Scenes.LoadNow("Dressed");
            var girl = engine.Find("Character");
            girl.Transform.LocalPosition = new Vector3(-11, -0.99f, 0);
            engine.DontDestroyOnLoad(girl);
        }
        engine.Scenes.LoadNow(scene);

        const float unitPixels = 1920 / Camera.ViewHeight;
        var half = new Vector2(Camera.ViewWidth, Camera.ViewHeight) / 2;
        var view = new Bounds(-half, half);
        var worst = new Dictionary<string, float>(StringComparer.Ordinal);
        var list = new DrawList();
        for (int frame = 0; frame < 14 * 60; frame++)
        {
            engine.Step(1.0 / 60);
            list.Collect(engine);
            foreach (var item in list.World.Concat(list.Interface))
            {
                if (item.Sprite is not { } sprite || !item.MayShowIn(view) || !item.WantedAt(unitPixels)) continue;
                float density = MathF.Max(item.SpriteScale.X, item.SpriteScale.Y) * unitPixels / sprite.PixelsPerUnit;
                worst[sprite.Path] = MathF.Max(density, worst.GetValueOrDefault(sprite.Path));
            }
        }
        Assert.Contains(worst.Keys, path => path.StartsWith(seen, StringComparison.Ordinal)); // it got that far
        var blurred = worst.Where(p => p.Value > 1.001f).Select(p => $"{p.Key}: {p.Value:0.00} screen pixels a texel").ToList();
        Assert.True(blurred.Count == 0, string.Join("\n", blurred));
    }

    static (Vector2 Min, Vector2 Max) Rect(Sprite sprite, Vector2 at)
    {
        var (min, max) = sprite.LocalRect;
        return (min + at, max + at);
    }

    /// <summary>The part of her frame the view shows; all of it when she may stand anywhere.</summary>
    static (Vector2 Min, Vector2 Max) VisiblePart(View view)
    {
        if (float.IsNaN(view.At.X)) return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        var half = new Vector2(Camera.ViewWidth, Camera.ViewHeight) / 2;
        var bottomLeft = new Vector2(-half.X, view.Bottom);
        return ((bottomLeft - view.At) / view.Scale, (half - view.At) / view.Scale);
    }

    static bool Covers((Vector2 Min, Vector2 Max) outer, (Vector2 Min, Vector2 Max) inner) =>
        outer.Min.X <= inner.Min.X + 0.001f && outer.Min.Y <= inner.Min.Y + 0.001f && outer.Max.X >= inner.Max.X - 0.001f && outer.Max.Y >= inner.Max.Y - 0.001f;

    static (Vector2 Min, Vector2 Max)? Intersect((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return min.X < max.X && min.Y < max.Y ? (min, max) : null;
    }

    static string Describe((Vector2 Min, Vector2 Max) r) => $"x {r.Min.X:0.00}..{r.Max.X:0.00}, y {r.Min.Y:0.00}..{r.Max.Y:0.00}";
}
