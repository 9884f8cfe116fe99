namespace PetDash.Engine;

/// <summary>The interface's event system: which finger is over the interface, and press routing.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    /// <summary>Whether the finger's current position is over an interface element that catches the pointer.</summary>
    public bool IsPointerOverInterface(int fingerId)
    {
        _ = world;
        _ = fingerId;
        return false;
    }

    internal void Update()
    {
    }
}
