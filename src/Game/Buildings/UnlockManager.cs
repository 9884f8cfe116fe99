using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The coin-paid building sites' manager; paying into sites comes with the buildings.</summary>
public sealed class UnlockManager : Component
{
}
