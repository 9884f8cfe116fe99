/*
 * Keeps items and their keys in two parallel arrays as a binary tree, with the children of slot i
 * at 2i + 1 and 2i + 2. No child has a smaller key than its parent, so Pop takes slot 0. Push and
 * Pop restore that order by moving entries along one branch.
 */
namespace PetDash.Engine.Navigation;
/// <summary>A min-heap of cell indices by priority, reused between searches.</summary>
internal sealed class BinaryHeap
{
    private int[] items = new int[256];
    private float[] keys = new float[256];

    public int Count { get; private set; }

    /// <summary>
    /// Keeps the grown arrays for the next search.
    /// </summary>
    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (keys[parent] <= key) break;
            items[i] = items[parent];
            keys[i] = keys[parent];
            i = parent;
        }
        items[i] = item;
        keys[i] = key;
    }

    /// <summary>
    /// Needs Count above zero; an empty heap would index slot -1 and throw.
    /// </summary>
    public int Pop()
    {
        var top = items[0];
        var lastItem = items[--Count];
        var lastKey = keys[Count];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            items[i] = items[child];
            keys[i] = keys[child];
            i = child;
        }
        items[i] = lastItem;
        keys[i] = lastKey;
        return top;
    }
}
