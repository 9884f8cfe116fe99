namespace PetDash.Engine;

/// <summary>Runs every tween. Normal tweens update after the frame's sequences, late ones after the after-frame updates.</summary>
public sealed class TweenEngine
{
    private readonly World world;

    internal TweenEngine(World world) => this.world = world;

    internal void Update(bool late)
    {
        _ = world;
        _ = late;
    }

    internal void OnObjectDestroyed(SceneObject o) => _ = o;

    public void KillAll()
    {
    }
}
