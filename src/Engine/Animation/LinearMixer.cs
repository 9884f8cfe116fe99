namespace PetDash.Engine.Animation;

using PetDash.Engine.Scene;

/// <summary>
/// Blends clips by one parameter: each clip sits at a threshold, and the parameter weights the two clips around
/// it linearly (idle at 0, run at 1). The clips play in step, sharing one normalised time.
/// </summary>
public sealed class LinearMixer : ITemplateCopy
{
    public AnimationClip?[] Clips;
    public float[] Thresholds;

    /// <summary>The blend parameter, clamped to the first and last threshold when weighing.</summary>
    public float Parameter;

    public float FadeDuration = 0.25f;
    public float Speed = 1f;

    /// <summary>A mixer of <paramref name="count"/> slots at thresholds 0, 1, 2 ...</summary>
    public LinearMixer(int count = 2)
    {
        Clips = new AnimationClip?[count];
        Thresholds = new float[count];
        for (var i = 0; i < count; i++) Thresholds[i] = i;
    }

    public LinearMixer(AnimationClip?[] clips, float[] thresholds)
    {
        if (clips.Length != thresholds.Length) throw new ArgumentException("a mixer needs one threshold per clip");
        Clips = clips;
        Thresholds = thresholds;
    }

    /// <summary>The weight of slot <paramref name="index"/> at the current parameter; the weights add up to 1.</summary>
    public float GetWeight(int index)
    {
        var n = Thresholds.Length;
        if (n == 0) return 0;
        if (n == 1) return 1;
        var p = Parameter;
        if (p <= Thresholds[0]) return index == 0 ? 1 : 0;
        if (p >= Thresholds[n - 1]) return index == n - 1 ? 1 : 0;
        for (var i = 0; i < n - 1; i++)
        {
            var a = Thresholds[i];
            var b = Thresholds[i + 1];
            if (p < a || p > b) continue;
            var t = b > a ? (p - a) / (b - a) : 0f;
            if (index == i) return 1 - t;
            return index == i + 1 ? t : 0;
        }
        return 0;
    }

    public object CopyForInstance()
    {
        var copy = (LinearMixer)MemberwiseClone();
        copy.Clips = (AnimationClip?[])Clips.Clone();
        copy.Thresholds = (float[])Thresholds.Clone();
        return copy;
    }
}
