/*
 * Each frame, Draw stores the viewport, loads the shared pictures and fonts once, then takes the
 * laid-out nodes and paints them one after another, so a later node covers an earlier one.
 * DrawNode turns a node into a box in window pixels and sends each enabled graphic on it to the
 * image, text or raw-image path; images split again into panels, buttons, icons and lettered
 * badges. Layout coordinates run y up and the window y down, so positions go through ToWindow
 * first. The viewport, the current scissor and the node's mask are fields shared by the helpers,
 * so the private drawing methods rely on Draw and DrawNode having set them.
 */
using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;

using PetDash.Desktop.Drawing.Icons;
using PetDash.Desktop.Drawing.Scene;
using PetDash.Desktop.Drawing.Text;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>
/// Draws the world's interface canvases over the scene, in the order the event system lays them out: panels
/// and buttons with soft shadows, named pictures, fills, texts, render-texture previews and the joystick.
/// Pictures and fonts are made on first use; a steady frame allocates nothing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// These three lengths are in layout units and are multiplied by the node's scale before use,
    /// so buttons and shadows keep their proportions at every window size.
    /// </summary>
    private const float ButtonLip = 10f;
    private const float ShadowBlur = 16f;
    private const float ShadowDrop = 8f;

    private readonly UiResources shared;
    private Icons? icons;
    private UiPanels? panels;
    private FontCache? fonts;
    private UiTextDrawer? texts;
    private SilhouettePainter? silhouettes;
    private Rectangle viewport;
    /// <summary>
    /// The scissor raylib has in force, null when off; SetScissor compares against it, so scissor
    /// mode must not be switched anywhere else while the interface draws.
    /// </summary>
    private Rectangle? scissor;
    /// <summary>
    /// The current node's mask in window pixels, null when it has none. A partial panel fill
    /// narrows the scissor for a while and then returns to this.
    /// </summary>
    private Rectangle? maskClip;

    public UiRenderer(UiResources shared) => this.shared = shared;

    public void Draw(World world, Rectangle viewport)
    {
        this.viewport = viewport;
        EnsureLoaded();
        var nodes = world.Ui.Layout();
        for (var i = 0; i < nodes.Count; i++) DrawNode(nodes[i]);
        // Ends any scissor the last node left on, which would otherwise cut whatever is drawn
        // next.
        SetScissor(null);
        // Finish the batch, so a screenshot read straight after sees the whole interface.
        Rlgl.DrawRenderBatchActive();
    }

    private void EnsureLoaded()
    {
        // The icons stand for the whole set: once they are there, the other fields count as loaded
        // too, which is what the null-forgiving marks in the drawing methods rest on.
        if (icons != null) return;
        icons = new Icons(shared.Atlas);
        panels = shared.Panels;
        fonts = shared.Fonts;
        texts = new UiTextDrawer(fonts);
        silhouettes = new SilhouettePainter();
    }

    private void DrawNode(in UiNode node)
    {
        // At this opacity even a solid colour rounds to at most 1 of 255, so the node is dropped
        // before any scissor or matrix work.
        if (node.Alpha <= 0.002f) return;
        maskClip = node.Clip is { } c ? ToWindow(c) : null;
        // A null mask matches neither pattern, so unmasked nodes go on; a mask with no area hides
        // the node entirely.
        if (maskClip is { Width: <= 0 } or { Height: <= 0 }) return;
        SetScissor(maskClip);
        var cs = node.Object.Components;
        var hasGraphic = false;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is UiGraphic { Enabled: true }) hasGraphic = true;
        // A node without an enabled graphic draws nothing, except a held joystick whose background
        // object has no graphic either: that one gets the built-in stick.
        if (!hasGraphic)
        {
            var joystick = node.Object.GetComponent<UiJoystick>();
            if (joystick is { IsHeld: true, Background: { } b } && b.GetComponent<UiGraphic>() == null) DrawDefaultJoystick(joystick, node);
            return;
        }

        var w = node.Local.Width * node.ScaleX;
        var h = node.Local.Height * node.ScaleY;
        var centre = ToWindow(node.ScreenCenter);
        var rotation = node.RotationDegrees;
        var turned = MathF.Abs(rotation) > 0.01f;
        // The origin moves to the node's centre and the box is then built around zero, so the turn
        // pivots on the middle. The angle is negated because window y runs down.
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(centre.X, centre.Y, 0);
            Rlgl.Rotatef(-rotation, 0, 0, 1);
            centre = Vector2.Zero;
        }
        // Both sizes are already scaled: a 200 x 80 node centred on (400, 300) gives a box from
        // (300, 260) to (500, 340).
        var box = new Rectangle(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
        // Radii, outlines, shadows and text follow the vertical scale alone; a node stretched
        // sideways keeps their size.
        var scale = node.ScaleY;
        // Graphics on one node are painted in component order, the later over the earlier.
        for (var i = 0; i < cs.Count; i++)
        {
            switch (cs[i])
            {
                case UiImage { Enabled: true } image: DrawImage(image, node, box, scale, turned); break;
                case UiText { Enabled: true } text: texts!.Draw(text, box, scale, Tinted(text.Colour, node), Tinted(text.OutlineColour, node)); break;
                case UiRawImage { Enabled: true } raw: DrawRaw(raw, node, box, scale); break;
            }
        }
        // Must pair with the push above, or every following node would inherit this turn.
        if (turned) Rlgl.PopMatrix();
    }

    private void DrawImage(UiImage image, in UiNode node, Rectangle box, float scale, bool turned)
    {
        // Without a fill method the amount is ignored and the image counts as full, even if its
        // amount is zero.
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        var color = Tinted(image.Colour, node);
        var sprite = image.Sprite;
        if (string.IsNullOrEmpty(sprite) || sprite.Equals("panel", StringComparison.OrdinalIgnoreCase) || sprite.Equals("rounded panel", StringComparison.OrdinalIgnoreCase))
        {
            // An image with no sprite name keeps its own radius, so zero means square corners; a
            // named panel with radius zero gets 28 instead.
            var radius = image.CornerRadius > 0 || string.IsNullOrEmpty(sprite) ? image.CornerRadius : 28f;
            DrawPanelImage(image, node, box, radius * scale, scale, color, fill, turned, button: false);
        }
        else if (sprite.Equals("button", StringComparison.OrdinalIgnoreCase))
        {
            var radius = (image.CornerRadius > 0 ? image.CornerRadius : 36f) * scale;
            DrawPanelImage(image, node, box, radius, scale, color, fill, turned, button: true);
        }
        else if (color.A == 0)
        {
            // A see-through picture (a touch target) costs no pixels.
        }
        else if (icons!.TryGet(sprite, out var picture))
        {
            DrawIcon(image, picture, Fit(image, box), scale, color, fill);
        }
        else
        {
            DrawFallback(image, sprite, Fit(image, box), scale, color, fill);
        }
    }

    private void DrawPanelImage(UiImage image, in UiNode node, Rectangle box, float radius, float scale, Color color, float fill, bool turned, bool button)
    {
        // Linear fills draw the whole panel through a narrowed scissor, so its corners are not
        // squeezed. A radial fill cannot be cut by a rectangle and takes the branch below.
        var clipped = fill < 1f && image.FillMethod != FillMethod.Radial360;
        if (clipped) BeginClip(image, box, fill, turned);
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            // A sweep stretches the whole panel picture over the box, so its corners scale with
            // the box and the radius is not used. Shadow, outline and button lip are not drawn for
            // it.
            var p = panels!.Panel.ForSize(MathF.Max(box.Width, box.Height));
            UiFillDrawer.Radial(p.Texture, p.Source, box, fill, image.FillOrigin, image.FillClockwise, color);
            return;
        }
        // Under half a pixel rounding would not show, so the panel becomes a single plain quad
        // instead of nine slices.
        if (radius < 0.5f && !button) radius = 0f;
        // The lip is at most a fifth of the height: at scale 1 a 40 pixel button gets 8 rather
        // than 10, and held it sinks 4.8.
        var lip = button ? MathF.Min(ButtonLip * scale, box.Height * 0.2f) : 0f;
        var sink = button && node.Object.GetComponent<UiButton>() is { IsPressed: true } ? lip * 0.6f : 0f;
        // What the opaque picture hides of the layers drawn under it: they leave that part out.
        Rectangle? cover = color.A == 255 && !clipped ? new Rectangle(box.X, box.Y + sink, box.Width, box.Height - sink) : null;
        // Layers go from back to front: shadow, outline, then the picture. The cover is null for a
        // translucent or clipped picture, as the layers beneath would show through or beside it
        // and must be drawn whole.
        if (image.Shadow)
            panels!.DrawShadow(Offset(box, 0, ShadowDrop * scale), ShadowBlur * scale, Faded(UiPalette.Shadow, 0.32f * color.A / 255f), cover, radius);
        var ow = image.OutlineWidth * scale;
        // The radius grows with the outline's width, so both curves share a centre and the rim is
        // equally thick around the corners.
        if (ow > 0.3f) panels!.DrawPanel(Grow(box, ow), radius + ow, Tinted(image.OutlineColour, node), cover, radius);
        if (button)
        {
            DrawButtonFace(box, radius, scale, color, lip, sink);
        }
        else if (radius == 0f)
        {
            var white = panels!.White;
            Raylib.DrawTexturePro(white.Texture, white.Source, box, Vector2.Zero, 0, color);
        }
        else
        {
            panels!.DrawPanel(box, radius, color);
        }
        // Gives the node's remaining graphics the mask alone again; without it the fill's cut
        // would apply to them too.
        if (clipped) SetScissor(maskClip);
    }

    /// <summary>A button: a darker lip under a face with a soft top highlight; held, the face sinks onto the lip.</summary>
    private void DrawButtonFace(Rectangle box, float radius, float scale, Color color, float lip, float sink)
    {
        // The face is shorter than the box by the lip. With height 100, lip 10 and sink 6 it spans
        // 6 to 96 over a lip panel from 10 to 100, so 4 pixels of lip show instead of 10.
        var face = new Rectangle(box.X, box.Y + sink, box.Width, box.Height - lip);
        Rectangle? cover = color.A == 255 ? face : null;
        panels!.DrawPanel(new Rectangle(box.X, box.Y + lip, box.Width, box.Height - lip), radius, UiPalette.Shade(color, 0.7f), cover, radius);
        panels.DrawPanel(face, radius, color);
        var inset = MathF.Max(3f * scale, 1f);
        // The gloss is inset from the face and its radius reduced to match, which keeps it inside
        // the face's rounded corners.
        var gloss = new Rectangle(face.X + inset * 2, face.Y + inset, face.Width - inset * 4, face.Height * 0.42f);
        panels.DrawPanel(gloss, MathF.Max(radius - inset, 1f), Faded(UiPalette.White, 0.22f * color.A / 255f));
    }

    private void DrawIcon(UiImage image, UiArt picture, Rectangle box, float scale, Color color, float fill)
    {
        // The longer side picks the atlas copy, so a stretched icon is not drawn from one too
        // small for it.
        var sprite = picture.ForSize(MathF.Max(box.Width, box.Height));
        var texture = sprite.Texture;
        var source = sprite.Source;
        if (image.Shadow)
            Raylib.DrawTexturePro(texture, source, Offset(box, 0, 5f * scale), Vector2.Zero, 0, Faded(UiPalette.Shadow, 0.25f * color.A / 255f));
        if (fill >= 1f)
        {
            Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0, color);
            return;
        }
        if (image.FillMethod == FillMethod.Radial360)
        {
            UiFillDrawer.Radial(texture, source, box, fill, image.FillOrigin, image.FillClockwise, color);
            return;
        }
        // Source and box are cut by the same share, so the visible part is cropped, not squeezed.
        // Both are local copies; the atlas sprite stays as it was.
        Cut(image.FillMethod, image.FillOrigin, fill, ref source, ref box);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0, color);
    }

    /// <summary>A name without art: a badge in the name's colour with its initial and, for pets, a pip per form.</summary>
    private void DrawFallback(UiImage image, string sprite, Rectangle box, float scale, Color color, float fill)
    {
        var f = icons!.FallbackFor(sprite);
        var tint = Multiply(f.Color, color);
        DrawIcon(image, icons.Badge, box, scale, tint, fill);
        // A partly filled badge stops here: the letter and pips have no partial form.
        if (fill < 1f) return;
        var size = MathF.Min(box.Width, box.Height);
        var px = size * 0.5f;
        var face = fonts!.Get(px, bold: true);
        var s = InitialString(f.Initial);
        var width = face.Measure(s, 0, 1, px);
        // Centred by the measured width, then raised by 4% of the letter's size: 2 pixels for a 50
        // pixel letter on a 100 pixel badge.
        var at = new Vector2(box.X + (box.Width - width) * 0.5f, box.Y + (box.Height - px) * 0.5f - px * 0.04f);
        var white = Faded(UiPalette.White, color.A / 255f);
        var ink = Faded(UiPalette.Ink, color.A / 255f);
        // The ink outline goes first, so the white letter lies on top of it.
        face.Outlined(UiTextDrawer.OutlineRadius(MathF.Max(px * 0.06f, 1f), px, face)).Draw(s, 0, 1, at, px, ink);
        face.Draw(s, 0, 1, at, px, white);
        // Pips are textured quads like everything else, which keeps raylib's batch in drawing order.
        var disc = icons.Disc;
        for (var i = 0; i < f.Form; i++)
        {
            // Pips are spread evenly about the middle, 16% of the badge apart: on a 100 pixel
            // badge two sit at -8 and +8, three at -16, 0 and +16.
            var pip = new Vector2(box.X + box.Width * 0.5f + (i - (f.Form - 1) * 0.5f) * size * 0.16f, box.Y + box.Height * 0.84f);
            DrawCentred(disc, pip, size * 0.068f, ink);
            DrawCentred(disc, pip, size * 0.048f, Faded(UiPalette.Gold, color.A / 255f));
        }
    }

    /// <summary>
    /// One ready string per code below 128, so drawing a badge's letter creates no string each
    /// frame.
    /// </summary>
    private static readonly string[] initials = BuildInitials();

    private static string InitialString(char c) => c < initials.Length ? initials[c] : "?";

    private static string[] BuildInitials()
    {
        var s = new string[128];
        for (var i = 0; i < s.Length; i++) s[i] = ((char)i).ToString();
        return s;
    }

    private void DrawRaw(UiRawImage raw, in UiNode node, Rectangle box, float scale)
    {
        var color = Tinted(raw.Colour, node);
        if (raw.Texture == null || !RenderTargets.TryShow(raw.Texture, out var texture))
        {
            // Nothing rendered for this frame yet: a faint card keeps the layout readable.
            panels!.DrawPanel(box, 24f * scale, Faded(UiPalette.White, 0.18f * color.A / 255f));
            return;
        }
        // Render textures are stored upside down.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        if (raw.Silhouette) silhouettes!.Draw(texture, source, box, color);
        else Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0, color);
    }

    /// <summary>A stick with no pictures of its own: a translucent ring where the finger went down and a knob.</summary>
    private void DrawDefaultJoystick(UiJoystick joystick, in UiNode node)
    {
        if (joystick.Background == null) return;
        var scale = node.ScaleY;
        var r = joystick.HandleRange * scale;
        var baseCentre = ToWindow(joystick.Background.ScreenPivot);
        // Without a handle object the knob rests at the ring's centre.
        var knob = joystick.Handle != null ? ToWindow(joystick.Handle.ScreenPivot) : baseCentre;
        var disc = icons!.Disc;
        var ring = icons.Ring;
        var a = node.Alpha;
        DrawCentred(disc, baseCentre, r * 1.3f, Faded(UiPalette.Ink, 0.22f * a));
        DrawCentred(ring, baseCentre, r * 1.3f, Faded(UiPalette.White, 0.75f * a));
        DrawCentred(disc, knob + new Vector2(0, 4f * scale), r * 0.55f, Faded(UiPalette.Shadow, 0.3f * a));
        DrawCentred(disc, knob, r * 0.55f, Faded(UiPalette.White, 0.95f * a));
    }

    private static void DrawCentred(UiArt picture, Vector2 centre, float radius, Color tint)
    {
        var s = picture.ForSize(radius * 2);
        Raylib.DrawTexturePro(s.Texture, s.Source, new Rectangle(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), Vector2.Zero, 0, tint);
    }

    /// <summary>Horizontal and vertical fills of panels clip to the shown part (turns are not followed).</summary>
    private void BeginClip(UiImage image, Rectangle box, float fill, bool turned)
    {
        // Cut works on a pair, but only the window rectangle matters here, so a unit source is
        // passed and dropped.
        var source = new Rectangle(0, 0, 1, 1);
        var clip = box;
        Cut(image.FillMethod, image.FillOrigin, fill, ref source, ref clip);
        // A turned box is in its own frame, not the window's: it is drawn whole.
        if (turned) return;
        // The fill's cut is intersected with the mask, so it cannot reveal what the mask hides.
        SetScissor(maskClip is { } mask ? Intersect(clip, mask) : clip);
    }

    /// <summary>Switches the scissor only when it changes: each switch costs a draw call.</summary>
    private void SetScissor(Rectangle? clip)
    {
        if (Same(clip, scissor)) return;
        // The old scissor is ended before another begins, since raylib keeps one rectangle and
        // does not stack them.
        if (scissor != null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private static bool Same(Rectangle? a, Rectangle? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b == null;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet give a zero size, never a negative one: spans 0 to 10 and 20
        // to 30 give width 0.
        return new Rectangle(x, y, MathF.Max(0, r - x), MathF.Max(0, bottom - y));
    }

    /// <summary>Shrinks a source and destination pair to the filled part.</summary>
    private static void Cut(FillMethod method, FillOrigin origin, float fill, ref Rectangle source, ref Rectangle dest)
    {
        if (method == FillMethod.Horizontal)
        {
            // Only a right origin keeps the right end; any other fills from the left. At 0.25 a
            // 200 wide box filled from the right moves 150 across and becomes 50 wide.
            var keep = origin == FillOrigin.Right ? 1 : 0;
            var sw = source.Width * fill;
            var dw = dest.Width * fill;
            if (keep == 1)
            {
                source.X += source.Width - sw;
                dest.X += dest.Width - dw;
            }
            source.Width = sw;
            dest.Width = dw;
        }
        else if (method == FillMethod.Vertical)
        {
            var sh = source.Height * fill;
            var dh = dest.Height * fill;
            if (origin != FillOrigin.Top)
            {
                // Window y runs down: a fill from the bottom keeps the lower part.
                source.Y += source.Height - sh;
                dest.Y += dest.Height - dh;
            }
            source.Height = sh;
            dest.Height = dh;
        }
    }

    /// <summary>Sprites are square: with preserve aspect they sit centred in the largest square that fits.</summary>
    private static Rectangle Fit(UiImage image, Rectangle box)
    {
        if (!image.PreserveAspect) return box;
        // A 200 x 80 box gives an 80 pixel square, 60 in from the left.
        var s = MathF.Min(box.Width, box.Height);
        return new Rectangle(box.X + (box.Width - s) * 0.5f, box.Y + (box.Height - s) * 0.5f, s, s);
    }

    /// <summary>
    /// Flips y within the viewport: in one 720 high at the window's top, 100 up becomes 620 down.
    /// </summary>
    private Vector2 ToWindow(Vector2 screen) => new(viewport.X + screen.X, viewport.Y + viewport.Height - screen.Y);

    /// <summary>
    /// A layout rectangle's Y is its lower edge, so the height comes off as well to reach the top:
    /// Y 100 and height 50 in 720 give 570.
    /// </summary>
    private Rectangle ToWindow(Rect screen) => new(viewport.X + screen.X, viewport.Y + viewport.Height - screen.Y - screen.Height, screen.Width, screen.Height);

    private static Rectangle Offset(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Color Tinted(Colour c, in UiNode node)
    {
        var t = node.Tint;
        // Node tint multiplies each channel, while the node's alpha touches opacity only.
        return new Color(Byte(c.R * t.R), Byte(c.G * t.G), Byte(c.B * t.B), Byte(c.A * t.A * node.Alpha));
    }

    private static Color Faded(Color c, float alpha) => new(c.R, c.G, c.B, Byte(c.A / 255f * alpha));
    /// <summary>
    /// Whole-number division rounds down, and 255 in either colour leaves the other's channel
    /// unchanged: 200 by 128 gives 100.
    /// </summary>
    private static Color Multiply(Color a, Color b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
    /// <summary>
    /// Clamped before the cast, so a product above 1 saturates at 255 instead of wrapping.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// The silhouette shader is what this class releases; atlas, panels and fonts belong to the
    /// shared resources and are left alone.
    /// </summary>
    public void Dispose() => silhouettes?.Dispose();
}
