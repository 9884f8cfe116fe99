using System.Numerics;
using Zelk;

namespace PetDash.Game.Track.Factories;

using PetDash.Engine.Physics;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;

/// <summary>The two invisible lines at the end of a run: into the entry walk, then into the home area.</summary>
public static class HomeGateFactory
{
    public const string InGateKind = "inGate";
    public const string EndGateKind = "endGate";
    public const float Height = 3f;

    /// <summary>Wider than the home area's lane, so the walking player cannot slip past it.</summary>
    public const float EndGateWidth = 6f;

    /// <summary>Spans the whole road and a little more where the run ends.</summary>
    public static void InGate(LevelBuildContext c, LevelElement e)
    {
        var d = c.Resolve(e.At!.Value);
        var o = c.CreateAt("InGate", d, e.X);
        o.Tag = Tags.IN_GATE_UPGRADE_LAND;
        TriggerVolume.Box(o, new Vector3(c.RoadWidthAt(d) + 2f, Height, 1f), new Vector3(0, Height / 2, 0));
        o.AddComponent<InGate>();
    }

    public static void EndGate(LevelBuildContext c, LevelElement e)
    {
        var o = c.CreateAt("EndGate", e.At!.Value, e.X);
        o.Tag = Tags.END_GATE_UPGRADE_LAND;
        TriggerVolume.Box(o, new Vector3(EndGateWidth, Height, 1f), new Vector3(0, Height / 2, 0));
    }
}
