using System.Runtime.InteropServices;

namespace PetDash.Desktop.Window;

/// <summary>
/// The two OpenGL calls raylib does not wrap: which renderer drew the window, and waiting for it to finish.
/// Both are optional: where the system's GL library cannot be reached they answer "unknown" and do nothing.
/// </summary>
public static partial class GlInfo
{
    private const int GlRenderer = 0x1F01;
    private static bool unavailable;

    /// <summary>GL_RENDERER of the current context, or null when it cannot be read.</summary>
    public static string? Renderer()
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? WinGetString(GlRenderer) : GetString(GlRenderer);
            return p == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True for renderers that draw on the CPU (Mesa's llvmpipe and softpipe, SwiftShader, Windows' GDI one).</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase));

    /// <summary>Waits until every queued GL command has been carried out.</summary>
    public static void Finish()
    {
        if (unavailable) return;
        try
        {
            if (OperatingSystem.IsWindows()) WinFinish();
            else GlFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr WinGetString(int name);

    [LibraryImport("opengl32.dll", EntryPoint = "glFinish")]
    private static partial void WinFinish();
}
