namespace PetDash.Engine.UI;
/// <summary>
/// The side a fill starts from: horizontal fills use Left or Right, vertical ones Bottom or Top, radial
/// sweeps start at the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
