namespace PetDash.Game.Models;

using PetDash.Engine.Animation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>The pet shown inside a gate: its four clips, the renderer that flashes when hit, its animation player.</summary>
public sealed class GatePetModel : Component
{
    public AnimationClip Idle = null!;
    public AnimationClip Hit = null!;
    public AnimationClip Die = null!;
    public AnimationClip Attack = null!;

    /// <summary>The first mesh renderer among the model's parts.</summary>
    public MeshRenderer MeshRenderer { get; private set; } = null!;

    public AnimationPlayer AnimationPlayer { get; private set; } = null!;

    protected override void OnCreate()
    {
        AnimationPlayer = GetComponentInChildren<AnimationPlayer>(true)!;
        MeshRenderer = GetComponentInChildren<MeshRenderer>(true)!;
    }
}
