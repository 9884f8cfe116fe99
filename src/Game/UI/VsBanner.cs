using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>The versus badge: a gold star with "VS" that plays its animations by name, once or looped.</summary>
public sealed class VsBanner : Component
{
    public const string Entrance = "start";
    public const string Idle = "idle";

    private TweenHandle playing;

    public static VsBanner Build(SceneObject parent, Vector2 position)
    {
        var rect = Rect(parent, "Vs Banner", Centre, new Vector2(420, 420), position);
        var star = Icon(rect.SceneObject, "star", Centre, Vector2.Zero, 420);
        star.Shadow = true;
        Label(rect.SceneObject, "VS", 150, offset: new Vector2(0, -6), outline: 12);
        return rect.AddComponent<VsBanner>();
    }

    /// <summary>True once a non-looping animation has played to its end.</summary>
    public bool IsComplete => playing.IsFinished;

    /// <summary>"start" slams the badge in with a turn; "idle" breathes. Unknown names hold the badge still.</summary>
    public void Play(string animation, bool loop)
    {
        World.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
        switch (animation)
        {
            case Entrance:
                Transform.LocalScale = new Vector3(3.2f);
                Transform.LocalEulerAngles = new Vector3(0, 0, -200);
                Transform.RotateLocalEulerTo(Vector3.Zero, 0.55f).SetEase(Ease.OutCubic);
                playing = Transform.ScaleTo(1f, 0.55f).SetEase(Ease.OutBack).SetLoops(loop ? -1 : 1).Handle;
                break;
            case Idle:
                playing = Transform.ScaleTo(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(loop ? -1 : 2, LoopType.Yoyo).Handle;
                break;
            default:
                playing = default;
                break;
        }
    }
}
