namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>A button that reloads the scene it is in.</summary>
public sealed class ResetButton : Component
{
    public UiButton button = null!;

    protected override void OnCreate()
    {
        button = GetComponent<UiButton>()!;
        button.OnClick += () => World.Scenes.Load(World.Scenes.ActiveIndex);
    }
}
