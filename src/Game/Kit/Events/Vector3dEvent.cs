using System.Numerics;

namespace Zelk;
/// <summary>An event that carries a 3D vector; fired with no payload it carries the zero vector.</summary>
public class Vector3dEvent : EventBase
{
    // Boxed once, so a plain Fire() allocates nothing.
    private static readonly object zero = Vector3.Zero;

    public override void Fire(object? ob) => base.Fire(ob switch
    {
        null => zero,
        Vector3 => ob,
        _ => throw new InvalidCastException($"{nameof(Vector3dEvent)} carries a Vector3, not {ob.GetType().Name}"),
    });
}
