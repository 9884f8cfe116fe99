using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The screen of a lost trainer battle. A hidden panel of the display until its screen is built.</summary>
public sealed class UIBattleLose : Component
{
}
