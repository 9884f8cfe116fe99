using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Scene;

/// <summary>Tweens of a transform's position, scale and rotation; each targets the transform, so it dies with its object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetPosition, Of(t).SetPosition, end, duration).SetTarget(t);

    public static Tween MoveLocalTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetLocalPosition, Of(t).SetLocalPosition, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetLocalScale, Of(t).SetLocalScale, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>World rotation, the short way round.</summary>
    public static Tween RotateTo(this Transform t, Quaternion end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetRotation, Of(t).SetRotation, end, duration).SetTarget(t);

    /// <summary>Local rotation, the short way round.</summary>
    public static Tween RotateLocalTo(this Transform t, Quaternion end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetLocalRotation, Of(t).SetLocalRotation, end, duration).SetTarget(t);

    /// <summary>
    /// World rotation by Euler angles, turning through every degree between, so 720 spins twice.
    /// With <see cref="Tween.SetRelative"/> the angles are added to the current ones (a spin by).
    /// </summary>
    public static Tween RotateEulerTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetEulerAngles, Of(t).SetEulerAngles, end, duration).SetTarget(t);

    /// <summary>Local rotation by Euler angles, beyond 360 degrees like <see cref="RotateEulerTo"/>.</summary>
    public static Tween RotateLocalEulerTo(this Transform t, Vector3 end, float duration) =>
        TweenEngine.Of(t.SceneObject).To(Of(t).GetLocalEulerAngles, Of(t).SetLocalEulerAngles, end, duration).SetTarget(t);

    // A transform's getters and setters are made once, so tweening a pooled object again allocates nothing.
    private static readonly ConditionalWeakTable<Transform, Accessors> accessors = new();

    private static Accessors Of(Transform t) => accessors.GetValue(t, static x => new Accessors(x));

    /// <summary>Makes a transform's tween accessors ahead of its first tween, so tweening it later allocates nothing.</summary>
    public static void PrepareTweens(this Transform t) => Of(t).MakeAll();

    private sealed class Accessors
    {
        private readonly Transform t;
        private Func<Vector3>? getPosition;
        private Action<Vector3>? setPosition;
        private Func<Vector3>? getLocalPosition;
        private Action<Vector3>? setLocalPosition;
        private Func<Vector3>? getLocalScale;
        private Action<Vector3>? setLocalScale;
        private Func<Quaternion>? getRotation;
        private Action<Quaternion>? setRotation;
        private Func<Quaternion>? getLocalRotation;
        private Action<Quaternion>? setLocalRotation;
        private Func<Vector3>? getEulerAngles;
        private Action<Vector3>? setEulerAngles;
        private Func<Vector3>? getLocalEulerAngles;
        private Action<Vector3>? setLocalEulerAngles;

        public Accessors(Transform t) => this.t = t;

        // Each getter and setter is otherwise made at its first tween.
        public void MakeAll()
        {
            _ = (GetPosition, SetPosition, GetLocalPosition, SetLocalPosition, GetLocalScale, SetLocalScale, GetRotation);
            _ = (SetRotation, GetLocalRotation, SetLocalRotation, GetEulerAngles, SetEulerAngles, GetLocalEulerAngles, SetLocalEulerAngles);
        }

        public Func<Vector3> GetPosition => getPosition ??= () => t.Position;
        public Action<Vector3> SetPosition => setPosition ??= v => t.Position = v;
        public Func<Vector3> GetLocalPosition => getLocalPosition ??= () => t.LocalPosition;
        public Action<Vector3> SetLocalPosition => setLocalPosition ??= v => t.LocalPosition = v;
        public Func<Vector3> GetLocalScale => getLocalScale ??= () => t.LocalScale;
        public Action<Vector3> SetLocalScale => setLocalScale ??= v => t.LocalScale = v;
        public Func<Quaternion> GetRotation => getRotation ??= () => t.Rotation;
        public Action<Quaternion> SetRotation => setRotation ??= v => t.Rotation = v;
        public Func<Quaternion> GetLocalRotation => getLocalRotation ??= () => t.LocalRotation;
        public Action<Quaternion> SetLocalRotation => setLocalRotation ??= v => t.LocalRotation = v;
        public Func<Vector3> GetEulerAngles => getEulerAngles ??= () => t.EulerAngles;
        public Action<Vector3> SetEulerAngles => setEulerAngles ??= v => t.EulerAngles = v;
        public Func<Vector3> GetLocalEulerAngles => getLocalEulerAngles ??= () => t.LocalEulerAngles;
        public Action<Vector3> SetLocalEulerAngles => setLocalEulerAngles ??= v => t.LocalEulerAngles = v;
    }
}
