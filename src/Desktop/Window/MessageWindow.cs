using Raylib_cs;

namespace PetDash.Desktop.Window;

using PetDash.Desktop.Drawing.Interface;

/// <summary>A small window that shows one message for a few seconds or until closed: for a player who started the game without a terminal.</summary>
public static class MessageWindow
{
    private const int Width = 540;
    private const int Height = 140;
    private const double ShowSeconds = 6;
    private static readonly Color sky = new(126, 196, 255, 255);

    public static void Show(string message)
    {
        if (!WindowHost.HasDisplay()) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "PetDash");
        // Closing a window that never opened crashes raylib.
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(30);
        using (var shared = new UiResources())
        {
            var banner = new NoticeBanner(shared);
            var picture = new Rectangle(0, 0, Width, Height);
            var start = Raylib.GetTime();
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() - start < ShowSeconds && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(sky);
                banner.DrawCard(message, false, 1f, picture, Height * 0.24f);
                Raylib.EndDrawing();
            }
        }
        Raylib.CloseWindow();
    }
}
