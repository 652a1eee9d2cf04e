using System.Numerics;
using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;
using Color = MakeoverDuel.Engine.Color;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// The desktop's own test content, opened with --test-scene: "smoke" shows every kind of thing the window draws at
/// known places (the window smoke test checks their colours), "pointer" echoes the pointer in the log, "sprites100" is the scene the bare-loop benchmark draws
/// too. Not part of the game.
/// </summary>
public static partial class TestScenes
{
    public static IReadOnlyList<string> Names { get; } = ["smoke", "pointer", "sprites100", "coins", "album"];

    /// <summary>The scene a --test-scene name opens.</summary>
    public static string SceneOf(string name) => name switch { "pointer" => Pointer, "sprites100" => Sprites100, "coins" => Coins, "album" => AlbumTest, _ => Smoke };

    public const string Smoke = "SceneTest";
    public const string SmokeAd = "SceneTestAd";
    public const string Pointer = "PointerEcho";
    public const string Sprites100 = "Sprites100";
    public const string Coins = "CoinFlights";
    public const string AlbumTest = "AlbumTest";

    // Where the smoke scene puts things (world units) and in which colours: the smoke test reads these.
    public static readonly Color Background = Color.FromRgb(40, 44, 70);
    public static readonly Vector2 RedAt = new(-3, 4);
    public static readonly Color Red = Color.FromRgb(230, 30, 40);
    public static readonly Vector2 GreenAt = new(3, 4);
    public static readonly Color Green = Color.FromRgb(30, 200, 60);
    /// <summary>White at half alpha over the background.</summary>
    public static readonly Vector2 HalfWhiteAt = new(-3, 0.5f);
    /// <summary>A 1.5-unit magenta square pivoted at its bottom-left corner and flipped: it lies left of this point.</summary>
    public static readonly Vector2 FlippedCornerAt = new(3, -1.5f);
    public static readonly Color Magenta = Color.FromRgb(220, 40, 220);
    /// <summary>An orange bar 10 units wide in a scroll view 6 units wide centred here.</summary>
    public static readonly Vector2 ClippedBarAt = new(0, -7);
    public const float ClipWidth = 6;
    public static readonly Color Orange = Color.FromRgb(255, 150, 20);
    public static readonly Vector2 TextAt = new(0, -4);
    public static readonly Color TextColor = Color.FromRgb(255, 240, 80);
    public static readonly Color CoinColor = Color.FromRgb(255, 200, 0);
    /// <summary>A sprite with alpha above 1 that must draw as fully opaque blue.</summary>
    public static readonly Vector2 OverBrightAt = new(0, 2);
    public static readonly Color Blue = Color.FromRgb(40, 90, 240, 1.8f);
    /// <summary>Where the coins burst from: clear of the squares, so they cover none of them in the first second.</summary>
    public static readonly Vector2 CoinsFrom = new(0, 7.5f);

    public static void Register(GameEngine engine)
    {
        var r = engine.Resources;
        r.AddSprite("Test/square", 64, 64, new Vector2(0.5f), 64);
        r.AddSprite("Test/corner", 64, 64, Vector2.Zero, 64);
        r.AddSprite("Test/disc", 128, 128, new Vector2(0.5f), 128);
        r.AddSprite("Test/coin", 64, 64, new Vector2(0.5f), 64);
        r.AddClip("Test/tone", 0.5f);
        engine.Scenes.Register(Smoke, BuildSmoke);
        engine.Scenes.Register(SmokeAd, BuildSmokeAd);
        engine.Scenes.Register(Pointer, BuildPointer);
        engine.Scenes.Register(Sprites100, BuildSprites100);
        engine.Scenes.Register(Coins, BuildCoins);
        engine.Scenes.Register(AlbumTest, BuildAlbum);
    }

    public static void ProvidePictures(TextureCache textures)
    {
        textures.Provide("Test/square", Picture(64, CodePictures.Square(64)));
        textures.Provide("Test/corner", Picture(64, CodePictures.Square(64)));
        textures.Provide("Test/disc", Picture(128, CodePictures.Disc(128, 255, 255, 255)));
        textures.Provide("Test/coin", Picture(64, CodePictures.Disc(64, 255, 200, 0)));
    }

    public static void ProvideSounds(SoundEffectAudio audio) => audio.Provide("Test/tone", () =>
    {
        const int rate = 22050;
        var pcm = new byte[rate / 2 * 2];
        for (int i = 0; i < pcm.Length / 2; i++)
        {
            float envelope = MathF.Min(1, MathF.Min(i, pcm.Length / 2 - i) / 400f);
            short s = (short)(MathF.Sin(i * MathF.Tau * 660 / rate) * 6000 * envelope);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return new SoundEffect(pcm, rate, AudioChannels.Mono);
    });

    static PngDecoder.Image Picture(int size, byte[] premultiplied) => new(size, size, premultiplied, size, size);

    static void AddBackground(SceneBuilder b) =>
        b.Object("Background").Scale(Camera.ViewWidth, Camera.ViewHeight).Sprite("Test/square", order: -100).Tint(Background);

    static void BuildSmoke(SceneBuilder b)
    {
        b.Camera();
        AddBackground(b);
        b.Object("Red").At(RedAt.X, RedAt.Y).Scale(2).Sprite("Test/square").Tint(Red);
        b.Object("Green").At(GreenAt.X, GreenAt.Y).Scale(2).Rotation(30).Sprite("Test/square").Tint(Green);
        b.Object("OverBright").At(OverBrightAt.X, OverBrightAt.Y).Scale(1.5f).Sprite("Test/square").Tint(Blue);
        b.Object("Hidden").At(OverBrightAt.X, OverBrightAt.Y).Scale(1f).Sprite("Test/square", order: 5, alpha: -2f);
        b.Object("HalfWhite").At(HalfWhiteAt.X, HalfWhiteAt.Y).Scale(2).Sprite("Test/square", alpha: 0.5f);
        var corner = b.Object("FlippedCorner").At(FlippedCornerAt.X, FlippedCornerAt.Y).Scale(1.5f).Sprite("Test/corner").Tint(Magenta);
        corner.Object.GetComponent<SpriteRenderer>().FlipX = true;
        b.Object("Caption").At(TextAt.X, TextAt.Y).Text("Scene test", 1.1f, TextColor, width: 10, height: 1.4f, outline: Color.FromRgb(90, 30, 60));

        var view = b.Object("Clip").At(ClippedBarAt.X, ClippedBarAt.Y);
        var scroll = view.Add<ScrollView>();
        scroll.Size = new Vector2(ClipWidth, 1.5f);
        var content = view.Child("Content").Rect(10, 1.5f);
        scroll.Content = content;
        scroll.HorizontalNormalizedPosition = 0.5f;
        content.Child("Bar").Image("Test/square", 10, 1.2f, blocks: false).ImageTint(Orange).Object.GetComponent<UIImage>().PreserveAspect = false;

        b.Object("Sparkles").At(4, 7.5f).Particles(new ParticleSettings
        {
            Sprite = b.Engine.Resources.LoadSprite("Test/disc"), Rate = 40, SizeStart = 0.4f, SizeEnd = 0.1f, Angle = 90, Spread = 60,
            Colors = [Color.FromRgb(140, 230, 255)], LifetimeMin = 0.6f, LifetimeMax = 1f,
        }, playOnStart: true);
        b.Object("Tone").Audio("Test/tone", loop: true, volume: 0.3f, playOnStart: true);

        var effect = b.Object("CollectEffect").Add<ItemCollectEffect>();
        effect.AddItem(new ItemCollectEffect.Item
        {
            Name = "coin", Icon = b.Engine.Resources.LoadSprite("Test/coin"), DefaultTarget = new Vector2(150, 1600), PoolSize = 24, IconSize = 72,
        });
        b.Object("Script").Add<SmokeScript>();
    }

    static void BuildSmokeAd(SceneBuilder b)
    {
        b.Camera();
        AddBackground(b);
        b.Object("Red").At(RedAt.X, RedAt.Y).Scale(2).Sprite("Test/square").Tint(Red);
        b.Object("Caption").At(TextAt.X, TextAt.Y).Text("Under the ad", 1.1f, TextColor, width: 10, height: 1.4f);
    }

    /// <summary>Shows the ads and flies the coins at fixed moments, then moves to the scene under the interstitial.</summary>
    sealed class SmokeScript : Component
    {
        protected override void Start()
        {
            Engine.Ads.Initialize();
            Engine.Ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
            StartSequence(nameof(Run), Run());
        }

        IEnumerator<Wait> Run()
        {
            yield return Wait(0.4f);
            var start = Engine.MainCamera.WorldToScreenPoint(new Vector3(CoinsFrom, 0));
            FindObjectOfType<ItemCollectEffect>().Play("coin", 300, start with { Z = 0 }, null, 0, null);
            yield return Wait(1.0f);
            Engine.Ads.ShowInterstitial();
            yield return Wait(0.3f);
            Engine.Scenes.Load(SmokeAd);
        }
    }
}
