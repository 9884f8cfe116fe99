/*
 * Turns the elapsed world time into a view number on each frame and acts only when that number
 * changes, so a theme switch or the gate's win sequence is not restarted frame after frame.
 * ArenaDemoScene supplies the arena, gate and camera when it adds the component.
 */
using System.Numerics;

namespace PetDash.Game.Demo;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Models;
using PetDash.Game.Places;
using PetDash.Game.Track;

/// <summary>Moves the demo camera through the arena's views and switches the dressing.</summary>
public sealed class ArenaDemoDirector : Component
{
    private const float ViewSeconds = 3;

    public BattleArena arena = null!;
    public DuelGate gate = null!;
    public Transform camera = null!;
    /// <summary>
    /// Matches no view, so the first frame always applies one.
    /// </summary>
    private int view = -1;

    protected override void OnFrame()
    {
        // At 7.5 seconds, 7.5 / 3 truncates to 2; from 9 seconds on the cap holds the last view.
        var next = Math.Min((int)(World.Time.Time / ViewSeconds), 3);
        if (next == view) return;
        view = next;
        var centre = ArenaLayout.Centre;
        switch (view)
        {
            case 0:
                Look(new Vector3(1.5f, 8.5f, 22), new Vector3(1.5f, 3.6f, 40));
                break;
            case 1:
                arena.SetTheme(BattleTheme.Evil);
                Look(centre + new Vector3(0, 13, -20), centre + new Vector3(0, 0, 1));
                break;
            case 2:
                arena.SetTheme(BattleTheme.Ice);
                Look(centre + new Vector3(-7, 5, -9), centre + new Vector3(0, 1, 1));
                break;
            default:
                Look(new Vector3(1.5f, 8.5f, 22), new Vector3(1.5f, 3.6f, 40));
                gate.StartSequence(gate.IE_Win());
                break;
        }
    }

    private void Look(Vector3 from, Vector3 at) => camera.SetPositionAndRotation(from, Rotation.LookRotation(at - from));
}
