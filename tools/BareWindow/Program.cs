using Raylib_cs;

namespace PetDash.BareWindow;

/// <summary>
/// The reference for the game's start-up: a Raylib-cs window of the game's size that draws one cleared frame and
/// closes. The game's <c>--frames 1</c> does the same amount of windowing, so the two processes compare directly.
/// </summary>
public static class Program
{
    public static void Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "PetDash");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }
}
