/*
 * Turns trigger contacts during a run into interactions, gate events and a change of player state.
 */
using Zelk;

namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.Track;

/// <summary>The player's collector volume: touches track objects and the home area's gates during a run.</summary>
public sealed class CollectPlayer : Component
{
    /// <summary>
    /// Being static, it keeps its subscribers until ResetStatics clears them.
    /// </summary>
    public static event Action? OnTriggerEndGateUpgradeLand;
    public Player player = null!;

    internal static void ResetStatics() => OnTriggerEndGateUpgradeLand = null;

    protected override void OnStart() => player = GetComponentInParent<Player>()!;

    /// <summary>
    /// The run state is checked once on entry, so a touched object's Interact does not stop the tag
    /// checks that follow it.
    /// </summary>
    protected override void OnTriggerEnter(Component other)
    {
        if (Gameplay.Instance.CurrentState != GameplayState.Runing) return;
        var o = other.SceneObject;
        o.GetComponent<IInteract>()?.Interact(player);
        if (o.CompareTag(Tags.IN_GATE_UPGRADE_LAND))
        {
            player.ChangeState(PlayerState.StartEnterUpgradeLand);
            o.GetComponent<InGate>()?.PlayerTrigger();
        }
        if (o.CompareTag(Tags.END_GATE_UPGRADE_LAND)) OnTriggerEndGateUpgradeLand?.Invoke();
    }
}
