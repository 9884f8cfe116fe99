namespace PetDash.Engine.Splines;

public enum SplineMeshShape
{
    /// <summary>A flat road with raised kerbs.</summary>
    Road,

    /// <summary>A round tube (pipes, the pet's path into its house).</summary>
    Tube,
}
