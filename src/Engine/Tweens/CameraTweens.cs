namespace PetDash.Engine.Tweens;

using PetDash.Engine.Cameras;

/// <summary>Field-of-view tweens of the virtual and main cameras (zooms); they target the camera component.</summary>
public static class CameraTweens
{
    public static Tween FieldOfViewTo(this VirtualCamera c, float end, float duration) =>
        TweenEngine.Of(c.SceneObject).To(() => c.FieldOfView, v => c.FieldOfView = v, end, duration).SetTarget(c);

    public static Tween FieldOfViewTo(this Camera c, float end, float duration) =>
        TweenEngine.Of(c.SceneObject).To(() => c.FieldOfView, v => c.FieldOfView = v, end, duration).SetTarget(c);
}
