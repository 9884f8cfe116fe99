namespace PetDash.Engine.UI;

using PetDash.Engine.Scene;

/// <summary>Clips everything below its object to its rectangle on screen, for drawing and for touches (scroll lists).</summary>
public sealed class UiMask : Component
{
}
