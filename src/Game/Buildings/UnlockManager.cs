
namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;

/// <summary>The coin-paid building sites' manager; paying into sites comes with the buildings.</summary>
public sealed class UnlockManager : Component
{
}
