using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;
/// <summary>The interface's colours: warm saturated fills on a dark ink outline.</summary>
public static class UiPalette
{
    public static readonly Color Ink = new(43, 37, 64, 255);
    public static readonly Color Shadow = new(30, 20, 60, 255);
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Cream = new(255, 246, 226, 255);
    public static readonly Color Gold = new(255, 201, 60, 255);
    public static readonly Color GoldDark = new(229, 140, 20, 255);
    public static readonly Color GoldLight = new(255, 236, 150, 255);
    public static readonly Color Pink = new(255, 95, 162, 255);
    public static readonly Color PinkDark = new(206, 48, 120, 255);
    public static readonly Color Red = new(240, 72, 80, 255);
    public static readonly Color RedDark = new(178, 36, 58, 255);
    public static readonly Color Green = new(88, 204, 92, 255);
    public static readonly Color GreenDark = new(42, 150, 70, 255);
    public static readonly Color Teal = new(72, 196, 196, 255);
    public static readonly Color Blue = new(66, 150, 255, 255);
    public static readonly Color BlueDark = new(36, 96, 200, 255);
    public static readonly Color Purple = new(150, 96, 240, 255);
    public static readonly Color Steel = new(206, 218, 232, 255);
    public static readonly Color SteelDark = new(128, 142, 166, 255);
    public static readonly Color Brown = new(150, 92, 54, 255);
    public static readonly Color Skin = new(255, 214, 178, 255);

    /// <summary>Badge colours for pictures the host has no art for, picked by the name's hash.</summary>
    public static readonly Color[] Badges =
    {
        new(255, 120, 90, 255), new(255, 178, 60, 255), new(120, 200, 90, 255), new(60, 190, 200, 255),
        new(90, 140, 255, 255), new(160, 110, 240, 255), new(240, 100, 180, 255), new(110, 170, 130, 255),
    };

    /// <summary>A colour scaled towards black by <paramref name="k"/> (0..1 keeps that much light).</summary>
    public static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    /// <summary>A colour moved towards white by <paramref name="t"/>.</summary>
    public static Color Tint(Color c, float t) =>
        new((byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);
}
