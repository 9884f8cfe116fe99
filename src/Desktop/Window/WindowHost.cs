using System.Diagnostics;
using Raylib_cs;

namespace PetDash.Desktop.Window;

using PetDash.Desktop.CommandLine;
using PetDash.Desktop.Drawing.Interface;
using PetDash.Desktop.Drawing.Scene;
using PetDash.Desktop.Hosting;
using PetDash.Desktop.Input;
using PetDash.Desktop.Sound;

/// <summary>
/// The game in a window: portrait, resizable with the picture letterboxed, F11 for borderless full screen,
/// Esc reaching the game as "back" rather than quitting. Closing, Ctrl+C and SIGTERM end the loop cleanly.
/// </summary>
public sealed class WindowHost
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    private readonly LaunchOptions options;
    private readonly string? cacheFolder;
    private readonly DesktopInput input = new();
    private readonly List<ScreenshotRequest> pendingShots;
    private readonly List<string> scriptShots = new();
    private bool focused = true;
    private bool paused;

    private WindowHost(LaunchOptions options, string? cacheFolder)
    {
        this.options = options;
        this.cacheFolder = cacheFolder;
        pendingShots = new List<ScreenshotRequest>(options.Screenshots);
        pendingShots.Sort((a, b) => a.AtSeconds.CompareTo(b.AtSeconds));
    }

    /// <summary>Set when the loop measures itself (<c>--bench</c>).</summary>
    public FrameStats? Stats { get; init; }

    /// <param name="cacheFolder">Where work saved for the next start is kept (pictures, the renderer seen); null keeps none.</param>
    public static int Run(LaunchOptions options, string? cacheFolder, FrameStats? stats = null) =>
        new WindowHost(options, cacheFolder) { Stats = stats }.Loop();

    private int Loop()
    {
        using var signals = new QuitSignals();
        // A measured or fixed-step run counts its own frames, so its clock and its waiting times do too.
        var fixedStep = options.FixedStep || Stats != null;
        GameSession session;
        try
        {
            session = GameSession.Create(options, wallClock: !fixedStep);
        }
        catch (StartRefusedException e)
        {
            Console.Error.WriteLine(e.Message);
            if (e.ShowInWindow) MessageWindow.Show(e.Message);
            return e.ExitCode;
        }
        // A game that could not be built (broken content) says so without opening a window.
        if (session.World.Scenes.LoadFailure != null) return session.End(Console.Error);
        using (session)
        using (var notices = new NoticeBoard(session.World.Log, session.LogFile))
        {
            if (session.Script != null) session.Script.ScreenshotRequested += scriptShots.Add;
            var code = Play(session, signals, notices, fixedStep);
            if (code != 0) return code;
            return session.End(Console.Error);
        }
    }

    private int Play(GameSession session, QuitSignals signals, NoticeBoard notices, bool fixedStep)
    {
        Raylib.SetTraceLogLevel(options.Dev ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // raylib carries on into OpenGL when the window system is missing, and crashes there.
        if (!HasDisplay()) return CannotOpen();
        var known = RendererMemo.Read(cacheFolder);
        var msaa = options.Msaa ?? RendererMemo.WantsMultisampling(known);
        Raylib.SetConfigFlags((msaa ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "PetDash");
        if (!Raylib.IsWindowReady()) return CannotOpen();
        var renderer = GlInfo.Renderer();
        RendererMemo.Remember(cacheFolder, known, renderer);
        if (Stats != null) Console.WriteLine($"gl renderer: {renderer ?? "unknown"}, msaa {(msaa ? "4x" : "off")}");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        var world = session.World;
        var frameRate = Stats != null ? 0 : world.Time.TargetFrameRate;
        Raylib.SetTargetFPS(frameRate);
        using (var scene = new SceneRenderer())
        using (var ui = new UiRenderer())
        using (var banner = new NoticeBanner())
        using (var sound = new SoundPlayer())
        {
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
                var delta = fixedStep ? HeadlessHost.FrameTime : Raylib.GetFrameTime();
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
                if (Stats is { Done: true }) break;
            }
        }
        Raylib.CloseWindow();
        return 0;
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
