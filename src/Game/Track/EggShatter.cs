/*
 * Swaps a whole shell for its pieces: OnCreate hides the pieces, then Explosion hides the shell,
 * shows both groups and pushes only the top one.
 */
namespace PetDash.Game.Track;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>An egg's shell: whole until it bursts into pieces, the top ones blown off.</summary>
public sealed class EggShatter : Component
{
    public SceneObject mainObjects = null!;
    public RigidBody[] topRibs = Array.Empty<RigidBody>();
    public RigidBody[] bottomRibs = Array.Empty<RigidBody>();

    protected override void OnCreate()
    {
        foreach (var r in topRibs) r.SceneObject.SetActive(false);
        foreach (var r in bottomRibs) r.SceneObject.SetActive(false);
    }

    public void Explosion()
    {
        var s = GameSetting.Instance;
        mainObjects.SetActive(false);
        foreach (var r in bottomRibs) r.SceneObject.SetActive(true);
        foreach (var r in topRibs)
        {
            r.SceneObject.SetActive(true);
            // Forces do not move a kinematic body, so this has to come before the impulse. The
            // bottom pieces are only shown.
            r.IsKinematic = false;
            r.AddExplosionForce(s.EggExplosionForce, Transform.Position, s.EggExplosionRadius, s.EggExplosionUpModifer, ForceMode.Impulse);
        }
    }
}
