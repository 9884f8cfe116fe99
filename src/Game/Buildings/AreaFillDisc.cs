using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Game.Track;

/// <summary>The disc in a stand-here ring: it grows with the area's fill, so the player sees how long is left to wait.</summary>
public sealed class AreaFillDisc : Component
{
    public InteractArea area = null!;
    public Transform disc = null!;
    public float fullSize = 1.6f;
    private float shown = -1;

    protected override void OnCreate() => area.onAmountLoad += Show;

    protected override void OnDestroy() => area.onAmountLoad -= Show;

    public void Show(float fill)
    {
        if (fill == shown) return;
        shown = fill;
        var s = MathF.Max(0.01f, fill) * fullSize;
        disc.LocalScale = new Vector3(s, disc.LocalScale.Y, s);
    }
}
