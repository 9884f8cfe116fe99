namespace PetDash.Engine;

/// <summary>Where a component is in its life; hooks called out of this order are a bug.</summary>
public enum ComponentStage
{
    Constructed,
    Created,
    Started,
    Destroyed,
}
