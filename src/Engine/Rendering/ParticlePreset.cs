using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace PetDash.Engine.Rendering;

using PetDash.Engine.Maths;
using PetDash.Engine.Resources;

/// <summary>
/// How a particle effect looks, read from <c>assets/fx/NAME.json</c>: how many particles a burst makes, their
/// colours, speed, spread, lifetime, gravity and size over life. Ranges are <c>[min, max]</c> or one number.
/// </summary>
public sealed class ParticlePreset
{
    public const string Folder = "fx/";
    private static readonly ConditionalWeakTable<ResourceStore, object> storesWithLoader = new();

    public string Name = "";
    public int Burst = 12;

    /// <summary>Particles per second while playing, beside the burst (0: burst only).</summary>
    public float Rate;

    /// <summary>Seconds one cycle of emission lasts; a looping effect starts the next cycle (and burst) after it.</summary>
    public float Duration = 1f;

    public bool Loop;
    public int MaxParticles = 64;
    public Vector2 Lifetime = new(0.5f, 0.9f);
    public Vector2 Speed = new(2f, 4f);

    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/> (180: every way).</summary>
    public float Spread = 35f;

    /// <summary>Emission direction in the effect object's space.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Particles start anywhere inside a sphere of this radius.</summary>
    public float SpawnRadius;

    /// <summary>Multiples of 9.81 m/s² pulling down.</summary>
    public float Gravity = 1f;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag;

    /// <summary>Each particle starts with one of these, picked at random.</summary>
    public Colour[] Colours = { Colour.White };

    /// <summary>Colour every particle moves towards over its life; none keeps its start colour.</summary>
    public Colour? EndColour;

    /// <summary>Last fraction of life over which a particle fades out.</summary>
    public float FadeOut = 0.35f;

    /// <summary>Size in metres at evenly spaced points of life (one value: constant).</summary>
    public float[] Size = { 0.3f, 0.05f };

    public float SizeAt(float t)
    {
        if (Size.Length == 0) return 0f;
        if (Size.Length == 1) return Size[0];
        var x = Mathx.Clamp01(t) * (Size.Length - 1);
        var i = Math.Min((int)x, Size.Length - 2);
        return Mathx.LerpUnclamped(Size[i], Size[i + 1], x - i);
    }

    /// <summary>The preset called <paramref name="name"/> (a file in <c>assets/fx</c>), or null when there is none.</summary>
    public static ParticlePreset? Find(ResourceStore store, string name)
    {
        lock (storesWithLoader)
        {
            if (!storesWithLoader.TryGetValue(store, out _))
            {
                storesWithLoader.Add(store, Folder);
                store.RegisterLoader<ParticlePreset>(LoadFile);
            }
        }
        return store.Load<ParticlePreset>(Folder + name);
    }

    private static ParticlePreset? LoadFile(ResourceStore store, string path)
    {
        if (!path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase)) return null;
        var text = store.LoadText(path);
        return text == null ? null : Parse(text, path[Folder.Length..]);
    }

    /// <summary>Reads a preset; a wrong value throws a <see cref="FormatException"/> naming the preset and the field.</summary>
    public static ParticlePreset Parse(string json, string name)
    {
        var p = new ParticlePreset { Name = name };
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"effect '{name}': {e.Message}");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"effect '{name}': expected an object");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                var r = new PresetField(name, prop.Name, prop.Value);
                switch (prop.Name)
                {
                    case "burst": p.Burst = (int)r.Number(0, 10000); break;
                    case "rate": p.Rate = r.Number(0, 10000); break;
                    case "duration": p.Duration = r.Number(0.01f, 3600); break;
                    case "loop": p.Loop = r.Bool(); break;
                    case "maxParticles": p.MaxParticles = (int)r.Number(1, 10000); break;
                    case "lifetime": p.Lifetime = r.Range(0.01f); break;
                    case "speed": p.Speed = r.Range(0); break;
                    case "spread": p.Spread = r.Number(0, 180); break;
                    case "direction": p.Direction = r.Direction(); break;
                    case "spawnRadius": p.SpawnRadius = r.Number(0, 1000); break;
                    case "gravity": p.Gravity = r.Number(-100, 100); break;
                    case "drag": p.Drag = r.Number(0, 100); break;
                    case "colors": p.Colours = r.Colours(); break;
                    case "endColor": p.EndColour = r.Colour(prop.Value); break;
                    case "fadeOut": p.FadeOut = r.Number(0, 1); break;
                    case "size": p.Size = r.Numbers(0); break;
                    default: throw r.Fail("is not a preset field");
                }
            }
        }
        return p;
    }

    private readonly record struct PresetField(string Preset, string Field, JsonElement Value)
    {
        public FormatException Fail(string problem) => new($"effect '{Preset}', field '{Field}' {problem}");

        private float Read(JsonElement e, float min, float max)
        {
            if (e.ValueKind != JsonValueKind.Number) throw Fail("must be a number");
            var v = e.GetSingle();
            if (!(v >= min && v <= max)) throw Fail($"must lie in {min}..{max}");
            return v;
        }

        public float Number(float min, float max) => Read(Value, min, max);

        public bool Bool() => Value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail("must be true or false"),
        };

        public float[] Numbers(float min)
        {
            if (Value.ValueKind == JsonValueKind.Number) return new[] { Read(Value, min, 1e6f) };
            if (Value.ValueKind != JsonValueKind.Array || Value.GetArrayLength() == 0) throw Fail("must be a number or a list of numbers");
            var list = new float[Value.GetArrayLength()];
            var i = 0;
            foreach (var e in Value.EnumerateArray()) list[i++] = Read(e, min, 1e6f);
            return list;
        }

        public Vector2 Range(float min)
        {
            var n = Numbers(min);
            if (n.Length > 2) throw Fail("must be a number or [min, max]");
            var lo = n[0];
            var hi = n.Length == 2 ? n[1] : n[0];
            if (hi < lo) throw Fail("has its max below its min");
            return new Vector2(lo, hi);
        }

        public Vector3 Direction()
        {
            var n = Numbers(-1e6f);
            if (n.Length != 3) throw Fail("must be [x, y, z]");
            var v = new Vector3(n[0], n[1], n[2]);
            if (v.LengthSquared() < 1e-8f) throw Fail("must not be zero");
            return Vector3.Normalize(v);
        }

        public Colour Colour(JsonElement e)
        {
            if (e.ValueKind != JsonValueKind.String) throw Fail("must be a colour text like \"#ffcc00\"");
            try
            {
                return PetDash.Engine.Maths.Colour.FromHex(e.GetString()!);
            }
            catch (FormatException)
            {
                throw Fail($"has a colour '{e.GetString()}' that is not #RRGGBB or #RRGGBBAA");
            }
        }

        public Colour[] Colours()
        {
            if (Value.ValueKind == JsonValueKind.String) return new[] { Colour(Value) };
            if (Value.ValueKind != JsonValueKind.Array || Value.GetArrayLength() == 0) throw Fail("must be a colour or a list of colours");
            var list = new Colour[Value.GetArrayLength()];
            var i = 0;
            foreach (var e in Value.EnumerateArray()) list[i++] = Colour(e);
            return list;
        }
    }
}
