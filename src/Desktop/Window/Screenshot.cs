using Raylib_cs;

namespace PetDash.Desktop.Window;

/// <summary>Saves the letterboxed picture of the frame being drawn as an image file.</summary>
public static class Screenshot
{
    public static void Save(string file, Rectangle picture)
    {
        var full = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(full);
        if (dir != null) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, picture);
        if (!Raylib.ExportImage(image, full)) Console.Error.WriteLine($"screenshot {file} could not be written");
        Raylib.UnloadImage(image);
    }
}
