namespace PetDash.Engine.Rendering;
/// <summary>How finely a round primitive is built; the renderer picks one by how big the shape shows.</summary>
public enum MeshDetail
{
    High,
    Medium,
    Low,
}
