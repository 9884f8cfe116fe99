using PetDash.Engine;

namespace PetDash.Game;

/// <summary>Items flying to the item counters. A hidden panel of the display until its screen is built.</summary>
public sealed class UIItemCollect : Component
{
}
