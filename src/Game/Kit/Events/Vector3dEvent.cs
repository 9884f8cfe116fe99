using System.Numerics;

namespace Zelk;

/// <summary>An event that carries a 3D vector.</summary>
public class Vector3dEvent : EventBase
{
    public override void Fire(object? ob) => base.Fire((Vector3)ob!);
}
