/*
 * Floats and turns the coin's container each frame. Interact plays the pick-up effects, credits
 * the profile, hides the coin and only then raises the interact event.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Player;

/// <summary>A coin: bobs and spins on the track; picking it up adds one coin.</summary>
public sealed class Coin : ValueItem
{
    protected override void OnFrame()
    {
        base.OnFrame();
        if (container == null) return;
        var s = GameSetting.Instance;
        var t = World.Time.Time;
        // The sine swings one FloatItemHeight either side of half that height: 0.4 gives -0.2 to
        // 0.6. OnPathDistance shifts the phase, so coins along the path bob as a wave.
        container.LocalPosition = Vector3.UnitY * (s.FloatItemHeight * 0.5f) + Vector3.UnitY * MathF.Sin(t * s.FloatItemSpeed + OnPathDistance * s.FloatItemScale) * s.FloatItemHeight;
        container.LocalEulerAngles += Vector3.UnitY * World.Time.DeltaTime * s.FloatRotateSpeed;
    }

    public override void Interact(Player player)
    {
        SoundManager.Instance.CollectItem();
        ZelkPoolManager.SpawnImpactCoin(2).Position = Transform.Position;
        Profile.Instance.CoinAmount = Saturating.Add(Profile.Instance.CoinAmount, 1);
        Hide();
        RaisePlayerInteract();
    }
}
