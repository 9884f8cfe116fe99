namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>Destroys its object once <see cref="m_DestroytTime"/> seconds of game time have passed since its first frame.</summary>
public sealed class DestroyObject : Component
{
    public float m_DestroytTime;
    public float m_Time;

    protected override void OnStart() => m_Time = World.Time.Time;

    protected override void OnFrame()
    {
        if (World.Time.Time - m_Time > m_DestroytTime) Destroy(SceneObject);
    }
}
