using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = MakeoverDuel.Engine.Color;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Draws one frame of the engine into the view's rectangle of the current target: the engine's draw list as it comes
/// (the world's sprites and particles in order, the interface, the item-collect flights), each sprite on the quad
/// the list placed it on, then the ads. Nothing outside the view is drawn; a scroll view's items are cut to its
/// viewport.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    public static readonly XnaColor BarColor = new(22, 18, 28);
    public static readonly XnaColor ViewColor = new(250, 236, 242);

    static readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly Texture2D white;
    readonly DrawList list = new();
    Bounds visible;
    bool listReady;

    public SceneDrawer(GraphicsDevice device, TextureCache textures, TextDrawer text, HouseAdsView ads)
    {
        this.device = device;
        Textures = textures;
        Text = text;
        Ads = ads;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
        int coin = DrawList.PlainCoin.Width;
        textures.Provide(DrawList.PlainCoin.Path, new PngDecoder.Image(coin, coin, CodePictures.Disc(coin, 255, 255, 255, lit: false), coin, coin));
    }

    /// <summary>The device it draws with (a test host that draws the world into a target of its own).</summary>
    internal GraphicsDevice Device => device;

    public TextureCache Textures { get; }
    public TextDrawer Text { get; }
    public HouseAdsView Ads { get; }
    /// <summary>One white pixel, for plain fills.</summary>
    public Texture2D White => white;
    /// <summary>The window's own signs, drawn over the ads.</summary>
    public Action<SpriteBatch, ViewMapping>? Signs { get; init; }

    /// <summary>Drawn over the interface and the ads: the focus ring (given the batch, a white pixel, the view and the engine).</summary>
    public Action<SpriteBatch, Texture2D, ViewMapping, GameEngine>? Ring { get; init; }

    /// <summary>Sees every batch of each frame (a benchmark recording what is drawn); null in play.</summary>
    public IBatchRecorder? Recorder { get; set; }

    /// <summary>Items drawn in the last frame (world and interface).</summary>
    public int LastItemCount { get; private set; }

    /// <summary>The view of <paramref name="engine"/> into a target of the given size.</summary>
    public static ViewMapping MappingFor(GameEngine engine, int targetWidth, int targetHeight)
    {
        var camera = engine.Objects.TryFindObjectOfType<Camera>();
        var centre = camera is null ? NVector2.Zero : new NVector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        return ViewMapping.Fit(targetWidth, targetHeight, centre);
    }

    /// <summary>
    /// Collects this frame's list and loads the pictures it shows, within the cache's budget; false while some are
    /// still waiting, so the window can keep its last whole frame instead of showing a half-loaded scene.
    /// </summary>
    public bool Prepare(GameEngine engine, ViewMapping view)
    {
        Collect(engine, view);
        listReady = true;
        // Every missing picture is set decoding first, then waited for: they decode side by side on workers.
        Ask(list.World, view, wait: false);
        Ask(list.Interface, view, wait: false);
        Ask(list.World, view, wait: true);
        Ask(list.Interface, view, wait: true);
        return !Textures.DeferredThisFrame;
    }

    /// <summary>Sets the pictures the items show decoding, or with <paramref name="wait"/> takes them (waiting within the budget).</summary>
    void Ask(List<DrawItem> items, ViewMapping view, bool wait)
    {
        foreach (ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items))
        {
            if (item.Kind != DrawKind.Sprite || item.Sprite is not { } sprite || !item.WantedAt(view.PixelsPerUnit) || !MayShow(item)) continue;
            if (wait) Textures.Get(sprite, PixelsPerPixel(item, view));
            else Textures.Request(sprite, PixelsPerPixel(item, view));
        }
    }

    /// <summary>Screen pixels per picture pixel of a sprite drawn as <paramref name="item"/> says, along its larger axis.</summary>
    public static float PixelsPerPixel(in DrawItem item, ViewMapping view) =>
        item.Sprite is { } sprite ? MathF.Max(item.SpriteScale.X, item.SpriteScale.Y) * view.PixelsPerUnit / sprite.PixelsPerUnit : 0;

    /// <summary>
    /// Asks ahead for the pictures <paramref name="engine"/> would show in a view of this size (a scene built apart,
    /// before it opens), in the view or waiting off it, at the sizes it would draw them, and for its lines' glyphs; the pictures asked are added to
    /// <paramref name="asked"/>.
    /// </summary>
    public int Preload(GameEngine engine, int targetWidth, int targetHeight, List<Sprite>? asked = null) =>
        Preload(Textures, Text, engine, targetWidth, targetHeight, asked);

    /// <summary>The same into <paramref name="textures"/>, and the glyphs into <paramref name="text"/> when there is one (before the window is made there is none).</summary>
    public static int Preload(TextureCache textures, TextDrawer? text, GameEngine engine, int targetWidth, int targetHeight, List<Sprite>? asked = null)
    {
        var view = MappingFor(engine, targetWidth, targetHeight);
        var ahead = new DrawList();
        ahead.Collect(engine);
        int count = 0;
        foreach (var items in (List<DrawItem>[])[ahead.World, ahead.Interface])
            foreach (ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items))
            {
                if (item.Kind == DrawKind.Text && item.Text is { } line) text?.Warm(line, MathF.Abs(item.FontSize) * view.PixelsPerUnit);
                // A clear sprite is there to fade in: the frame prepares it too, so it is asked with the rest.
                if (item.Kind != DrawKind.Sprite || item.Sprite is not { } sprite || !item.WantedAt(view.PixelsPerUnit)) continue;
                // Off the view too: what waits outside it (a tool, a girl) slides in later. Not what a strip has
                // scrolled out of sight, which may be hundreds of thumbnails.
                if (item.Clip is { } clip && !item.MayShowIn(clip)) continue;
                textures.Preload(sprite, PixelsPerPixel(item, view));
                asked?.Add(sprite);
                count++;
            }
        // Particles and a blink's frames show a moment after the scene starts: they would be waited for mid-scene.
        foreach (var root in engine.Objects.Roots) count += PreloadLater(textures, root, view, asked);
        return count;
    }

    static int PreloadLater(TextureCache textures, GameObject o, ViewMapping view, List<Sprite>? asked)
    {
        int count = 0;
        void Ask(Sprite sprite, float scale)
        {
            if (sprite.PixelsPerUnit <= 0) return;
            textures.Preload(sprite, scale * view.PixelsPerUnit / sprite.PixelsPerUnit);
            asked?.Add(sprite);
            count++;
        }
        foreach (var component in o.Components)
        {
            if (component is ParticleSystem { Settings.Sprite: { } sprite } particles)
                Ask(sprite, MathF.Max(MathF.Abs(particles.Settings.SizeStart), MathF.Abs(particles.Settings.SizeEnd)));
            else if (component is IShowsLater later)
                foreach (var (picture, scale) in later.LaterPictures) Ask(picture, scale);
        }
        foreach (var child in o.Children) count += PreloadLater(textures, child, view, asked);
        return count;
    }

    /// <summary>The world's items as this frame shows them, copied: a picture painted later shows this moment.</summary>
    public static DrawItem[] WorldSnapshot(GameEngine engine)
    {
        var snapshot = new DrawList();
        snapshot.Collect(engine);
        return [.. snapshot.World];
    }

    void Collect(GameEngine engine, ViewMapping view)
    {
        list.Collect(engine);
        var half = new NVector2(Camera.ViewWidth, Camera.ViewHeight) / 2;
        visible = new Bounds(view.CameraCenter - half, view.CameraCenter + half);
    }

    /// <summary>
    /// Draws the frame; <paramref name="worldOnly"/> leaves out the interface, the flights and the ads (a picture of
    /// the scene itself), and <paramref name="overlay"/> draws last, over everything, in the same batch.
    /// </summary>
    public void Draw(GameEngine engine, ViewMapping view, int targetWidth, int targetHeight, bool worldOnly = false, Action<SpriteBatch>? overlay = null)
    {
        Recorder?.FrameStarting();
        // The view's colour fills the target and bars are drawn only where they show: no second full-screen layer.
        device.Clear(ViewColor);
        if (!listReady) Collect(engine, view);
        listReady = false;
        LastItemCount = list.World.Count + list.Interface.Count;
        var viewRect = new XnaRectangle(view.X, view.Y, view.Width, view.Height);
        var full = new XnaRectangle(0, 0, targetWidth, targetHeight);
        viewRect = XnaRectangle.Intersect(viewRect, full);

        Bounds? clip = null;
        if (viewRect != full) DrawBars(full, viewRect);
        Begin(viewRect);
        foreach (ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.World)) DrawItem(item, view, viewRect, ref clip);
        if (!worldOnly)
            foreach (ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.Interface)) DrawItem(item, view, viewRect, ref clip);
        if (clip is not null) { EndBatch(); Begin(viewRect); }

        if (!worldOnly)
        {
            Ads.Draw(batch, white, view);
            Ring?.Invoke(batch, white, view, engine);
            Signs?.Invoke(batch, view);
        }
        overlay?.Invoke(batch);
        Text.DrawWarmUps(batch);
        EndBatch();
    }

    /// <summary>Whether any of the sprite can fall inside the view and its clip.</summary>
    bool MayShow(in DrawItem item)
    {
        var area = visible;
        if (item.Clip is { } c) area = new Bounds(NVector2.Max(area.Min, c.Min), NVector2.Min(area.Max, c.Max));
        return item.MayShowIn(area);
    }

    void DrawBars(XnaRectangle full, XnaRectangle view)
    {
        Begin(full);
        batch.Draw(white, new XnaRectangle(0, 0, full.Width, view.Y), BarColor);
        batch.Draw(white, new XnaRectangle(0, view.Bottom, full.Width, full.Height - view.Bottom), BarColor);
        batch.Draw(white, new XnaRectangle(0, view.Y, view.X, view.Height), BarColor);
        batch.Draw(white, new XnaRectangle(view.Right, view.Y, full.Width - view.Right, view.Height), BarColor);
        EndBatch();
    }

    void EndBatch()
    {
        Recorder?.BatchEnding(batch, device.ScissorRectangle);
        batch.End();
    }

    void Begin(XnaRectangle scissor)
    {
        device.ScissorRectangle = scissor;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
    }

    void DrawItem(in DrawItem item, ViewMapping view, XnaRectangle viewRect, ref Bounds? clip)
    {
        if (item.Clip != clip)
        {
            EndBatch();
            clip = item.Clip;
            var scissor = viewRect;
            if (clip is { } c)
            {
                var r = view.PixelRectOf(c);
                scissor = XnaRectangle.Intersect(viewRect, new XnaRectangle(r.X, r.Y, r.Width, r.Height));
            }
            Begin(scissor);
        }
        if (item.Kind == DrawKind.Text)
        {
            if (item.Text is null) return;
            var anchor = view.WorldToPixel(item.Position);
            float stretch = item.Scale.Y != 0 ? MathF.Abs(item.Scale.X / item.Scale.Y) : 1;
            Text.Draw(batch, item.Text, new XnaVector2(anchor.X, anchor.Y), MathF.Abs(item.FontSize) * view.PixelsPerUnit, item.Align,
                -item.RotationDegrees * MathF.PI / 180f, stretch, Premultiplied(item.Color), item.Outline is { } o ? Premultiplied(o with { A = o.A * item.Color.A }) : null,
                item.MaxWidth > 0 ? item.MaxWidth * view.PixelsPerUnit : float.PositiveInfinity);
            return;
        }
        if (item.Sprite is not { } sprite) return;
        var color = Premultiplied(item.Color);
        if (color.A == 0) return; // fully clear: not worth a texture load
        if (!MayShow(item)) return; // off the view or scrolled out of its viewport: no load, no draw
        if (!item.WantedAt(view.PixelsPerUnit)) return;
        if (Textures.Get(sprite, PixelsPerPixel(item, view)) is not { } texture) return;

        var at = Placing.Of(view.PixelQuadOf(item.Quad), texture.Width, texture.Height);
        var effects = (at.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (at.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        batch.Draw(texture, new XnaVector2(at.X, at.Y), null, color, at.Rotation, new XnaVector2(at.OriginX, at.OriginY), new XnaVector2(at.ScaleX, at.ScaleY), effects, 0);
    }

    /// <summary>The colour for premultiplied pictures, every channel clamped to 0..1 (alpha is stored unclamped).</summary>
    public static XnaColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        Ads.Dispose();
    }
}
