namespace PetDash.Engine.Pools;

using PetDash.Engine.Scene;

/// <summary>The global registry of named pools.</summary>
public sealed class PoolRegistry
{
    private readonly World world;
    private readonly Dictionary<string, ObjectPool> pools = new(StringComparer.Ordinal);

    internal PoolRegistry(World world) => this.world = world;

    /// <summary>The pool with this name, made empty on first use.</summary>
    public ObjectPool Get(string name)
    {
        if (!pools.TryGetValue(name, out var p)) pools[name] = p = new ObjectPool(world, name);
        return p;
    }

    public bool Exists(string name) => pools.ContainsKey(name);
}
