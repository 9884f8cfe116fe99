/*
 * Shows or hides the arrow by toggling the rotator object rather than this component, so whatever
 * hangs under the rotator goes with it.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Track;

/// <summary>The guidance arrow under the player and its dotted line to a target.</summary>
public sealed class Arrow : Component
{
    public Transform rotator = null!;
    public LinePath? linePath;

    public bool IsActive => rotator.SceneObject.ActiveSelf;

    public void Active()
    {
        if (!IsActive) rotator.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (IsActive) rotator.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Only the horizontal offset counts, so the arrow never pitches; a target straight above or
    /// below keeps the last heading.
    /// </summary>
    public void LookAt(Vector3 position)
    {
        if (!IsActive) return;
        var d = Mathx.Horizontal(position - rotator.Position);
        if (d.LengthSquared() > 1e-6f) rotator.Rotation = Rotation.LookRotation(d);
        linePath?.UpdateLine(position);
    }
}
