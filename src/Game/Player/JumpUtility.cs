using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;

/// <summary>Runs the jump arc on a helper child whose local height carries it.</summary>
public sealed class JumpUtility : Component
{
    public static JumpUtility Instance { get; private set; } = null!;
    public Transform model = null!;

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate()
    {
        Instance = this;
        model ??= SceneObject.CreateChild("Jump Arc").Transform;
        model.LocalPosition = Vector3.Zero;
    }

    /// <summary>One arc of <paramref name="jumpPower"/> over <paramref name="duration"/>, its progress eased by <paramref name="curve"/>.</summary>
    public void SimulateJump(float jumpPower, Ease curve, float duration, Action<float> OnHeight, Action OnComplete)
    {
        World.Tweens.Kill(model);
        model.LocalPosition = Vector3.Zero;
        model.JumpLocalTo(Vector3.Zero, jumpPower, 1, duration)
            .SetEase(curve)
            .SetTarget(model)
            .OnUpdate(() => OnHeight(model.LocalPosition.Y))
            .OnComplete(OnComplete);
    }
}
