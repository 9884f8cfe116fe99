using System.Numerics;

namespace PetDash.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; each targets the transform, so it dies with its object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween MoveLocalTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>World rotation, the short way round.</summary>
    public static Tween RotateTo(this Transform t, Quaternion end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.Rotation, v => t.Rotation = v, end, duration).SetTarget(t);

    /// <summary>Local rotation, the short way round.</summary>
    public static Tween RotateLocalTo(this Transform t, Quaternion end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.LocalRotation, v => t.LocalRotation = v, end, duration).SetTarget(t);

    /// <summary>
    /// World rotation by Euler angles, turning through every degree between, so 720 spins twice.
    /// With <see cref="Tween.SetRelative"/> the angles are added to the current ones (a spin by).
    /// </summary>
    public static Tween RotateEulerTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.EulerAngles, v => t.EulerAngles = v, end, duration).SetTarget(t);

    /// <summary>Local rotation by Euler angles, beyond 360 degrees like <see cref="RotateEulerTo"/>.</summary>
    public static Tween RotateLocalEulerTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, end, duration).SetTarget(t);
}
