using System.Numerics;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A flat ribbon through a list of points, turned to face the camera. Solid, or dashed with a pattern that can
/// scroll along the line (the guide line's moving dots).
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];
    private int count = 2;

    public Colour Colour = Colour.White;
    public float Width = 0.15f;

    /// <summary>Points are in world space; when false they are local to the object.</summary>
    public bool UseWorldSpace = true;

    public bool Dashed;
    public float DashLength = 0.5f;
    public float GapLength = 0.35f;

    /// <summary>Shift of the dash pattern along the line in metres; <see cref="ScrollSpeed"/> moves it each frame.</summary>
    public float DashOffset;

    /// <summary>Metres per second (game time) the dashes travel from the first point towards the last.</summary>
    public float ScrollSpeed;

    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    protected override void OnFrame()
    {
        if (ScrollSpeed != 0f) DashOffset += ScrollSpeed * World.Time.DeltaTime;
    }

    private Vector3 WorldPoint(int i) => UseWorldSpace ? positions[i] : Transform.TransformPoint(positions[i]);

    /// <summary>Length of the whole line in metres.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < count; i++) total += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
            return total;
        }
    }

    /// <summary>Adds the pieces that are drawn (every segment when solid, the dashes when dashed) to <paramref name="into"/>.</summary>
    public void GetVisibleSegments(List<LineSegment> into)
    {
        if (!Dashed || DashLength <= 0f)
        {
            for (var i = 1; i < count; i++) into.Add(new LineSegment(WorldPoint(i - 1), WorldPoint(i)));
            return;
        }
        var period = DashLength + MathF.Max(GapLength, 0f);
        // Distance along the line where the pattern's first dash starts (at or before 0).
        var phase = Mathx.Repeat(DashOffset, period);
        var dashStart = phase > 0 ? phase - period : 0f;
        var walked = 0f;
        for (var i = 1; i < count; i++)
        {
            var a = WorldPoint(i - 1);
            var b = WorldPoint(i);
            var len = Vector3.Distance(a, b);
            if (len <= 1e-6f) continue;
            var end = walked + len;
            for (var s = dashStart; s < end; s += period)
            {
                var from = MathF.Max(s, walked);
                var to = MathF.Min(s + DashLength, end);
                if (to > from) into.Add(new LineSegment(Vector3.Lerp(a, b, (from - walked) / len), Vector3.Lerp(a, b, (to - walked) / len)));
            }
            // The next segment continues the pattern: find the last dash that may still reach into it.
            while (dashStart + period <= end) dashStart += period;
            walked = end;
        }
    }
}
