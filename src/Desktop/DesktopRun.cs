using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.CommandLine;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Desktop.Settings;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop;

/// <summary>
/// One run of the game: the options, the settings, the engine with the desktop's services, and the window. Holds no
/// game rule; the scenes and scripts come from the game's boot.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    /// <summary>Stands in for --log when that is not given (tests and scripts that read the log as it is written).</summary>
    public const string LogVariable = "MAKEOVERDUEL_LOG";

    readonly DesktopOptions options;
    readonly SettingsFile settingsFile;
    readonly AppSettings settings;
    readonly DesktopLog log;
    readonly IWindowContent content;
    readonly DataFolderLock? folderLock;
    readonly System.Diagnostics.Stopwatch realTime = System.Diagnostics.Stopwatch.StartNew();

    internal DesktopRun(DesktopOptions options, IWindowContent? content = null, ResourceFolder? resources = null, DataFolderLock? folderLock = null)
    {
        this.content = content ?? new GameContent();
        this.options = options;
        this.folderLock = folderLock;
        DataDir = DataFolder.Resolve(options.DataDir);
        log = new DesktopLog(Console.Out, Console.Error, DataDir, options.LogFile ?? Environment.GetEnvironmentVariable(LogVariable), DateTime.Now);
        SaveNotice = new SaveNotice(() => realTime.Elapsed.TotalSeconds, log);
        settingsFile = new SettingsFile(Path.Combine(DataDir, "settings.json"), log);
        settings = settingsFile.Load();
        if (options.Mute && !settings.Muted)
        {
            settings.Muted = true; // remembered like the M key: sound stays off until M turns it on
            settingsFile.Save(settings);
        }
        log.Write($"[desktop] data folder {DataDir}{(folderLock is { Held: true } ? ", locked for this copy" : "")}");
        SavedGame = new FileStore(Path.Combine(DataDir, "store.json"), log);
        SavedGame.ProblemChanged += SaveNotice.ProblemChanged;
        if (SavedGame.Problem is { } cannotSave) SaveNotice.ProblemChanged(cannotSave);

        resources ??= ResourceFolder.Load(ContentFolder.Root, log);
        Audio = new SoundEffectAudio(resources, log, muted: settings.Muted);
        Ads = new HouseAds(!options.NoAds, log);
        Ads.UsePicturesOf(resources);
        App = new DesktopAppServices(() => settings.PackageIdentifier, log, pagesFolder: Path.Combine(ContentFolder.Root, DesktopAppServices.PagesFolder));
        var pictures = PicturesFolder.Resolve(options.PicturesDir);
        Album = new DesktopAlbum(new AlbumFolder(Path.Combine(pictures, PicturesFolder.Subfolder), "look", log), PicturesFolder.PlaceName(pictures), log);
        log.Write($"[desktop] looks are saved in {Album.Folder.Folder}");
        Task.Run(Album.Folder.Prepare); // the lookbook's first listing then only looks at sizes
        Engine = new GameEngine(new EngineServices
        {
            Log = log,
            Random = new SharedRandom(options.Seed),
            // The taps' pitch and the particles follow the seed too, so a seeded run sounds the same every time.
            EffectsSeed = options.Seed ?? new EngineServices().EffectsSeed,
            Ads = Ads,
            App = App,
            Audio = Audio,
            Album = Album,
            Store = new LoggedStore(SavedGame, log),
            Resources = resources,
            Settings = settings.Strings,
        });
        Engine.SettingRemembered += (key, value) =>
        {
            settings.Strings[key] = value;
            settingsFile.Save(settings);
        };
        if (options.ScreenshotDir is { } shots) Screenshots = new Screenshots(Path.GetFullPath(shots), Engine, log, Ads);

        this.content.Install(Engine, Audio);
        if (Screenshots is not null) this.content.ScreenshotsReady(Screenshots);
        Driver = options.Driver?.Invoke(Engine) ?? this.content.Driver(Engine);
        Textures = new TextureCache(null, Engine.Resources, log);
    }

    /// <summary>The run's pictures; the window gives it its graphics device.</summary>
    public TextureCache Textures { get; }

    /// <summary>
    /// Sets the first scene's pictures decoding on the workers, at the sizes the starting window draws them, while the
    /// window and its GL context are made: no scene before it announces it. Not in full screen, whose size is not
    /// known yet.
    /// </summary>
    internal void AskFirstSceneAhead()
    {
        if (StartFullScreen || Engine.Scenes.Pending is not { } first || Engine.Scenes.BuildApart(first) is not { } apart) return;
        int asked = SceneDrawer.Preload(Textures, null, apart, StartSize.Width, StartSize.Height);
        log.Write($"[scene] {first}: {asked} pictures asked before the window opens");
    }

    public string DataDir { get; }
    /// <summary>The store's file, whose failures to save the window tells the player of.</summary>
    public FileStore SavedGame { get; }
    public SaveNotice SaveNotice { get; }
    public GameEngine Engine { get; }
    public HouseAds Ads { get; }
    public DesktopAppServices App { get; }
    public DesktopAlbum Album { get; }
    public SoundEffectAudio Audio { get; }
    public IDebugLog Log => log;
    public IInputDriver? Driver { get; }
    public Screenshots? Screenshots { get; }
    public FrameStats Stats { get; } = new();
    public double? QuitAfter => options.QuitAfter;
    public int Speed => options.Speed;
    public bool FrameCap => !options.NoFrameCap;
    public (int Width, int Height) StartSize => options.Window ?? (settings.WindowWidth, settings.WindowHeight);
    public bool StartFullScreen => options.FullScreen || (options.Window is null && settings.FullScreen);

    /// <summary>Parses the command line, runs the window until it closes, and returns the process's exit code.</summary>
    public static int Run(string[] args) => Run(args, new GameContent());

    /// <summary>The same with another host's content in place of the game.</summary>
    public static int Run(string[] args, IWindowContent content)
    {
        var (options, code) = CommandLineOptions.Parse(args, Console.Out, Console.Error);
        if (options is null) return code;
        // The data folder first: a second copy on the same folder stops before it has opened anything.
        var dataDir = DataFolder.Resolve(options.DataDir);
        bool named = options.DataDir is not null || Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) is { Length: > 0 };
        if (DataFolder.Prepare(dataDir) is { } notFolder && named) return RefuseDataFolder(options, notFolder);
        var (folderLock, outcome, why) = DataFolderLock.Take(dataDir);
        if (outcome == DataFolderLock.Outcome.HeldElsewhere)
        {
            Console.Error.WriteLine($"MakeoverDuel: another copy of the game is already playing with the data folder {dataDir}; only one can, so this one stops.");
            WindowsConsole.ShowWhenUnseen($"Makeover Duel is already running (with the data folder {dataDir}). Only one copy can play at a time.");
            return DataFolderLock.HeldExitCode;
        }
        using var held = folderLock;
        if (outcome == DataFolderLock.Outcome.TakesNoFiles && named) return RefuseDataFolder(options, $"{dataDir} is not a folder that files can be kept in ({why})");
        if (ContentFolder.Check(ContentFolder.Root, out var resources) is { } missing)
        {
            Console.Error.WriteLine($"MakeoverDuel: {missing}.");
            WindowsConsole.ShowWhenUnseen($"The game cannot start: {missing}.");
            return ContentFolder.MissingExitCode;
        }
        // Before SDL starts: without a display it would open a window nobody can see and play on until killed.
        if (StartupFaults.NoDisplay() is { } noDisplay) return StartupFaults.Say(noDisplay, StartupFaults.NoDisplayExitCode);
        NativeHeap.KeepLargeBlocksApart();
        SoftwareRenderer.LimitThreads();
        SdlLibrary.SkipXInput();
        using var run = new DesktopRun(options, content, resources, folderLock);
        run.AskFirstSceneAhead();
        return run.RunWindow();
    }

    static int RefuseDataFolder(DesktopOptions options, string why)
    {
        string source = options.DataDir is not null ? "--data-dir" : DataFolder.EnvironmentVariable;
        Console.Error.WriteLine($"MakeoverDuel: {source} wants a folder: {why}.");
        WindowsConsole.ShowWhenUnseen($"The game cannot start: {source} wants a folder: {why}.");
        return CommandLineOptions.UsageError;
    }

    int RunWindow()
    {
        int code;
        try
        {
            using var window = new DesktopWindow(this);
            window.Run();
            code = window.ExitCode;
        }
        catch (NoDisplayException e)
        {
            return StartupFaults.Say(e.Message, StartupFaults.NoDisplayExitCode);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            // SDL's last error by then names the window torn down after the failure, not its reason.
            return StartupFaults.Say($"no usable OpenGL, the graphics device could not be made ({e.Message.TrimEnd('!', '.')})", StartupFaults.NoOpenGlExitCode);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or PlatformNotSupportedException)
        {
            // Anything else that stops the window: one clear line rather than a stack trace.
            return StartupFaults.Say($"{e.GetType().Name}: {e.Message}", 1);
        }
        if (options.StatsFile is { } file) WriteStats(file);
        return code;
    }

    internal void OnGraphicsReady(TextureCache textures, SceneDrawer drawer)
    {
        content.GraphicsReady(textures);
        content.WindowReady(drawer, Stats);
    }

    internal void ToggleMute()
    {
        Audio.Muted = !Audio.Muted;
        settings.Muted = Audio.Muted;
        settingsFile.Save(settings);
        log.Write(Audio.Muted ? "[audio] muted" : "[audio] sound on");
    }

    internal void FullScreenChanged(bool fullScreen)
    {
        settings.FullScreen = fullScreen;
        settingsFile.Save(settings);
    }

    internal void WindowClosing((int Width, int Height) windowedSize, (int Width, int Height) openedAt)
    {
        // Only a size the player chose is remembered, not one a --window option asked for (or the display fitted).
        if (windowedSize == openedAt) return;
        (settings.WindowWidth, settings.WindowHeight) = windowedSize;
        settingsFile.Save(settings);
    }

    void WriteStats(string file)
    {
        var summary = Stats.Summarize(Engine.Time.Now, Speed);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir is not null) Directory.CreateDirectory(dir);
            File.WriteAllText(file, FrameStats.ToJson(summary));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[stats] cannot write {file} ({e.Message})");
        }
        log.Write($"[stats] {summary.Frames} frames at {summary.FramesPerSecond:0} per second, mean {summary.MeanMs} ms, median {summary.MedianMs} ms, p99 {summary.P99Ms} ms, peak {summary.PeakWorkingSetMb} MB, {summary.GameSeconds:0} s of game time at {Speed} steps a frame; {summary.AllocatedKbPerFrame} KB allocated a frame, collections {summary.Gen0Collections}/{summary.Gen1Collections}/{summary.Gen2Collections} (gen 0/1/2)");
    }

    public void Dispose()
    {
        if (!Album.FinishWrites(TimeSpan.FromSeconds(5))) log.Write("[album] a look was still being written when the game closed and is lost");
        if (Audio.Available) log.Write($"[audio] {Audio.VoicesStarted} sounds started this run");
        Audio.Dispose();
        Engine.Store.Commit();
        log.Dispose();
    }
}
