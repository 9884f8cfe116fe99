namespace Zelk;
/// <summary>A spring target that maps t onto the values <see cref="minPos"/> (t = 0) and <see cref="maxPos"/> (t = 1).</summary>
public abstract class GenericSpring<T> : ISpring
{
    public T minPos = default!;
    public T maxPos = default!;
}
