using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The player's team list during a battle. A hidden panel of the display until its screen is built.</summary>
public sealed class UIPetListInfoPlayer : Component
{
}
