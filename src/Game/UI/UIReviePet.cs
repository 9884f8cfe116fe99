using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The offer to revive a fallen pet during a battle. A hidden panel of the display until its screen is built.</summary>
public sealed class UIReviePet : Component
{
}
