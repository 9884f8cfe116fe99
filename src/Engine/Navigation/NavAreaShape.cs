namespace PetDash.Engine.Navigation;

public enum NavAreaShape
{
    /// <summary>A rectangle on the ground, <see cref="NavArea.Size"/> in the object's local X and Z, turned with it.</summary>
    Box,

    /// <summary>A disc of radius <see cref="NavArea.Size"/>.X / 2.</summary>
    Circle,

    /// <summary>A band of width <see cref="NavArea.Size"/>.X along a path.</summary>
    Path,
}
