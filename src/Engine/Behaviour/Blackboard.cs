namespace PetDash.Engine.Behaviour;
/// <summary>
/// The values a tree's tasks pass between them. Each key gets its own typed cell on first write, so reading
/// and writing a value type later neither boxes nor allocates.
/// </summary>
public sealed class Blackboard
{
    private readonly Dictionary<object, object> cells = new(ReferenceEqualityComparer.Instance);

    public void Set<T>(BlackboardKey<T> key, T value)
    {
        if (cells.TryGetValue(key, out var cell)) ((Cell<T>)cell).Value = value;
        else cells.Add(key, new Cell<T> { Value = value });
    }

    /// <summary>The value written under <paramref name="key"/>; reading one never written is a fault in the tree.</summary>
    public T Get<T>(BlackboardKey<T> key) =>
        cells.TryGetValue(key, out var cell)
            ? ((Cell<T>)cell).Value
            : throw new KeyNotFoundException($"Blackboard value '{key.Name}' was read before any task wrote it");

    public bool TryGet<T>(BlackboardKey<T> key, out T value)
    {
        if (cells.TryGetValue(key, out var cell))
        {
            value = ((Cell<T>)cell).Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Clear() => cells.Clear();

    private sealed class Cell<T>
    {
        public T Value = default!;
    }
}
