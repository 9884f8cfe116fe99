using PetDash.Desktop.CommandLine;
using PetDash.Engine;
using PetDash.Game;
using PetDash.Game.Demo;

namespace PetDash.Desktop.Hosting;

/// <summary>
/// What both hosts share: the world built from the options, the first scene, the input script, the run limit,
/// and an orderly end (quit notice, then teardown).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LaunchOptions options;

    private readonly AutoPlayer? autoPlayer;

    private GameSession(LaunchOptions options, World world, InputScriptPlayer? script)
    {
        this.options = options;
        World = world;
        Script = script;
        autoPlayer = options.Autoplay ? new AutoPlayer() : null;
    }

    public World World { get; }
    public InputScriptPlayer? Script { get; }

    /// <summary>True when a script or the autoplayer moves finger 0, so the mouse must leave it alone.</summary>
    public bool DrivesPointer => Script != null || autoPlayer != null;

    /// <summary>
    /// Builds the session, or returns null after printing why (exit code 2). With <paramref name="wallClock"/> the
    /// game's "now" is the machine's; otherwise it counts the run's own seconds from the start.
    /// </summary>
    public static GameSession? Create(LaunchOptions options, TextWriter error, bool wallClock = false)
    {
        InputScriptPlayer? script = null;
        if (options.ScriptFile != null)
        {
            try
            {
                script = new InputScriptPlayer(InputScript.Load(options.ScriptFile));
            }
            catch (InputScriptException e)
            {
                error.WriteLine(e.Message);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"cannot read script {options.ScriptFile}: {e.Message}");
                return null;
            }
        }
        string? scene = null;
        if (options.Demo != null)
        {
            var demo = options.Demo.Length == 0 ? DemoScenes.Default : options.Demo;
            if (!DemoScenes.Exists(demo))
            {
                error.WriteLine($"unknown demo '{demo}'; demos: {string.Join(", ", DemoScenes.Names)}");
                return null;
            }
            scene = DemoScenes.SceneName(demo);
        }
        var dataDir = DataFolder.Resolve(options.DataDir);
        var world = new World(new WorldOptions
        {
            DataDir = dataDir,
            LogFile = Path.Combine(dataDir, "petdash.log"),
            EchoLogToConsole = options.Dev,
            Seed = options.Seed ?? Environment.TickCount,
            DeveloperMode = options.Dev,
            Autoplay = options.Autoplay,
            UseWallClock = wallClock,
            StartTime = DateTimeOffset.Now,
        });
        world.Input.ScreenSize = new(options.Width, options.Height);
        world.Log.Info($"PetDash starting: data folder {dataDir}");
        LocalServices.AddTo(world);
        GameScenes.Register(world);
        world.Scenes.Load(scene ?? GameScenes.StartScene);
        return new GameSession(options, world, script);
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

    /// <summary>0 after a normal run; 1, with the reason written to <paramref name="error"/>, when the game could not load.</summary>
    public int ExitCode(TextWriter error)
    {
        var failure = World.Scenes.LoadFailure;
        if (failure == null) return 0;
        error.WriteLine("PetDash cannot start: " + failure);
        return 1;
    }

    /// <summary>Runs one frame: scripted input and the autoplayer's first, then the world.</summary>
    public void Step(float delta)
    {
        Script?.Advance(World.Input, delta);
        autoPlayer?.Advance(World);
        World.Step(delta);
    }

    public void Dispose()
    {
        if (World.IsDisposed) return;
        World.NotifyQuit();
        World.Dispose();
    }
}
