namespace PetDash.Desktop.Hosting;

using PetDash.Desktop.CommandLine;
using PetDash.Engine.Input;
using PetDash.Engine.Scene;
using PetDash.Game;
using PetDash.Game.Autoplay;
using PetDash.Game.Demo;
using PetDash.Game.Flow;

/// <summary>
/// What both hosts share: the world built from the options, the first scene, the input script, the run limit,
/// and an orderly end (quit notice, then teardown).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LaunchOptions options;
    private readonly SessionFolder folder;
    private readonly AutoPlayer? autoPlayer;
    private readonly InputScriptRecorder? recorder;

    private GameSession(LaunchOptions options, World world, SessionFolder folder, InputScriptPlayer? script, InputScriptRecorder? recorder)
    {
        this.options = options;
        this.folder = folder;
        this.recorder = recorder;
        World = world;
        Script = script;
        autoPlayer = options.Autoplay ? new AutoPlayer() : null;
    }

    public World World { get; }
    public InputScriptPlayer? Script { get; }
    public string LogFile => folder.LogFile;

    /// <summary>True when a script or the autoplayer moves finger 0, so the mouse must leave it alone.</summary>
    public bool DrivesPointer => Script != null || autoPlayer != null;

    /// <summary>
    /// Builds the session; a start that cannot go ahead throws <see cref="StartRefusedException"/>. With
    /// <paramref name="wallClock"/> the game's "now" is the machine's; otherwise it counts the run's own seconds
    /// from a fixed start, so a run with the same seed, input and profile replays exactly.
    /// </summary>
    public static GameSession Create(LaunchOptions options, bool wallClock = false)
    {
        var script = LoadScript(options.ScriptFile);
        var scene = FindScene(options.Demo);
        var folder = SessionFolder.Open(options.DataDir);
        InputScriptRecorder? recorder = null;
        try
        {
            var dataDir = folder.Path;
            var seed = options.Seed ?? Environment.TickCount;
            recorder = OpenRecording(options, seed, dataDir);
            var world = new World(new WorldOptions
            {
                DataDir = dataDir,
                LogFile = folder.LogFile,
                EchoLogToConsole = options.Dev,
                Seed = seed,
                DeveloperMode = options.Dev,
                Autoplay = options.Autoplay,
                UseWallClock = wallClock,
            });
            world.Input.ScreenSize = new(options.Width, options.Height);
            world.Log.Info($"PetDash starting: data folder {dataDir}");
            if (folder.Notice != null) world.Log.Notice(folder.Notice);
            LocalServices.AddTo(world, options.Ads);
            GameScenes.Register(world);
            world.Scenes.Load(scene ?? GameScenes.StartScene);
            return new GameSession(options, world, folder, script, recorder);
        }
        catch
        {
            recorder?.Dispose();
            folder.Dispose();
            throw;
        }
    }

    private static InputScriptPlayer? LoadScript(string? file)
    {
        if (file == null) return null;
        try
        {
            return new InputScriptPlayer(InputScript.Load(file));
        }
        catch (InputScriptException e)
        {
            throw new StartRefusedException(e.Message, LaunchCommand.UsageError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartRefusedException($"--script {file} cannot be read: {e.Message}", LaunchCommand.UsageError);
        }
    }

    /// <summary>The demo scene asked for, or null for the game.</summary>
    private static string? FindScene(string? demoName)
    {
        if (demoName == null) return null;
        var demo = demoName.Length == 0 ? DemoScenes.Default : demoName;
        if (!DemoScenes.Exists(demo))
            throw new StartRefusedException($"--demo wants one of {string.Join(", ", DemoScenes.Names)}; unknown demo '{demo}'", LaunchCommand.UsageError);
        return DemoScenes.SceneName(demo);
    }

    /// <summary>The recorder for <c>--record</c>; its first lines say what a replay needs besides the input.</summary>
    private static InputScriptRecorder? OpenRecording(LaunchOptions options, int seed, string dataDir)
    {
        if (options.RecordFile == null) return null;
        StreamWriter writer;
        try
        {
            writer = File.CreateText(options.RecordFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartRefusedException($"--record {options.RecordFile} cannot be written: {e.Message}", LaunchCommand.UsageError);
        }
        var fixedClock = options.Headless || options.FixedStep || options.Bench;
        return new InputScriptRecorder(writer,
        [
            "PetDash input recording",
            $"seed {seed}",
            fixedClock ? "clock fixed, 1/60 s a frame" : "clock real: frame times varied, so a replay is close but not exact",
            $"picture {options.Width}x{options.Height}",
            $"started on the profile in {dataDir}",
            $"replay: PetDash --headless --seed {seed}{(options.Width != 540 || options.Height != 960 ? $" --size {options.Width}x{options.Height}" : "")} --script FILE",
        ]);
    }

    /// <summary>True once the requested frames or seconds have run, or a script without a limit has ended.</summary>
    public bool Finished
    {
        get
        {
            if (World.Scenes.LoadFailure != null) return true;
            var clock = World.Time;
            if (options.Frames is { } f && clock.FrameCount >= f) return true;
            if (options.Seconds is { } s && clock.RealTimePrecise >= s - 1e-6) return true;
            return !options.HasLimit && Script != null && Script.IsFinished;
        }
    }

    /// <summary>Runs one frame: scripted input and the autoplayer's first, then the world; the recorder notes what it saw.</summary>
    public void Step(float delta)
    {
        Script?.Advance(World.Input, delta);
        autoPlayer?.Advance(World);
        World.Step(delta);
        recorder?.Capture(World.Input);
    }

    /// <summary>
    /// Ends the run (quit notice, the last save, teardown) and returns the exit code: 0 after a clean run; 1 when
    /// the game could not load or any error was logged, with the reason and the count of error lines on <paramref name="error"/>.
    /// </summary>
    public int End(TextWriter error)
    {
        Dispose();
        var failure = World.Scenes.LoadFailure;
        if (failure != null) error.WriteLine("PetDash cannot start: " + failure);
        var errors = World.Log.ErrorCount;
        if (errors > 0) error.WriteLine($"PetDash logged {errors} error line{(errors == 1 ? "" : "s")}{(File.Exists(LogFile) ? "; see " + LogFile : "")}");
        return failure != null || errors > 0 ? 1 : 0;
    }

    public void Dispose()
    {
        if (World.IsDisposed) return;
        World.NotifyQuit();
        World.Dispose();
        recorder?.Dispose();
        folder.Dispose();
    }
}
