namespace Zelk;
/// <summary>
/// The exact step of a damped harmonic oscillator over one frame, so a spring stays stable for any frame time.
/// All arithmetic is in 32-bit floats.
/// </summary>
public static class SpringUtils
{
    private const float Epsilon = 0.0001f;

    /// <summary>Fills <paramref name="p"/> with the step coefficients; negative frequency or damping counts as 0.</summary>
    public static void CalcDampedSpringMotionParams(tDampedSpringMotionParams p, float deltaTime, float angularFrequency, float dampingRatio)
    {
        var omega = MathF.Max(angularFrequency, 0f);
        var zeta = MathF.Max(dampingRatio, 0f);
        var dt = deltaTime;
        if (omega < Epsilon)
        {
            p.m_posPosCoef = 1f;
            p.m_posVelCoef = 0f;
            p.m_velPosCoef = 0f;
            p.m_velVelCoef = 1f;
        }
        else if (zeta > 1f + Epsilon)
        {
            var za = -omega * zeta;
            var zb = omega * MathF.Sqrt(zeta * zeta - 1f);
            var z1 = za - zb;
            var z2 = za + zb;
            var e1 = MathF.Exp(z1 * dt);
            var e2 = MathF.Exp(z2 * dt);
            var k = 1f / (2f * zb);
            p.m_posPosCoef = e1 * k * z2 - z2 * e2 * k + e2;
            p.m_posVelCoef = e2 * k - e1 * k;
            p.m_velPosCoef = (z1 * e1 * k - z2 * e2 * k + e2) * z2;
            p.m_velVelCoef = z2 * e2 * k - z1 * e1 * k;
        }
        else if (zeta < 1f - Epsilon)
        {
            var w = omega * zeta;
            var alpha = omega * MathF.Sqrt(1f - zeta * zeta);
            var e = MathF.Exp(-w * dt);
            var c = MathF.Cos(alpha * dt);
            var s = MathF.Sin(alpha * dt);
            var q = e * w * s / alpha;
            p.m_posPosCoef = e * c + q;
            p.m_posVelCoef = e * s / alpha;
            p.m_velPosCoef = -alpha * e * s - w * q;
            p.m_velVelCoef = e * c - q;
        }
        else
        {
            // Critically damped, also within Epsilon of 1 where the other forms lose precision.
            var e = MathF.Exp(-omega * dt);
            var te = dt * e;
            var tef = te * omega;
            p.m_posPosCoef = tef + e;
            p.m_posVelCoef = te;
            p.m_velPosCoef = -omega * tef;
            p.m_velVelCoef = e - tef;
        }
    }

    /// <summary>Advances <paramref name="pos"/> and <paramref name="vel"/> one step towards <paramref name="equilibriumPos"/>.</summary>
    public static void UpdateDampedSpringMotion(ref float pos, ref float vel, float equilibriumPos, tDampedSpringMotionParams p)
    {
        var d = pos - equilibriumPos;
        var v = vel;
        pos = d * p.m_posPosCoef + v * p.m_posVelCoef + equilibriumPos;
        vel = d * p.m_velPosCoef + v * p.m_velVelCoef;
    }
}
