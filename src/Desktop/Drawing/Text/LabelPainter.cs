using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Text;

using PetDash.Desktop.Drawing.Interface;
using PetDash.Desktop.Drawing.Scene;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>
/// Draws 3D text labels. Labels facing the camera are drawn in screen space at their projected point, so letters
/// stay sharp at any distance (far ones first); the others lie in their object's XY plane, reading along +X.
/// Both cut their letters from the interface's fonts, set by the window before the first frame.
/// </summary>
public sealed class LabelPainter
{
    /// <summary>Height of the reference picture that <see cref="TextLabel3D.FontSize"/> is measured in.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>Pixel size of the face that letters in the scene are cut from.</summary>
    private const int WorldFacePixels = 64;

    /// <summary>Labels smaller than this many pixels are not drawn.</summary>
    private const float SmallestLabel = 4f;

    /// <summary>Quarter octaves from the smallest label to the largest face (4 px to about 240 px).</summary>
    private const int LadderSteps = 24;

    private readonly List<(float Depth, int Index)> order = new(32);
    private readonly Comparison<(float Depth, int Index)> farFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private FontFace[]? ladder;
    private uint letterTexture;

    /// <summary>The fonts labels are drawn with; no label is drawn before they are set.</summary>
    public UiResources? Shared { get; set; }

    public void Draw(List<SceneCollector.LabelItem> labels, in ViewSetup view)
    {
        if (Shared == null) return;
        order.Clear();
        for (var i = 0; i < labels.Count; i++)
        {
            var item = labels[i];
            if (!item.Label.FaceCamera || !view.Camera.Sees(item.Label.SceneObject)) continue;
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
        if (size < SmallestLabel) return;
        DrawCentred(label.Text, at, size, DrawSpace.ToColor(label.Colour), DrawSpace.ToColor(label.OutlineColour));
    }

    /// <summary>Draws the labels that do not face the camera as letters in the scene; call inside the 3D pass.</summary>
    public void DrawInWorld(List<SceneCollector.LabelItem> labels, in ViewSetup view)
    {
        if (Shared == null) return;
        var face = Shared.Fonts.Get(WorldFacePixels, bold: true);
        var started = false;
        foreach (var item in labels)
        {
            var label = item.Label;
            if (label.FaceCamera || !view.Camera.Sees(label.SceneObject)) continue;
            if (!started)
            {
                started = true;
                Rlgl.DisableBackfaceCulling();
            }
            Letters(face, label, item.World);
        }
        if (!started) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Metres tall a label is in the scene: its world height, else its font size at 64 per metre.</summary>
    public static float WorldLetterHeight(TextLabel3D label) => label.WorldHeight > 0f ? label.WorldHeight : label.FontSize / 64f;

    private void Letters(FontFace face, TextLabel3D label, in Matrix4x4 world)
    {
        var text = label.Text;
        var height = WorldLetterHeight(label);
        var scale = height / face.BaseSize;
        var spacing = height / 10f;
        // Measuring makes any glyph not yet in the atlas before the quads start: a new page flushes the batch.
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += face.Glyph(text[i]).Advance * scale + spacing;
        var ax = new Vector3(world.M11, world.M12, world.M13);
        var ay = new Vector3(world.M21, world.M22, world.M23);
        var origin = world.Translation;
        var c = DrawSpace.ToColor(label.Colour);
        letterTexture = 0;
        var x = -(width - spacing) * 0.5f;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = face.Glyph(text[i]);
            var rec = glyph.Sprite.Source;
            if (rec.Width > 0)
            {
                Use(glyph.Sprite.Texture, c);
                var left = x + glyph.X * scale;
                var top = height * 0.5f - glyph.Y * scale;
                var w = rec.Width * scale;
                var h = rec.Height * scale;
                var texW = (float)glyph.Sprite.Texture.Width;
                var texH = (float)glyph.Sprite.Texture.Height;
                float u0 = rec.X / texW, v0 = rec.Y / texH;
                float u1 = (rec.X + rec.Width) / texW, v1 = (rec.Y + rec.Height) / texH;
                Corner(origin, ax, ay, left, top, u0, v0);
                Corner(origin, ax, ay, left, top - h, u0, v1);
                Corner(origin, ax, ay, left + w, top - h, u1, v1);
                Corner(origin, ax, ay, left + w, top, u1, v0);
            }
            x += glyph.Advance * scale + spacing;
        }
        if (letterTexture != 0) Rlgl.End();
    }

    /// <summary>Starts quads on a glyph's page; letters of one label are on one page unless the atlas filled a page between them.</summary>
    private void Use(Texture2D texture, Color c)
    {
        if (texture.Id == letterTexture) return;
        if (letterTexture != 0) Rlgl.End();
        letterTexture = texture.Id;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Corner(Vector3 origin, Vector3 ax, Vector3 ay, float x, float y, float u, float v)
    {
        var p = DrawSpace.Mirror(origin + ax * x + ay * y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Draws one line of text centred on a pixel, with an optional outline.</summary>
    public void DrawCentred(string text, Vector2 centre, float size, Color color, Color outline)
    {
        // Labels sized by their distance change size every frame: they are drawn a little scaled from faces a
        // quarter octave apart, all made on first use, so no face is made mid-run.
        var ladder = Ladder();
        var step = Math.Clamp((int)MathF.Round(4f * MathF.Log2(MathF.Max(size, 1f) / SmallestLabel)), 0, ladder.Length - 1);
        var face = ladder[step];
        var width = face.Measure(text, 0, text.Length, size);
        var at = new Vector2(MathF.Round(centre.X - width * 0.5f), MathF.Round(centre.Y - size * 0.5f));
        if (outline.A > 0) Outline(face, StepSize(step)).Draw(text, 0, text.Length, at, size, outline);
        face.Draw(text, 0, text.Length, at, size, color);
    }

    private FontFace[] Ladder()
    {
        if (ladder != null) return ladder;
        ladder = new FontFace[LadderSteps];
        for (var i = 0; i < ladder.Length; i++)
        {
            ladder[i] = Shared!.Fonts.Get(StepSize(i), bold: true);
            Outline(ladder[i], StepSize(i));
        }
        return ladder;
    }

    private static float StepSize(int step) => SmallestLabel * MathF.Pow(2f, step / 4f);

    private static FontFace Outline(FontFace face, float size) =>
        face.Outlined(UiTextDrawer.OutlineRadius(MathF.Max(1f, MathF.Round(size / 14f)), size, face));
}
