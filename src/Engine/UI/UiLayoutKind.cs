namespace PetDash.Engine.UI;
/// <summary>How a layout group places its children.</summary>
public enum UiLayoutKind
{
    /// <summary>Left to right, each child at its own size.</summary>
    Horizontal,

    /// <summary>Top to bottom, each child at its own size.</summary>
    Vertical,

    /// <summary>Rows of equal cells, left to right then downwards.</summary>
    Grid,
}
