namespace PetDash.Desktop.Hosting;

using PetDash.Desktop.CommandLine;

/// <summary>Runs the world without a window on the fixed 60 Hz clock, as fast as it goes. Touches no Raylib call.</summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        using var signals = new QuitSignals();
        GameSession session;
        try
        {
            session = GameSession.Create(options);
        }
        catch (StartRefusedException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        using (session)
        {
            if (session.Script != null) session.Script.ScreenshotRequested += path => session.World.Log.Info($"screenshot {path} skipped: no window");
            while (!signals.Requested && !session.Finished) session.Step(FrameTime);
            return session.End(Console.Error);
        }
    }
}
