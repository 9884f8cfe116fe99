namespace PetDash.Engine.Scene;

using PetDash.Engine.Sequences;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 while loading; with activation held back it
/// waits there, and once allowed the scene is switched in and progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(SceneDefinition scene, float loadSeconds)
    {
        Scene = scene;
        LoadSeconds = loadSeconds;
    }

    public SceneDefinition Scene { get; }
    internal float LoadSeconds { get; }
    internal float Elapsed;
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public bool IsFinished => IsDone;
    public event Action<SceneLoadOperation>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}
