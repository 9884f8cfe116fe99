using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Game.Track;

public class InteractAreaTests
{
    private static readonly Vector3 spot = new(60, 0, 60);

    private static (InteractArea area, Transform standIn) Setup(RunWorld run)
    {
        var area = run.World.CreateObject("Area");
        area.Transform.Position = spot;
        TriggerVolume.Box(area, new Vector3(2, 2, 2), new Vector3(0, 1, 0));
        var standIn = run.World.CreateObject("Stand-in");
        standIn.Tag = Tags.PLAYER;
        standIn.Transform.Position = spot + new Vector3(10, 0, 0);
        TriggerVolume.Capsule(standIn, 0.6f, 2, new Vector3(0, 1, 0));
        return (area.AddComponent<InteractArea>(), standIn.Transform);
    }

    [Fact]
    public void Standing_in_an_area_fills_it_in_its_duration_and_reports_full_once()
    {
        using var run = new RunWorld("", run: false);
        var (area, standIn) = Setup(run);
        var reported = 0f;
        var done = 0;
        area.onAmountLoad += f => reported = f;
        area.OnFillDone += () => done++;
        Assert.Equal(1f, area.FillLoadingDuration);

        standIn.Position = spot;
        // Moving the transform is not enough: a frame must pass before the overlap is noticed.
        run.World.StepFrames(1);
        Assert.Same(area, run.Player.CurrentInteractArea);
        run.World.StepSeconds(0.5f);
        // Half a second of a one-second fill. The margin of 0.02 allows for the frame spent on
        // entering.
        Assert.Equal(0.5f, area.FillRate, 0.02f);
        Assert.Equal(area.FillRate, reported);
        Assert.Equal(0, done);

        run.World.StepSeconds(2);
        Assert.Equal(1f, reported);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Leaving_empties_the_area_and_coming_back_fills_it_from_the_start()
    {
        using var run = new RunWorld("", run: false);
        var (area, standIn) = Setup(run);
        var done = 0;
        area.OnFillDone += () => done++;
        standIn.Position = spot;
        run.World.StepSeconds(1.5f);
        Assert.Equal(1, done);

        standIn.Position = spot + new Vector3(10, 0, 0);
        run.World.StepFrames(1);
        Assert.Equal(0f, area.FillRate);
        Assert.Null(run.Player.CurrentInteractArea);

        standIn.Position = spot;
        // Had the earlier fill been kept, the rate would not be 0.5 here. The further 0.6 s make
        // 1.1 s in all, just past the full duration, for the second report.
        run.World.StepSeconds(0.5f);
        Assert.Equal(0.5f, area.FillRate, 0.02f);
        run.World.StepSeconds(0.6f);
        Assert.Equal(2, done);
    }
}
