using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.TestHost;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The floor for the desktop's frame: the benchmark scene of the game's test scenes (a background and 100 soft discs on
// a slow orbit) drawn with a plain SpriteBatch loop, no engine. Same window, same pictures, same stats file.
// With --replay FOLDER, the frames the test host recorded of a real scene (--record) instead.
// With --window WxH, a window of that size (the game's --window): the floor for the game's memory at that size.
// Usage: dotnet run -c Release --project bench/Desktop.Bare -- [--quit-after SECONDS] [--stats FILE] [--no-frame-cap] [--replay FOLDER] [--window WxH]
double quitAfter = 10;
(int Width, int Height) window = (540, 960);
string? statsFile = null;
bool cap = true;
Replay? replay = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--no-frame-cap") cap = false;
    else if (i + 1 >= args.Length) break;
    else if (args[i] == "--quit-after") quitAfter = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--stats") statsFile = args[++i];
    else if (args[i] == "--replay") replay = new Replay(args[++i]);
    else if (args[i] == "--window" && args[++i].Split('x') is [var w, var h]) window = (int.Parse(w), int.Parse(h));
}
using var game = new BareLoop(quitAfter, cap, replay, window.Width, window.Height);
game.Run();
var summary = game.Stats.Summarize();
if (statsFile is not null) File.WriteAllText(statsFile, FrameStats.ToJson(summary));
if (replay is not null) Console.WriteLine($"[bare] replayed {replay.Frames} recorded frames, {replay.Sprites} sprites in all");
Console.WriteLine($"[bare] {summary.Frames} frames at {summary.FramesPerSecond:0} per second, mean {summary.MeanMs} ms, median {summary.MedianMs} ms, p99 {summary.P99Ms} ms, first frame {summary.StartToFirstFrameMs} ms");

sealed class BareLoop : Game
{
    const int DiscPixels = 128;
    readonly int Width, Height;
    readonly double quitAfter;
    readonly Replay? replay;
    int frame;
    double? measuredFrom;
    SpriteBatch? batch;
    Texture2D? white;
    Texture2D? disc;
    double now;

    public BareLoop(double quitAfter, bool cap, Replay? replay, int width, int height)
    {
        (Width, Height) = (width, height);
        this.quitAfter = quitAfter;
        this.replay = replay;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height, SynchronizeWithVerticalRetrace = cap,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = cap; // the same loop as the game's window
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        Window.Title = "bare loop";
    }

    public FrameStats Stats { get; } = new();

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData([Color.White]);
        disc = new Texture2D(GraphicsDevice, DiscPixels, DiscPixels);
        disc.SetData(CodePictures.Disc(DiscPixels, 255, 255, 255));
        replay?.Load(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        Stats.FrameStarted();
        now += Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        // A replay measures from its second pass: llvmpipe's first use of each texture is not a frame's cost, and the
        // window's measured frames came after its textures had been drawn too.
        if (replay is not null && frame == replay.Frames && measuredFrom is null)
        {
            Stats.Restart();
            measuredFrom = now;
        }
        double measuring = replay is null ? now : measuredFrom is { } from ? now - from : 0;
        if (measuring >= quitAfter) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (replay is not null)
        {
            replay.Draw(GraphicsDevice, batch!, frame++, SceneDrawer.ViewColor);
            base.Draw(gameTime);
            return;
        }
        var view = ViewMapping.Fit(Width, Height);
        var bg = TestScenes.Background;
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(white, new Rectangle(view.X, view.Y, view.Width, view.Height), new Color(bg.R, bg.G, bg.B));
        float size = TestScenes.BenchDiscUnits * view.PixelsPerUnit;
        var origin = new Vector2(DiscPixels / 2f);
        var scale = new Vector2(size / DiscPixels);
        for (int i = 0; i < TestScenes.BenchSprites; i++)
        {
            var p = view.WorldToPixel(TestScenes.BenchPosition(i, now));
            var c = TestScenes.BenchColor(i);
            batch.Draw(disc, new Vector2(p.X, p.Y), null, new Color(c.R, c.G, c.B), 0, origin, scale, SpriteEffects.None, 0);
        }
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Stats.FramePresented();
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        white?.Dispose();
        disc?.Dispose();
        replay?.Unload();
        base.UnloadContent();
    }
}
