using PetDash.Engine;

namespace PetDash.Game;

/// <summary>Coins flying to the coin counter. A hidden panel of the display until its screen is built.</summary>
public sealed class UICoinCollect : Component
{
}
