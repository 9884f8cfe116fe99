using Raylib_cs;

namespace PetDash.Desktop.Window;

using PetDash.Desktop.Drawing.Interface;
using PetDash.Engine.UI;

/// <summary>
/// Draws notices as cards at the top of the picture, over the game: a dark rounded panel with a coloured edge
/// (gold for a notice, red for errors) and cream text, from the fonts and panels the interface draws with.
/// </summary>
public sealed class NoticeBanner
{
    private const float ReferenceWidth = 1080f;
    private const float Top = 172f;
    private const float Side = 48f;
    private const float Gap = 18f;
    private const float Padding = 30f;
    private const float Edge = 14f;
    private const float FontSize = 36f;
    private const float LineSpacing = 1.16f;
    private const float Radius = 30f;

    private static readonly Color panelColour = new(43, 37, 64, 250);

    private readonly UiText label = new() { FontSize = FontSize, Bold = true, Wrap = true, Alignment = UiTextAlignment.MiddleLeft };
    private readonly UiResources shared;
    private UiTextDrawer? texts;

    public NoticeBanner(UiResources shared) => this.shared = shared;

    public void Draw(NoticeBoard board, Rectangle picture)
    {
        var y = picture.Y + Top * Scale(picture);
        for (var i = 0; i < board.Count; i++)
        {
            var (text, isError, alpha) = board[i];
            y += DrawCard(text, isError, alpha, picture, y) + Gap * Scale(picture);
        }
        if (board.Count > 0) Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One card with its top at <paramref name="y"/>; returns its height in window pixels.</summary>
    public float DrawCard(string text, bool isError, float alpha, Rectangle picture, float y)
    {
        var fonts = shared.Fonts;
        var panels = shared.Panels;
        texts ??= new UiTextDrawer(fonts);
        var s = Scale(picture);
        var width = picture.Width - 2 * Side * s;
        var inner = width - 2 * Padding * s - Edge * s;
        var px = FontSize * s;
        var lines = Math.Max(1, (int)MathF.Ceiling(fonts.Get(px, true).Measure(text, 0, text.Length, px) * 1.06f / inner));
        var height = lines * px * LineSpacing + 2 * Padding * s;
        // Cards slide down a little as they fade in.
        var card = new Rectangle(picture.X + Side * s, y - (1 - alpha) * 16 * s, width, height);
        panels.DrawShadow(card, 16 * s, Fade(UiPalette.Shadow, 0.45f * alpha));
        panels.DrawPanel(card, Radius * s, Fade(isError ? UiPalette.Red : UiPalette.Gold, alpha));
        var face = card with { X = card.X + Edge * s, Width = card.Width - Edge * s };
        panels.DrawPanel(face, Radius * s, Fade(panelColour, alpha));
        label.Text = text;
        var box = new Rectangle(face.X + Padding * s, face.Y, face.Width - 2 * Padding * s, face.Height);
        texts.Draw(label, box, s, Fade(UiPalette.Cream, alpha), default);
        return height;
    }

    private static float Scale(Rectangle picture) => picture.Width / ReferenceWidth;

    private static Color Fade(Color c, float alpha) => c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
