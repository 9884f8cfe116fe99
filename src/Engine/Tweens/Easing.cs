namespace PetDash.Engine.Tweens;
/// <summary>
/// Evaluates an <see cref="Ease"/> at a normalised time t in 0..1. Two optional parameters shape some
/// curves; NaN means the curve's default.
/// <list type="bullet">
/// <item>Back: <c>amplitude</c> is the overshoot (default 1.70158, about 10 % past the end).</item>
/// <item>Elastic: <c>amplitude</c> is the swing size (at least 1, default 1) and <c>period</c> the length
/// of one wobble as a fraction of the tween (default 0.3).</item>
/// <item>Flash: the value rises to 1, then dips back towards 0 and returns to 1 <c>amplitude</c> times
/// (rounded, default 1), settling on 1. <c>period</c> is the depth of the first dip as a fraction of the
/// whole range (0..1, default 0.5); every further dip is that fraction of the one before. Rise and dips are
/// half-cosine shaped, so the curve never jerks and never leaves 0..1 (a jump eased by it never sinks below
/// its arc). InFlash bunches the dips towards the end (time squared), OutFlash arrives fast and spreads
/// the dips out (time mirrored and squared), InOutFlash does both.</item>
/// </list>
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultElasticPeriod = 0.3f;
    public const int DefaultFlashes = 1;
    public const float DefaultFlashDepth = 0.5f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t, float amplitude = float.NaN, float period = float.NaN)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return PowIn(t, 2);
            case Ease.OutQuad: return PowOut(t, 2);
            case Ease.InOutQuad: return PowInOut(t, 2);
            case Ease.InCubic: return PowIn(t, 3);
            case Ease.OutCubic: return PowOut(t, 3);
            case Ease.InOutCubic: return PowInOut(t, 3);
            case Ease.InQuart: return PowIn(t, 4);
            case Ease.OutQuart: return PowOut(t, 4);
            case Ease.InOutQuart: return PowInOut(t, 4);
            case Ease.InQuint: return PowIn(t, 5);
            case Ease.OutQuint: return PowOut(t, 5);
            case Ease.InOutQuint: return PowInOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f;
            case Ease.InBack: return BackIn(t, Or(amplitude, DefaultOvershoot));
            case Ease.OutBack: return 1f - BackIn(1f - t, Or(amplitude, DefaultOvershoot));
            case Ease.InOutBack:
                {
                    var s = Or(amplitude, DefaultOvershoot) * 1.525f;
                    return t < 0.5f ? BackIn(2f * t, s) / 2f : 1f - BackIn(2f - 2f * t, s) / 2f;
                }
            case Ease.InElastic: return ElasticIn(t, amplitude, period);
            case Ease.OutElastic: return 1f - ElasticIn(1f - t, amplitude, period);
            case Ease.InOutElastic:
                return t < 0.5f ? ElasticIn(2f * t, amplitude, period) / 2f : 1f - ElasticIn(2f - 2f * t, amplitude, period) / 2f;
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f;
            case Ease.Flash: return FlashCurve(t, amplitude, period);
            case Ease.InFlash: return FlashCurve(t * t, amplitude, period);
            case Ease.OutFlash: return FlashCurve(1f - (1f - t) * (1f - t), amplitude, period);
            case Ease.InOutFlash: return FlashCurve(PowInOut(t, 2), amplitude, period);
            default: return t;
        }
    }

    private static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;

    private static float PowIn(float t, int n) => Pow(t, n);
    private static float PowOut(float t, int n) => 1f - Pow(1f - t, n);

    private static float PowInOut(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(2f - 2f * t, n) / 2f;

    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }

    private static float BackIn(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    private static float ElasticIn(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var p = float.IsNaN(period) || period <= 0f ? DefaultElasticPeriod : period;
        var a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        // Phase shift that makes the swing of size a start from zero.
        var shift = p / TwoPi * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / p));
    }

    private static float BounceOut(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }

    /// <summary>Rise over the first of 1 + 2n equal spans, then n cosine dips of shrinking depth, each two spans long.</summary>
    private static float FlashCurve(float t, float amplitude, float period)
    {
        var dips = float.IsNaN(amplitude) ? DefaultFlashes : Math.Max(0, (int)MathF.Round(amplitude));
        var depth = float.IsNaN(period) ? DefaultFlashDepth : Math.Clamp(period, 0f, 1f);
        var u = t * (1 + 2 * dips);
        if (u <= 1f) return MathF.Sin(u * HalfPi);
        var dip = (int)((u - 1f) / 2f);
        if (dip >= dips) return 1f;
        var d = depth;
        for (var i = 0; i < dip; i++) d *= depth;
        var phase = (u - 1f - 2f * dip) / 2f;
        return 1f - d * (1f - MathF.Cos(phase * TwoPi)) / 2f;
    }
}
