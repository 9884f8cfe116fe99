using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;

/// <summary>Something collectable on the track: an item or a coin. Homes in on the player once released.</summary>
public abstract class ValueItem : Component, IInteract
{
    public RigidBody Rib = null!;
    public TriggerVolume Collider = null!;
    public event Action? OnPlayerInteract;
    public bool movingToPlayer;
    public Transform? container;
    public float OnPathDistance;
    public int SpentNumber;

    protected override void OnCreate()
    {
        Rib = GetComponent<RigidBody>() ?? AddComponent<RigidBody>();
        Rib.IsKinematic = true;
        Collider = GetComponent<TriggerVolume>()!;
        MovingToPlayerNowCall = MovingToPlayerNow;
    }

    /// <summary>A pooled thing handed out again starts at rest: not homing, not falling from an earlier drop.</summary>
    protected override void OnEnable()
    {
        movingToPlayer = false;
        Rib.IsKinematic = true;
        Rib.Velocity = Vector3.Zero;
        Rib.AngularVelocity = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (!movingToPlayer) return;
        var player = Gameplay.Instance.Player.Transform.Position + Vector3.UnitY;
        Transform.Position = Mathx.MoveTowards(Transform.Position, player, World.Time.DeltaTime * PlayerSetting.Instance.RunSpeed * 2);
    }

    public abstract void Interact(Player player);

    protected void RaisePlayerInteract() => OnPlayerInteract?.Invoke();

    public void DisalbeCollision()
    {
        Rib.IsKinematic = true;
        if (Collider != null) Collider.Enabled = false;
    }

    /// <summary><see cref="MovingToPlayerNow"/> as one delegate per item, so a burst's tweens allocate none.</summary>
    public Action MovingToPlayerNowCall { get; private set; } = null!;

    public void MovingToPlayerNow()
    {
        movingToPlayer = true;
        if (Collider != null) Collider.Enabled = true;
    }

    /// <summary>Hides a collected thing; pooled ones go back to their pool.</summary>
    protected void Hide()
    {
        if (!World.Pools.Get(ZelkPoolManager.ObjectsPool).Despawn(SceneObject)) SceneObject.SetActive(false);
    }
}
