using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The screen of a won trainer battle. A hidden panel of the display until its screen is built.</summary>
public sealed class UIBattleWinPopup : Component
{
}
