/*
 * Copies the positions of two transforms into a LineRenderer every frame, so the line follows them
 * as they move; while either end is unset the frame leaves the renderer untouched. Init can be
 * called again to change the ends.
 */
namespace PetDash.Game.Track;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>A straight line between two points, kept up to date each frame.</summary>
public sealed class LineEffect : Component
{
    public Transform? startPoint, endPoint;
    public LineRenderer lineRender = null!;

    protected override void OnCreate() => lineRender = GetComponent<LineRenderer>() ?? AddComponent<LineRenderer>();

    public void Init(Transform start, Transform end)
    {
        startPoint = start;
        endPoint = end;
    }

    protected override void OnFrame()
    {
        if (startPoint == null || endPoint == null) return;
        lineRender.PositionCount = 2;
        lineRender.SetPosition(0, startPoint.Position);
        lineRender.SetPosition(1, endPoint.Position);
    }
}
