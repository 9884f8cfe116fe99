using Zelk;

namespace PetDash.Game.Battle;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>A hit effect slot on a unit. It listens to nothing yet: enabling it only takes its handler off its event.</summary>
public sealed class TakeDamageFx : Component
{
    public EventBase? damageEvent;
    public ParticleEffect? fx;
    private readonly Action<object?> handler = _ => { };

    protected override void OnEnable() => damageEvent?.RemoveListener(handler);
}
