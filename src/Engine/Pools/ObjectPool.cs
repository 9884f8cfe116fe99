namespace PetDash.Engine.Pools;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;

/// <summary>A named pool: templates by name, spawned as inactive copies are reused, despawned by deactivation.</summary>
public sealed class ObjectPool
{
    private readonly World world;
    private readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<SceneObject>> idle = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> spawnedFrom = new(ReferenceEqualityComparer.Instance);
    private SceneObject? holder;

    internal ObjectPool(World world, string name)
    {
        this.world = world;
        Name = name;
    }

    public string Name { get; }
    public int SpawnedCount => spawnedFrom.Count;

    public void AddTemplate(SceneObject template) => templates[template.Name] = template;
    public bool HasTemplate(string name) => templates.ContainsKey(name);

    /// <summary>Copies of a template ready before play, so the first spawns do not build objects.</summary>
    public void Preload(string name, int count)
    {
        var list = new List<SceneObject>();
        for (var i = 0; i < count; i++) list.Add(Spawn(name));
        // Inside a scene build the copies' components are created now, while they are active, not at their first spawn in play.
        world.CreatePending();
        foreach (var o in list)
        {
            // Pooled objects are tweened when handed out (bursts, spends); their accessors are made now, not in play.
            o.Transform.PrepareTweens();
            Despawn(o);
        }
    }

    public SceneObject Spawn(string name, Transform? parent = null)
    {
        if (!templates.TryGetValue(name, out var template))
            throw new KeyNotFoundException($"pool '{Name}' has no template '{name}'");
        SceneObject? o = null;
        if (idle.TryGetValue(name, out var stack))
            while (stack.Count > 0 && o == null)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDestroyed) o = candidate;
            }
        if (o == null)
        {
            o = world.Instantiate(template, parent ?? Holder().Transform);
            if (parent == null) o.Transform.SetParent(null, false);
        }
        else
        {
            o.Transform.SetParent(parent, false);
            o.Transform.LocalPosition = template.Transform.LocalPosition;
            o.Transform.LocalRotation = template.Transform.LocalRotation;
            o.Transform.LocalScale = template.Transform.LocalScale;
        }
        spawnedFrom[o] = name;
        o.SetActive(true);
        return o;
    }

    /// <summary>Returns a spawned object; anything else (or a destroyed object) is ignored.</summary>
    public bool Despawn(SceneObject o)
    {
        if (o.IsDestroyed || !spawnedFrom.Remove(o, out var name)) return false;
        o.SetActive(false);
        o.Transform.SetParent(Holder().Transform, false);
        if (!idle.TryGetValue(name, out var stack)) idle[name] = stack = new Stack<SceneObject>();
        stack.Push(o);
        return true;
    }

    public bool IsSpawned(SceneObject o) => spawnedFrom.ContainsKey(o);

    private SceneObject Holder()
    {
        if (holder == null || holder.IsDestroyed)
        {
            holder = world.CreateObject("Pool " + Name);
            holder.SetActive(false);
            world.KeepAcrossLoads(holder);
        }
        return holder;
    }
}
