namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;

/// <summary>A scene component the level reset puts back to its start state.</summary>
public abstract class ResetBase : Component, IResetLevel
{
    public abstract void DOReset();
}
