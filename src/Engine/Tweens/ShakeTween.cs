using System.Numerics;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Shakes or punches a transform's local position, rotation (Euler degrees) or scale around where it was
/// when the shake began, through a chain of stops drawn when it begins and ending exactly at the start.
/// <para>A shake has <c>vibrato</c> stops. The first points in a random direction (all three axes); each
/// next one points away from the last, turned off the straight reversal by up to <c>randomness</c>
/// degrees' worth (0: back and forth on one line, 180: anywhere). Each stop is <c>strength</c> far per
/// axis, shrinking linearly to nothing when fading out. A punch swings along its vector instead,
/// alternating sides, each swing <c>elasticity</c> times the size of the last and fading to nothing.
/// Stops come from the world's random source, so a replayed run shakes the same way.</para>
/// </summary>
internal sealed class ShakeTween : Tween
{
    internal enum Channel { Position, Rotation, Scale }

    private Vector3[] stops = new Vector3[12];
    private int count;
    private Transform transform = null!;
    private Channel channel;
    private Vector3 strength;
    private int vibrato;
    private float randomness, elasticity;
    private bool fadeOut, punch;
    private Vector3 startPosition, startScale;
    private Quaternion startRotation;

    internal void SetupShake(Transform t, Channel what, Vector3 size, int vibrations, float randomDegrees, bool fade)
    {
        transform = t;
        channel = what;
        strength = size;
        vibrato = Math.Max(1, vibrations);
        randomness = Math.Clamp(randomDegrees, 0f, 180f);
        fadeOut = fade;
        punch = false;
    }

    internal void SetupPunch(Transform t, Channel what, Vector3 direction, int vibrations, float elastic)
    {
        SetupShake(t, what, direction, vibrations, 0f, true);
        elasticity = Math.Clamp(elastic, 0f, 1f);
        punch = true;
    }

    private protected override void Begin()
    {
        startPosition = transform.LocalPosition;
        startRotation = transform.LocalRotation;
        startScale = transform.LocalScale;
        count = vibrato + 2;
        if (stops.Length < count) stops = new Vector3[count];
        stops[0] = stops[count - 1] = Vector3.Zero;
        var random = Engine.Random;
        var direction = random.OnUnitSphere;
        var swing = 1f;
        for (var k = 1; k <= vibrato; k++)
        {
            var fade = fadeOut ? 1f - (k - 1f) / vibrato : 1f;
            if (punch)
            {
                stops[k] = strength * (swing * fade);
                swing *= -elasticity;
                continue;
            }
            if (k > 1) direction = Turn(-direction, random.OnUnitSphere, randomness / 180f);
            stops[k] = direction * strength * fade;
        }
    }

    private static Vector3 Turn(Vector3 back, Vector3 random, float amount)
    {
        var d = Vector3.Lerp(back, random, amount);
        var l = d.Length();
        return l > 1e-4f ? d / l : random;
    }

    private protected override void Apply(float progress, int increments)
    {
        var u = Math.Clamp(progress, 0f, 1f) * (count - 1);
        var k = Math.Min((int)u, count - 2);
        var offset = Vector3.Lerp(stops[k], stops[k + 1], u - k);
        switch (channel)
        {
            case Channel.Position: transform.LocalPosition = startPosition + offset; break;
            case Channel.Rotation: transform.LocalRotation = startRotation * Rotation.Euler(offset); break;
            case Channel.Scale: transform.LocalScale = startScale + offset; break;
        }
    }

    internal override void Reset()
    {
        base.Reset();
        transform = null!;
    }
}
