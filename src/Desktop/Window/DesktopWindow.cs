using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// The game's window: every frame it hands the pointer (the mouse's, or a driver's) to the engine through the ads,
/// steps the engine (1/60 s, or the time that really passed with --no-frame-cap; --speed times a frame), then draws it letterboxed. F11 or Alt+Enter toggle full screen,
/// M toggles sound (a speaker sign shows it for a moment); both are remembered, and so is the window's size. The arrows,
/// Enter, Space, Esc, Backspace and the gamepads play the game through its focus (<see cref="DesktopControls"/>). With
/// --screenshots, F12 takes one of the next frame.
/// </summary>
public sealed class DesktopWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>The longest step the engine is given: a stall (a drag of the window, a slow disk) is not a jump in game time.</summary>
    public const double MaxStep = 0.1;
    const int MaxFramesHeld = 30;
    int framesHeld;
    bool sceneChanged;
    public const int FramesPerSecond = 60;

    readonly DesktopRun run;
    readonly GraphicsDeviceManager graphics;
    readonly PointerReader pointer = new();
    readonly System.Diagnostics.Stopwatch realTime = System.Diagnostics.Stopwatch.StartNew();
    readonly (int Width, int Height) startSize;
    (int Width, int Height) windowedSize;
    TextureCache? textures;
    SceneChangeRelease? release;
    readonly SceneLookAhead lookAhead;
    bool warmedUp;
    TextDrawer? text;
    SceneDrawer? drawer;
    readonly SceneLoadTimes sceneTimes;
    readonly ScenePeaks peaks = new();
    string? sceneRunning;
    readonly KeyPresses keys = new();
    readonly DesktopControls controls;
    readonly FocusRingView ring;
    readonly SoundSign soundSign = new();
    ViewCapture? capture;
    bool resizing;
    (int Width, int Height)? triedSize;
    bool exitShotTaken;
    bool closing;
    int frameErrors;

    public DesktopWindow(DesktopRun run)
    {
        // SDL has started by now; without a display it may have picked a driver that draws into nothing.
        if (StartupFaults.InvisibleDriverInUse() is { } invisible) throw new NoDisplayException(invisible);
        this.run = run;
        sceneTimes = new SceneLoadTimes(run.Engine, run.Log);
        lookAhead = new SceneLookAhead(run.Engine, run.Log);
        controls = new DesktopControls(run.Engine, run.Ads, new MonoGamePads(), run.Log);
        ring = new FocusRingView(run.Ads);
        run.Engine.Scenes.Loaded += name =>
        {
            sceneChanged = true;
            if (sceneRunning is not null) run.Log.Write(peaks.SceneOver(sceneRunning, run.Textures.TakeMostBytesLoaded()));
            sceneRunning = name;
        };
        startSize = windowedSize = run.StartSize;
        if (!run.StartFullScreen)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            var fitted = WindowFit.Fit(startSize, (mode.Width, mode.Height));
            if (fitted != startSize) run.Log.Write($"[window] {startSize.Width}x{startSize.Height} is larger than the {mode.Width}x{mode.Height} display; opening at {fitted.Width}x{fitted.Height}");
            startSize = windowedSize = fitted;
        }
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = startSize.Width,
            PreferredBackBufferHeight = startSize.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = run.FrameCap,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        if (run.StartFullScreen)
        {
            UseDisplaySize();
            graphics.IsFullScreen = true;
        }
        // Sixty steps a second of exactly 1/60 s, as the tests step the engine; the loop sleeps between frames rather
        // than drawing as fast as it can where nothing waits for the screen's refresh (software GL, Xvfb).
        IsFixedTimeStep = run.FrameCap;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Makeover Duel";
    }

    /// <summary>Asks for a back buffer the size of the screen; the window's real size is matched each frame anyway.</summary>
    void UseDisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (mode.Width < 90 || mode.Height < 90) return;
        graphics.PreferredBackBufferWidth = mode.Width;
        graphics.PreferredBackBufferHeight = mode.Height;
    }

    /// <summary>The process's exit code once the window has closed.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Makeover Duel";
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += (_, e) => keys.KeyDown(e.Key);
        Window.KeyUp += (_, e) => keys.KeyUp(e.Key);
        Deactivated += (_, _) => keys.Forget();
    }

    protected override void LoadContent()
    {
        textures = run.Textures;
        textures.Attach(GraphicsDevice);
        release = new SceneChangeRelease(textures, run.Log);
        text = new TextDrawer(ContentFolder.FontFile(ContentFolder.Root), run.Log);
        capture = new ViewCapture(textures, ContentFolder.FontFile(ContentFolder.Root));
        drawer = new SceneDrawer(GraphicsDevice, textures, text, new HouseAdsView(run.Ads, run.Engine.Resources, textures, text))
        {
            Signs = (batch, view) =>
            {
                soundSign.Draw(batch, view, run.Engine.Resources, textures, realTime.Elapsed.TotalSeconds);
                if (drawer is { } d) run.SaveNotice.Draw(batch, d.White, d.Text, view);
            },
            Ring = (batch, white, view, engine) => ring.Draw(batch, white, text, view, engine, realTime.Elapsed.TotalSeconds),
        };
        textures.AddSource(DesktopAlbum.PathPrefix, run.Album.PixelsOf);
        run.Album.Forgotten += textures.Forget;
        run.OnGraphicsReady(textures, drawer);
    }

    protected override void Update(GameTime gameTime)
    {
        run.Stats.FrameStarted();
        double dt = Math.Clamp(gameTime.ElapsedGameTime.TotalSeconds, 0, MaxStep);
        var engine = run.Engine;
        HandleKeys();
        controls.Read(keys);
        SyncBackBuffer();
        var view = SceneDrawer.MappingFor(engine, BackBufferWidth, BackBufferHeight);
        // --speed N: N whole steps for each drawn frame, so game time runs N times faster and every step is the one
        // the tests take; a run that is over stops stepping at once.
        // A picture asked for (F12, or a host's series) is of the frame on screen now: game time waits for it.
        for (int i = 0; i < run.Speed && !closing && run.Screenshots?.KeyedPending != true; i++)
        {
            try
            {
                if (run.Driver is { } driver) driver.BeforeStep(engine, dt);
                else pointer.Read(engine.Input, view, IsActive);
                run.Ads.BeforeStep(engine, dt);
                if (textures is not null) sceneTimes.BeforeStep(engine, textures.LoadsThisRun, textures.LoadTime);
                engine.Step(dt);
            }
            catch (Exception e) // the engine guards game code; this is the last line before the player would lose the window
            {
                FrameError("step", e);
            }
            if (run.Driver?.ExitCode is { } code) Quit(code, "the input driver has finished");
            else if (run.App.QuitRequested) Quit(0, "the player chose to quit");
            else if (run.QuitAfter is { } seconds && engine.Time.Now + 1e-9 >= seconds) Quit(0, $"--quit-after {seconds}");
        }
        run.Audio.Sweep();
        IsMouseVisible = engine.Input.CursorVisible;
        base.Update(gameTime);
    }

    /// <summary>
    /// Keeps the last whole frame on screen while a new scene's pictures load (a few frames at most), so the
    /// player never sees a half-loaded scene.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (drawer is null || textures is null) return base.BeginDraw();
        textures.BeginFrame(realTime.Elapsed.TotalSeconds);
        bool whole;
        try
        {
            // Not before the current scene is whole on screen: its own pictures go to the workers first.
            if (!sceneChanged) lookAhead.BeforeFrame(drawer, BackBufferWidth, BackBufferHeight);
            whole = drawer.Prepare(run.Engine, SceneDrawer.MappingFor(run.Engine, BackBufferWidth, BackBufferHeight));
        }
        catch (Exception e) // a drawing fault must not close the game
        {
            FrameError("draw", e);
            whole = true;
        }
        if (!whole && framesHeld < MaxFramesHeld)
        {
            framesHeld++;
            sceneTimes.FrameHeld();
            return false;
        }
        framesHeld = 0;
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (drawer is null || textures is null) return;
        try
        {
            var view = SceneDrawer.MappingFor(run.Engine, BackBufferWidth, BackBufferHeight);
            // The screenshot first: switching back from its render target may lose what the window had drawn.
            run.Screenshots?.AfterFrame(run.Engine, GraphicsDevice, drawer, view.Width, view.Height);
            capture?.Advance(run.Album, run.Engine, run.Log);
            drawer.Draw(run.Engine, view, BackBufferWidth, BackBufferHeight);
        }
        catch (Exception e) // a drawing fault must not close the game
        {
            FrameError("draw", e);
        }
        textures.EndFrame();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        bool first = run.Stats.StartToFirstFrameMs is null;
        run.Stats.FramePresented();
        peaks.AfterFrame();
        if (textures is not null)
        {
            var missed = textures.TakeMissed();
            lookAhead.Missed(missed, textures);
            sceneTimes.FramePresented(textures.LoadsThisRun, textures.LoadTime, missed);
        }
        if (sceneChanged && release is not null && textures is not null)
        {
            sceneChanged = false;
            if (drawer is not null) lookAhead.SceneOnScreen(run.Engine.Scenes.Current ?? "", drawer, BackBufferWidth, BackBufferHeight);
            release.SceneOnScreen(run.Engine.Scenes.Current ?? "", run.Engine.Time.Now);
        }
        release?.AfterFrame(run.Engine.Time.Now);
        if (first && run.Stats.StartToFirstFrameMs is { } ms) run.Log.Write($"[desktop] first frame {ms:0} ms after the process started");
        else if (!warmedUp && drawer is not null)
        {
            // The first frame is on screen: now the font's atlas and the ads' pictures, which would otherwise be made in
            // the frame that first needs them.
            warmedUp = true;
            drawer.Text.Warm(TextDrawer.Printable, 24);
            drawer.Ads.Warm(SceneDrawer.MappingFor(run.Engine, BackBufferWidth, BackBufferHeight));
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        TakeExitShot();
        run.WindowClosing(windowedSize, startSize);
        base.OnExiting(sender, args);
    }

    void Quit(int code, string why)
    {
        if (closing) return;
        closing = true;
        ExitCode = code;
        run.Log.Write($"[desktop] closing with code {code}: {why}");
        TakeExitShot();
        Exit();
    }

    void TakeExitShot()
    {
        if (exitShotTaken || drawer is null || run.Screenshots is null) return;
        exitShotTaken = true;
        var view = SceneDrawer.MappingFor(run.Engine, BackBufferWidth, BackBufferHeight);
        try { run.Screenshots.AtExit(run.Engine, GraphicsDevice, drawer, view.Width, view.Height); }
        catch (Exception e) { FrameError("exit screenshot", e); }
    }

    int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    void HandleKeys()
    {
        while (keys.TryTake(out var press))
        {
            var (key, alt) = press;
            if (key == Keys.F11 || (alt && key == Keys.Enter)) ToggleFullScreen();
            else if (key == Keys.M && !alt)
            {
                run.ToggleMute();
                soundSign.Show(run.Audio.Muted, realTime.Elapsed.TotalSeconds);
            }
            else if (key == Keys.F12) run.Screenshots?.TakeNext();
            else controls.KeyPressed(key, alt);
        }
    }

    void ToggleFullScreen()
    {
        resizing = true;
        try
        {
            if (!graphics.IsFullScreen)
            {
                windowedSize = (Window.ClientBounds.Width, Window.ClientBounds.Height);
                UseDisplaySize();
                graphics.IsFullScreen = true;
            }
            else
            {
                graphics.IsFullScreen = false;
                graphics.PreferredBackBufferWidth = windowedSize.Width;
                graphics.PreferredBackBufferHeight = windowedSize.Height;
            }
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
        triedSize = null;
        SyncBackBuffer();
        run.Log.Write($"[window] {(graphics.IsFullScreen ? "full screen" : "windowed")}, {Window.ClientBounds.Width}x{Window.ClientBounds.Height}");
        run.FullScreenChanged(graphics.IsFullScreen);
    }

    void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (!graphics.IsFullScreen) windowedSize = (bounds.Width, bounds.Height);
        TouchPanel.DisplayWidth = bounds.Width;
        TouchPanel.DisplayHeight = bounds.Height;
        SyncBackBuffer();
    }

    /// <summary>
    /// Keeps the back buffer the size of the window's client area, whoever changed it (the player, full screen, a
    /// window manager that refused a size). A size that cannot be had is tried once, not every frame.
    /// </summary>
    void SyncBackBuffer()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var size = (bounds.Width, bounds.Height);
        if (size == (BackBufferWidth, BackBufferHeight)) { triedSize = null; return; }
        if (triedSize == size) return;
        triedSize = size;
        textures?.ForgetSizes(); // pictures are decoded again at the new size as they are drawn
        resizing = true;
        try
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
    }

    void FrameError(string where, Exception e)
    {
        frameErrors++;
        if (frameErrors <= 5 || frameErrors % 600 == 0)
            run.Log.Write($"[error] {where} ({frameErrors} so far): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    protected override void UnloadContent()
    {
        drawer?.Dispose();
        capture?.Finish(run.Album, run.Log, TimeSpan.FromSeconds(5));
        text?.Dispose();
        textures?.Dispose();
        base.UnloadContent();
    }
}
