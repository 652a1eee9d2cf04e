using System.Globalization;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Png;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// One moment of each of the game's scenes drawn twice at 1080 x 1920, by the window's sprite batch and by the saved
/// look's painter, from the same draw list, and compared pixel by pixel: one line a scene,
/// "[agree] SCENE: N pixels of P differ by more than 8 levels, M by more than 32, the most by D". With a folder
/// beside the test scene's name (--agree-to), both pictures of each scene are written there.
/// </summary>
public sealed class LookAgreeContent(string? folder) : IWindowContent
{
    public const string Name = "look-agree";
    public const float SettleSeconds = 3f;
    static readonly string[] scenes = [SceneNames.MainMenu, SceneNames.Spa, SceneNames.DressUp];
    const int Width = (int)Camera.ScreenWidth, Height = (int)Camera.ScreenHeight;

    TextureCache? textures;
    SceneDrawer? drawer;
    int next;

    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Loaded += _ => engine.CreateObject("Agree").AddComponent<Compare>().Content = this;
        engine.Scenes.Load(scenes[next++]);
    }

    public void GraphicsReady(TextureCache textures) => this.textures = textures;

    public void WindowReady(SceneDrawer drawer, FrameStats stats) => this.drawer = drawer;

    sealed class Compare : Component
    {
        public LookAgreeContent Content = null!;

        protected override void Start() => StartSequence("compare", Run());

        IEnumerator<Wait> Run()
        {
            yield return Wait(SettleSeconds);
            var view = SceneDrawer.MappingFor(Engine, Width, Height);
            // Every picture of this moment loaded for a 1080 x 1920 target, so the window's picture is whole.
            while (Content.drawer is null || !Content.drawer.Prepare(Engine, view)) yield return Wait(0);
            Content.Measure(Engine, Engine.Scenes.Current ?? "none");
            if (Content.next < scenes.Length) Engine.Scenes.Load(scenes[Content.next++]);
            else Engine.App.Quit();
        }
    }

    void Measure(GameEngine engine, string scene)
    {
        var view = SceneDrawer.MappingFor(engine, Width, Height);
        var window = WindowPixels(engine, view);
        var painter = new LookPainter((s, w, h, into) => textures!.SourcePixels(s) ?? textures.FilePixels(s, w, h, into), text: null);
        using var painted = painter.Paint(SceneDrawer.WorldSnapshot(engine), view, Width, Height);
        var look = painted.GetSpan();
        int over8 = 0, over32 = 0, most = 0;
        for (int i = 0; i < look.Length; i += 4)
        {
            int d = Math.Max(Math.Abs(look[i] - window[i]), Math.Max(Math.Abs(look[i + 1] - window[i + 1]), Math.Abs(look[i + 2] - window[i + 2])));
            if (d > 8) over8++;
            if (d > 32) over32++;
            most = Math.Max(most, d);
        }
        engine.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"[agree] {scene}: {over8} pixels of {Width * Height} differ by more than 8 levels, {over32} by more than 32, the most by {most}"));
        if (folder is null) return;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{scene}-window.png"), PngWriter.EncodeRgb(window, Width, Height));
        File.WriteAllBytes(Path.Combine(folder, $"{scene}-look.png"), PngWriter.EncodeRgb(look, Width, Height));
    }

    /// <summary>The world as the window's sprite batch draws it into a 1080 x 1920 target, RGBA.</summary>
    byte[] WindowPixels(GameEngine engine, Window.ViewMapping view)
    {
        var device = drawer!.Device;
        using var target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        drawer.Draw(engine, view, Width, Height, worldOnly: true);
        device.SetRenderTargets(previous);
        var pixels = new XnaColor[Width * Height];
        target.GetData(pixels);
        var rgba = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++) (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (pixels[i].R, pixels[i].G, pixels[i].B, 255);
        return rgba;
    }
}
