using System.Diagnostics;
using Raylib_cs;

namespace PetDash.Desktop.Window;

using PetDash.Desktop.CommandLine;
using PetDash.Desktop.Drawing.Icons;
using PetDash.Desktop.Drawing.Interface;
using PetDash.Desktop.Drawing.Scene;
using PetDash.Desktop.Hosting;
using PetDash.Desktop.Input;
using PetDash.Desktop.Sound;
using PetDash.Engine.Scene;

/// <summary>
/// The game in a window: portrait, resizable with the picture letterboxed, F11 for borderless full screen,
/// Esc reaching the game as "back" rather than quitting. Closing, Ctrl+C and SIGTERM end the loop cleanly.
/// </summary>
public sealed class WindowHost
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    private readonly LaunchOptions options;
    private readonly Task<int> contentCheck;
    private readonly string? cacheFolder;
    private readonly DesktopInput input = new();
    private readonly List<ScreenshotRequest> pendingShots;
    private readonly List<string> scriptShots = new();
    private bool focused = true;
    private bool paused;
    private bool msaa;
    private string? renderer;

    private WindowHost(LaunchOptions options, Task<int> contentCheck, string? cacheFolder)
    {
        this.options = options;
        this.contentCheck = contentCheck;
        this.cacheFolder = cacheFolder;
        pendingShots = new List<ScreenshotRequest>(options.Screenshots);
        pendingShots.Sort((a, b) => a.AtSeconds.CompareTo(b.AtSeconds));
    }

    /// <summary>Set when the loop measures itself (<c>--bench</c>).</summary>
    public FrameStats? Stats { get; init; }

    /// <param name="contentCheck">The content check of the start, running while the window opens: its exit code.</param>
    /// <param name="cacheFolder">Where work saved for the next start is kept (pictures, the renderer seen); null keeps none.</param>
    public static int Run(LaunchOptions options, Task<int> contentCheck, string? cacheFolder, FrameStats? stats = null) =>
        new WindowHost(options, contentCheck, cacheFolder) { Stats = stats }.Loop();

    /// <summary>
    /// The window opens hidden here while another thread checks the content and then builds the game, and shows
    /// once the game has started: broken content, a refused start or a game that cannot be built end the program
    /// without a window being seen, and nothing reads the save before the content has passed.
    /// </summary>
    private int Loop()
    {
        using var signals = new QuitSignals();
        Raylib.SetTraceLogLevel(options.Dev ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var starting = Task.Run(StartSession);
        if (!OpenHidden())
        {
            var (code, session, _) = starting.GetAwaiter().GetResult();
            session?.Dispose();
            return code != 0 ? code : CannotOpen();
        }
        int exit;
        StartRefusedException? refused;
        using (var shared = new UiResources())
        using (var scene = new SceneRenderer { Labels = { Shared = shared } })
        using (var ui = new UiRenderer(shared))
        using (var sound = new SoundPlayer())
        {
            var banner = new NoticeBanner(shared);
            (exit, var session, refused) = starting.GetAwaiter().GetResult();
            if (session != null) exit = Show(session, new Renderers(scene, ui, banner, sound), signals);
        }
        Raylib.CloseWindow();
        if (refused is { ShowInWindow: true }) MessageWindow.Show(refused.Message);
        return exit;
    }

    /// <summary>A measured or fixed-step run counts its own frames, so its clock and its waiting times do too.</summary>
    private bool FixedStep => options.FixedStep || Stats != null;

    /// <summary>The game built once the content has passed; or the exit code of a start that cannot go ahead.</summary>
    private (int Code, GameSession? Session, StartRefusedException? Refused) StartSession()
    {
        var content = contentCheck.GetAwaiter().GetResult();
        if (content != 0) return (content, null, null);
        try
        {
            return (0, GameSession.Create(options, wallClock: !FixedStep), null);
        }
        catch (StartRefusedException e)
        {
            Console.Error.WriteLine(e.Message);
            return (e.ExitCode, null, e);
        }
    }

    private bool OpenHidden()
    {
        // raylib carries on into OpenGL when the window system is missing, and crashes there.
        if (!HasDisplay()) return false;
        var known = RendererMemo.Read(cacheFolder);
        msaa = options.Msaa ?? RendererMemo.WantsMultisampling(known);
        Raylib.SetConfigFlags((msaa ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width, options.Height, "PetDash");
        // Closing a window that never opened crashes raylib.
        if (!Raylib.IsWindowReady()) return false;
        renderer = GlInfo.Renderer();
        RendererMemo.Remember(cacheFolder, known, renderer);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private int Show(GameSession session, Renderers drawing, QuitSignals signals)
    {
        // A game that could not be built (broken content) says so without showing the window.
        if (session.World.Scenes.LoadFailure != null) return session.End(Console.Error);
        using (session)
        using (var notices = new NoticeBoard(session.World.Log, session.LogFile))
        {
            if (session.Script != null) session.Script.ScreenshotRequested += scriptShots.Add;
            if (Stats != null) Console.WriteLine($"gl renderer: {renderer ?? "unknown"}, msaa {(msaa ? "4x" : "off")}");
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Play(session, signals, notices, drawing);
            return session.End(Console.Error);
        }
    }

    private void Play(GameSession session, QuitSignals signals, NoticeBoard notices, Renderers drawing)
    {
        var (scene, ui, banner, sound) = drawing;
        var world = session.World;
        var frameRate = Stats != null ? 0 : world.Time.TargetFrameRate;
        Raylib.SetTargetFPS(frameRate);
        var frameTimer = new Stopwatch();
        var sectionTimer = new Stopwatch();
        while (!signals.Requested && !session.Finished)
        {
            frameTimer.Restart();
            if (Raylib.WindowShouldClose()) break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            TrackFocus(session);
            var picture = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(world.Input, picture, pointer: !session.DrivesPointer);
            var delta = FixedStep ? HeadlessHost.FrameTime : Raylib.GetFrameTime();
            sectionTimer.Restart();
            session.Step(delta);
            Lap(sectionTimer, FrameStats.Section.Step);
            if (Stats == null && world.Time.TargetFrameRate != frameRate) Raylib.SetTargetFPS(frameRate = world.Time.TargetFrameRate);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            scene.Draw(world, picture);
            Lap(sectionTimer, FrameStats.Section.Scene);
            ui.Draw(world, picture);
            notices.Update(world.Time.RealTimePrecise);
            banner.Draw(notices, picture);
            Lap(sectionTimer, FrameStats.Section.Interface);
            TakeScreenshots(world.Time.RealTime, picture);
            Raylib.EndDrawing();
            Lap(sectionTimer, FrameStats.Section.Present);
            sound.Update(world);
            Stats?.Record(frameTimer.Elapsed.TotalMilliseconds);
            if (world.Time.FrameCount == 1) AfterFirstFrame(world);
            if (Stats is { Done: true }) break;
        }
    }

    /// <summary>The start is over: what it has to say goes to the log, and a measured run times it and an empty frame.</summary>
    private void AfterFirstFrame(World world)
    {
        if (IconPictures.Note is { } note) world.Log.Info(note);
        if (Stats == null) return;
        Stats.RecordStartup();
        FloorFrames.Measure(Stats);
    }

    /// <summary>
    /// Ends a measured section. Every measured frame waits for the renderer at its end, so all its drawing is
    /// counted; on split frames each section does, so a software renderer's drawing is charged to the section that
    /// queued it rather than to the buffer swap.
    /// </summary>
    private void Lap(Stopwatch timer, FrameStats.Section section)
    {
        if (Stats == null) return;
        if (section == FrameStats.Section.Present || Stats.SplitsThisFrame && section != FrameStats.Section.Step) GlInfo.Finish();
        Stats.RecordSection(section, timer.Elapsed.TotalMilliseconds);
        timer.Restart();
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>What draws the window, made while the content is checked.</summary>
    private readonly record struct Renderers(SceneRenderer Scene, UiRenderer Ui, NoticeBanner Banner, SoundPlayer Sound);

    private static int CannotOpen()
    {
        Console.Error.WriteLine("PetDash cannot open a window: no display or no OpenGL 3.3 (--headless runs without one)");
        return 1;
    }

    /// <summary>Focus and minimise changes become the world's focus and pause notices.</summary>
    private void TrackFocus(GameSession session)
    {
        var nowFocused = Raylib.IsWindowFocused();
        var nowPaused = Raylib.IsWindowMinimized() || !nowFocused;
        if (nowFocused != focused)
        {
            focused = nowFocused;
            if (!focused) input.ReleaseAll(session.World.Input);
            session.World.NotifyFocus(focused);
        }
        if (nowPaused != paused)
        {
            paused = nowPaused;
            session.World.NotifyPause(paused);
        }
    }

    private void TakeScreenshots(float now, Rectangle picture)
    {
        while (pendingShots.Count > 0 && now >= pendingShots[0].AtSeconds - 1e-4f)
        {
            Screenshot.Save(pendingShots[0].File, picture);
            pendingShots.RemoveAt(0);
        }
        foreach (var file in scriptShots) Screenshot.Save(file, picture);
        scriptShots.Clear();
    }
}
