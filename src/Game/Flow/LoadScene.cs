namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;

/// <summary>Loads a scene by build index when a button bound to it is pressed.</summary>
public sealed class LoadScene : Component
{
    public int sceneIndex = 1;

    public void Load() => World.Scenes.Load(sceneIndex);
}
