using Raylib_cs;

namespace PetDash.Desktop;

/// <summary>Opens the window; the desktop host grows from here.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--headless")) return 0;
        Raylib.InitWindow(540, 960, "PetDash");
        Raylib.SetTargetFPS(60);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
