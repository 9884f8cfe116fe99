namespace PetDash.Desktop.Drawing.Interface;

using PetDash.Desktop.Drawing.Text;

/// <summary>
/// What one window's interface, scene labels and notices draw from, made once for all of them: the atlas, the
/// fonts and the panels. Font files are found and panels painted in the background from the start; each is
/// waited for only when first drawn.
/// </summary>
public sealed class UiResources : IDisposable
{
    private readonly Task<FontFiles> fontFiles = Task.Run(FontFiles.Find);
    private readonly Task<UiPanels.Pictures> panelPictures = Task.Run(UiPanels.Paint);
    private FontCache? fonts;
    private UiPanels? panels;

    public UiAtlas Atlas { get; } = new();

    public FontCache Fonts => fonts ??= new FontCache(Atlas, fontFiles.GetAwaiter().GetResult());

    public UiPanels Panels => panels ??= new UiPanels(Atlas, panelPictures.GetAwaiter().GetResult());

    public void Dispose() => Atlas.Dispose();
}
