namespace PetDash.Engine.Splines;

using PetDash.Engine.Scene;

/// <summary>
/// Keeps <see cref="Target"/> on the path at the point nearest to this object, oriented along the path.
/// Runs after the frame updates, so the target shows where this object ended the frame.
/// </summary>
public sealed class SplineProjector : Component
{
    public SplinePath? Spline;
    public Transform? Target;
    public SplineSample Result;

    public void Project()
    {
        if (Spline == null) return;
        Result = Spline.Project(Transform.Position);
        if (Target == null) return;
        Target.SetPositionAndRotation(Result.Position, Result.Rotation);
    }

    protected override void OnAfterFrame() => Project();
}
