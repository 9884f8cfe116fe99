namespace PetDash.Engine.Splines;

using PetDash.Engine.Scene;

/// <summary>Moves its object along a path at a speed (metres per second of game time) and reports the end.</summary>
public sealed class SplineFollower : Component
{
    public SplinePath? Spline;
    public float Speed = 5f;
    public bool Following;

    /// <summary>Turn the object to face along the path.</summary>
    public bool ApplyRotation = true;

    public double Percent { get; private set; }
    public event Action? EndReached;

    public void SetPercent(double percent)
    {
        Percent = Math.Clamp(percent, 0, 1);
        Apply();
    }

    /// <summary>Back to a percent and moving again.</summary>
    public void Restart(double percent = 0)
    {
        SetPercent(percent);
        Following = true;
    }

    protected override void OnFrame()
    {
        if (!Following || Spline == null || Spline.Length <= 0) return;
        Percent = Math.Min(1, Percent + Speed * World.Time.DeltaTime / Spline.Length);
        Apply();
        if (Percent < 1) return;
        Following = false;
        EndReached?.Invoke();
    }

    private void Apply()
    {
        if (Spline == null) return;
        var s = Spline.Evaluate(Percent);
        Transform.Position = s.Position;
        if (ApplyRotation) Transform.Rotation = s.Rotation;
    }
}
