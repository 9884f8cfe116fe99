namespace PetDash.Game.Buildings;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Track;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>The parts of a building site: the coins still needed, the price display, where coins land, the area to stand in.</summary>
public sealed class BuildingUnlockModel : Component
{
    public TextLabel3D numberText = null!;
    public SceneObject uiGroup = null!;
    public Transform endCoinMovePoint = null!;
    public InteractArea interactArea = null!;
}
