using System.Numerics;

namespace PetDash.Game.Camera;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>Plays the one shared hit effect wherever a battle hit lands.</summary>
public sealed class FxController : Component
{
    public static FxController Instance = null!;

    public ParticleEffect hitFx = null!;

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate()
    {
        Instance = this;
        // Without one set in the scene, the shared "Hit" preset serves.
        if (hitFx != null) return;
        hitFx = new ParticleEffect { PresetName = "Hit" };
        SceneObject.CreateChild("HitFx").AddComponent(hitFx);
    }

    public void HitFx(Vector3 position)
    {
        hitFx.Transform.Position = position;
        hitFx.Play();
    }
}
