using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The choice between a normal and a special attack on the player's turn. A hidden panel of the display until its screen is built.</summary>
public sealed class UIPickAttack : Component
{
}
