using System.Numerics;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A burst or stream of small glowing particles from a <see cref="ParticlePreset"/>, simulated here in world space
/// on game time so tests can read every particle; the host only draws them.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const float G = 9.81f;

    private Particle[] particles = Array.Empty<Particle>();
    private int alive;
    private float cycleTime;
    private float emitDebt;
    private EngineRandom? random;

    /// <summary>Preset file name in <c>assets/fx</c>; read when the effect is created unless <see cref="Preset"/> is set.</summary>
    public string PresetName = "";
    public ParticlePreset? Preset;

    /// <summary>Starts playing each time the object is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>When set, start colours come from here instead of the preset (items tint their collect burst).</summary>
    public Colour[]? ColourOverride;

    /// <summary>Multiplies sizes and speeds, so one preset serves big and small effects.</summary>
    public float Scale = 1f;

    /// <summary>True while it emits or any particle is still alive.</summary>
    public bool IsPlaying => IsEmitting || alive > 0;

    public bool IsEmitting { get; private set; }
    public int ParticleCount => alive;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    protected override void OnCreate()
    {
        random = new EngineRandom(World.Random.Range(0, int.MaxValue));
        if (Preset == null && PresetName.Length > 0)
        {
            Preset = ParticlePreset.Find(World.Resources, PresetName);
            if (Preset == null) World.Log.Warning($"particle effect '{PresetName}' not found");
        }
        // Pooled effects are created before play; their first burst then allocates nothing.
        EnsureCapacity();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts a cycle: one burst now, then the preset's stream until its duration ends (or on, when looping).</summary>
    public void Play()
    {
        if (Preset == null) return;
        EnsureCapacity();
        IsEmitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        Emit(Preset.Burst);
    }

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Stop()
    {
        IsEmitting = false;
        alive = 0;
    }

    /// <summary>Stops emitting; the particles in flight live out their lives.</summary>
    public void StopEmitting() => IsEmitting = false;

    /// <summary>Adds <paramref name="count"/> particles now (as many as fit).</summary>
    public void Emit(int count)
    {
        if (Preset == null || random == null) return;
        EnsureCapacity();
        var p = Preset;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        var axis = Vector3.Transform(p.Direction, rotation);
        var colors = ColourOverride is { Length: > 0 } ? ColourOverride : p.Colours;
        for (var i = 0; i < count && alive < particles.Length; i++)
        {
            ref var q = ref particles[alive++];
            q.Position = origin + (p.SpawnRadius > 0 ? random.InsideUnitSphere * p.SpawnRadius * Scale : Vector3.Zero);
            q.Velocity = RandomInCone(axis, p.Spread) * random.Range(p.Speed.X, p.Speed.Y) * Scale;
            q.Age = 0f;
            q.Lifetime = random.Range(p.Lifetime.X, p.Lifetime.Y);
            q.StartColour = colors[random.Range(0, colors.Length)];
            q.Colour = q.StartColour;
            q.Size = p.SizeAt(0) * Scale;
        }
    }

    private void EnsureCapacity()
    {
        if (Preset != null && particles.Length != Preset.MaxParticles) particles = new Particle[Preset.MaxParticles];
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * Mathx.Deg2Rad);
        var cos = Mathx.LerpUnclamped(1f, cosMax, random!.Value);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = random.Value * 2f * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(phi) + up * MathF.Sin(phi)) * sin;
    }

    protected override void OnFrame() => Simulate(World.Time.DeltaTime);

    private void Simulate(float dt)
    {
        var p = Preset;
        if (p == null || dt <= 0f) return;
        if (IsEmitting)
        {
            cycleTime += dt;
            if (p.Rate > 0f)
            {
                emitDebt += p.Rate * dt;
                var n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            if (cycleTime >= p.Duration)
            {
                if (p.Loop)
                {
                    cycleTime -= p.Duration;
                    Emit(p.Burst);
                }
                else IsEmitting = false;
            }
        }
        var gravity = new Vector3(0, -G * p.Gravity * dt, 0);
        var keep = MathF.Max(0f, 1f - p.Drag * dt);
        for (var i = 0; i < alive; i++)
        {
            ref var q = ref particles[i];
            q.Age += dt;
            if (q.Age >= q.Lifetime)
            {
                particles[i--] = particles[--alive];
                continue;
            }
            q.Velocity = (q.Velocity + gravity) * keep;
            q.Position += q.Velocity * dt;
            var t = q.NormalizedAge;
            var c = p.EndColour is { } end ? Colour.Lerp(q.StartColour, end, t) : q.StartColour;
            if (p.FadeOut > 0f && t > 1f - p.FadeOut) c.A *= (1f - t) / p.FadeOut;
            q.Colour = c;
            q.Size = p.SizeAt(t) * Scale;
        }
    }
}
