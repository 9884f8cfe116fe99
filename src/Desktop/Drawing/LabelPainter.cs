using System.Numerics;
using System.Text;
using PetDash.Engine;
using Raylib_cs;

namespace PetDash.Desktop.Drawing;

/// <summary>
/// Draws 3D text labels in screen space at their projected point, so letters stay sharp at any distance.
/// Far labels are drawn first.
/// </summary>
public sealed class LabelPainter
{
    /// <summary>Height of the reference picture that <see cref="TextLabel3D.FontSize"/> is measured in.</summary>
    public const float ReferenceHeight = 1920f;

    private readonly List<(float Depth, int Index)> order = new(32);
    private readonly Comparison<(float Depth, int Index)> farFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private byte[] utf8 = new byte[256];

    /// <summary>The font labels are drawn with; the default font until a better one is given.</summary>
    public Font Font { get; set; } = Raylib.GetFontDefault();

    public void Draw(List<SceneCollector.LabelItem> labels, in ViewSetup view)
    {
        order.Clear();
        for (var i = 0; i < labels.Count; i++)
        {
            var item = labels[i];
            if (!view.Camera.Sees(item.Label.SceneObject)) continue;
            if (view.Camera.WorldToScreenPoint(item.World.Translation, view.PictureSize, out _, out var depth)) order.Add((depth, i));
        }
        order.Sort(farFirst);
        foreach (var (depth, index) in order) DrawOne(labels[index], view, depth);
    }

    private void DrawOne(in SceneCollector.LabelItem item, in ViewSetup view, float depth)
    {
        var label = item.Label;
        if (!view.ToPixels(item.World.Translation, out var at, out _)) return;
        float size;
        if (label.WorldHeight > 0f)
        {
            var tanHalf = MathF.Tan(view.Camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
            size = label.WorldHeight / (2f * depth * tanHalf) * view.Picture.Height;
        }
        else size = label.FontSize * view.Picture.Height / ReferenceHeight;
        if (size < 4f) return;
        DrawCentred(label.Text, at, size, DrawSpace.ToColor(label.Color), DrawSpace.ToColor(label.OutlineColor));
    }

    /// <summary>Draws one line of text centred on a pixel, with an optional outline.</summary>
    public unsafe void DrawCentred(string text, Vector2 centre, float size, Color color, Color outline)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > utf8.Length) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        var spacing = size / 10f;
        fixed (byte* p = utf8)
        {
            var s = (sbyte*)p;
            var extent = Raylib.MeasureTextEx(Font, s, size, spacing);
            var at = new Vector2(MathF.Round(centre.X - extent.X * 0.5f), MathF.Round(centre.Y - extent.Y * 0.5f));
            if (outline.A > 0)
            {
                var o = MathF.Max(1f, MathF.Round(size / 16f));
                Raylib.DrawTextEx(Font, s, at + new Vector2(-o, 0), size, spacing, outline);
                Raylib.DrawTextEx(Font, s, at + new Vector2(o, 0), size, spacing, outline);
                Raylib.DrawTextEx(Font, s, at + new Vector2(0, -o), size, spacing, outline);
                Raylib.DrawTextEx(Font, s, at + new Vector2(0, o), size, spacing, outline);
            }
            Raylib.DrawTextEx(Font, s, at, size, spacing, color);
        }
    }
}
