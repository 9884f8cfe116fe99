using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The choice of up to three pets before a battle. A hidden panel of the display until its screen is built.</summary>
public sealed class UIChoicePetBattle : Component
{
}
