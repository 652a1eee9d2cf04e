using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The interface and scenery pictures, measured where the real scenes put them. A picture with a trimmed edge, a
/// wrong pivot or the wrong proportions still loads; only its placement shows the fault.
/// </summary>
public class InterfaceArtTests
{
    const float HalfW = 5.625f, HalfH = 10f;
    static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    static GameEngine Engine()
    {
        var engine = new GameEngine(new EngineServices { Resources = ResourceFolder.Load(ContentRoot, new RecordingLog()) });
        GameBoot.Install(engine);
        return engine;
    }

    static GameEngine Built(string scene)
    {
        var engine = Engine();
        engine.Scenes.Load(scene);
        engine.Step(1.0 / 60);
        return engine;
    }

    static IEnumerable<GameObject> Everything(IEnumerable<GameObject> objects) =>
        objects.SelectMany(o => Everything(o.Children).Prepend(o));

    static Sprite Picture(string path) =>
        ResourceFolder.Load(ContentRoot, new RecordingLog()).LoadSprite(path) ?? throw new Xunit.Sdk.XunitException($"'{path}' was not generated");

    [Fact]
    public void Every_scene_the_banner_shows_over_and_every_step_a_scene_names_has_tips_of_its_own()
    {
        var steps = typeof(MakeoverDuel.Game.Spa.SpaSteps).GetFields().Select(f => (SceneNames.Spa, (string?)f.GetValue(null)))
            .Append((SceneNames.DressUp, MainScene_Script.PreviewStep)).Append((SceneNames.Lookbook, MakeoverDuel.Game.Lookbook.LookbookScript.LargeStep));
        var scenes = new[] { SceneNames.MainMenu, SceneNames.Loading, SceneNames.Spa, SceneNames.DressUp, SceneNames.Versus, SceneNames.Lookbook };
        var keys = scenes.Select(scene => scene).Concat(steps.Select(s => s.Item1 + "." + s.Item2));
        var resources = ResourceFolder.Load(ContentRoot, new RecordingLog());
        Assert.DoesNotContain(keys, key => resources.LoadSprite($"Ads/BannerTip_{key}_1") is null);
        Assert.NotNull(resources.LoadSprite("Ads/BannerGround"));
    }

    [Fact]
    public void Every_interface_picture_fills_the_rectangle_its_scene_gives_it()
    {
        // Images keep their proportions inside their rectangle: a picture of other proportions draws smaller than
        // the button's touch area, or off its centre.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var scene in Engine().Scenes.Names)
        {
            var engine = Built(scene);
            foreach (var o in Everything(engine.Objects.Roots))
                foreach (var image in o.Components.OfType<UIImage>())
                {
                    if (image.Sprite is not { } sprite || !(sprite.Path.StartsWith("UI/") || sprite.Path.StartsWith("Icons/"))) continue;
                    if (!image.PreserveAspect) continue; // stretched on purpose (a plain shade)
                    seen.Add(sprite.Path);
                    var size = sprite.WorldSize;
                    var rect = image.Size;
                    float ratio = size.X / size.Y / (rect.X / rect.Y);
                    if (MathF.Abs(ratio - 1) > 0.03f)
                        faults.Add($"{scene}: '{o.Name}' shows '{sprite.Path}' ({size.X:0.00} x {size.Y:0.00}) in {rect.X} x {rect.Y}");
                }
        }
        Assert.Empty(faults);
        Assert.Superset(new HashSet<string> { "UI/Play", "UI/PlayRays", "UI/Home", "UI/Next", "UI/CoinCounter" }, seen);
    }

    [Fact]
    public void Every_category_has_a_square_icon()
    {
        foreach (var category in WardrobeCatalogue.Categories)
        {
            var size = Picture("Icons/" + category.Key).WorldSize;
            Assert.True(MathF.Abs(size.X - size.Y) < 0.01f, $"Icons/{category.Key} is {size.X} x {size.Y}");
        }
    }

    public static TheoryData<string, float> Backgrounds => new()
    {
        { "Backgrounds/Splash", 0 }, { "Backgrounds/Menu", 0 }, { "Backgrounds/Loading", 0 }, { "Backgrounds/Spa", 0 },
        { "Backgrounds/Dressup", 0 }, { "Backgrounds/Versus", 0 },
        // The wide menu room slides sideways and must still fill the view at either end of its slide.
        { "Backgrounds/MenuWide", 2.4f }, { "Backgrounds/MenuWide", -2.4f },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void A_background_at_the_centre_fills_the_whole_view(string path, float slide)
    {
        var (min, max) = Picture(path).LocalRect;
        Assert.True(min.X + slide <= -HalfW && max.X + slide >= HalfW && min.Y <= -HalfH && max.Y >= HalfH,
            $"'{path}' moved by {slide} spans {min}..{max}");
    }

    public static TheoryData<float, float> WipeSteps => new()
    {
        // Local x of the curtain in its frame, and the share of the view it has opened from the left.
        { 0f, 0f }, { 1.6f, 1 / 6f }, { 3.23f, 1 / 3f }, { 4.3f, 0.5f }, { 8.45f, 1f },
    };

    [Theory]
    [MemberData(nameof(WipeSteps))]
    public void The_wipe_curtain_opens_the_view_by_its_steps(float localX, float open)
    {
        var engine = Built("Loading");
        var mask = engine.Find("DepthMask");
        mask.Transform.LocalPosition = new Vector3(localX, 0, 0);
        var bounds = mask.GetComponent<SpriteRenderer>().Bounds;
        float opened = Math.Clamp((bounds.Min.X + HalfW) / (2 * HalfW), 0, 1);
        Assert.InRange(opened, open - 0.05f, open + 0.05f);
        if (open < 1)
            Assert.True(bounds.Max.X >= HalfW && bounds.Min.Y <= -HalfH && bounds.Max.Y >= HalfH, $"the curtain spans {bounds}");
    }

    public static TheoryData<string, float, float> SceneScales => new()
    {
        // Picture, the scale a scene shows it at, and the half width it must stay within there.
        { "UI/Title", 0.95f, HalfW - 0.2f },
        // The countdown panel grows to scale 2 between the two girls, whose faces are about 2.6 from the middle.
        { "CountDown/Panel", 2f, 2.4f },
        { "Versus/VS", 0.4f, 2f },
        // Particle sizes are multiples of the picture: the shower's drops and the confetti are small at size 1.
        { "Particles/Water", 1f, 0.2f },
        { "Particles/Confetti", 1f, 0.25f },
        { "Particles/Sparkle", 1f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(SceneScales))]
    public void A_picture_at_its_scene_scale_stays_in_its_space(string path, float scale, float halfWidth)
    {
        var (min, max) = Picture(path).LocalRect;
        Assert.True(MathF.Max(-min.X, max.X) * scale <= halfWidth, $"'{path}' at scale {scale} spans {min.X * scale}..{max.X * scale}");
    }
}
