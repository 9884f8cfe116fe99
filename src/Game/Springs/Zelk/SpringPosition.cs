using System.Numerics;

namespace Zelk;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>
/// Drives a position between <see cref="GenericSpring{T}.minPos"/> and <see cref="GenericSpring{T}.maxPos"/>, unclamped:
/// an interface rectangle's anchored position, or the object's local or world position.
/// </summary>
public sealed class SpringPosition : GenericSpring<Vector3>
{
    public bool usingLocalPosition;
    public bool usingRectransform;
    public UiRect? rectTransform;

    protected override void OnCreate()
    {
        rectTransform ??= GetComponent<UiRect>();
        if (usingRectransform && rectTransform == null)
            World.Log.Error("SpringPoision with using Rectransform need apply for Recttransform target");
    }

    public override void OnValueChangeApply(float t)
    {
        var p = minPos + (maxPos - minPos) * t;
        if (usingRectransform && rectTransform != null) rectTransform.AnchoredPosition = new Vector2(p.X, p.Y);
        else if (usingLocalPosition) Transform.LocalPosition = p;
        else Transform.Position = p;
    }
}
