using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The versus screen before a trainer battle. A hidden panel of the display until its screen is built.</summary>
public sealed class VsLoadingBattle : Component
{
}
