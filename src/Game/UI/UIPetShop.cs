using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The pet shop, opened from the start screen's shop button. A hidden panel of the display until its screen is built.</summary>
public sealed class UIPetShop : Component
{
}
