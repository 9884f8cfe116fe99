/*
 * Sends a runner with a known load into barriers and rockets and checks what each hit costs it.
 * The carried array sets the load before the run and the saved block shows what is left, while
 * PlayerHitting marks the moment of the knock. Tests with the run switched off show that the
 * hazards act only during it.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Track;

public class HazardRunTests
{
    [Fact]
    public void A_barrier_knocks_off_one_of_each_carried_kind_and_shows_how_many()
    {
        using var run = new RunWorld("""{"kind":"obstacle","at":20}""", carried: new[] { 3, 2, 0 });
        var numbers = run.World.FindComponent<FloatingNumbers>()!;
        Assert.True(run.StepUntil(() => run.Player.PlayerHitting, 5));

        // Each carried kind loses one, 3 to 2 and 2 to 1, and the empty kind stays at 0 instead of
        // going negative. Two units fell, hence the floating "2" looked for below.
        Assert.Equal(new[] { 2, 1, 0 }, run.Saved.CurrentBlock!.numbers);
        var shown = new List<UiText>();
        numbers.SceneObject.GetComponentsInChildren(shown);
        Assert.Contains(shown, t => t.Text == "2");
    }

    [Fact]
    public void A_rocket_across_the_runners_path_knocks_it_and_is_gone()
    {
        // The long delay keeps the turret from firing by itself, so the shot made by hand below is
        // the one that hits.
        using var run = new RunWorld("""{"kind":"rocket","at":30,"x":4,"delay":100}""", carried: new[] { 0, 1, 1 });
        var turret = run.Find<GunRocket>();
        // Rocket and runner both cover 10 m/s: fired as the runner is as far from the turret's line as the
        // muzzle is from the road's middle, they meet there.
        Assert.Equal(turret.Force, PlayerSetting.Instance.RunSpeed);
        var toMiddle = MathF.Abs(turret.spawnPoint.Position.X);
        Assert.True(run.StepUntil(() => run.Distance >= 30 - toMiddle, 5));
        turret.Shoot();

        Assert.True(run.StepUntil(() => run.Player.PlayerHitting, 1));
        Assert.False(turret.rocketBullet.SceneObject.ActiveSelf);
        Assert.Equal(new[] { 0, 0, 0 }, run.Saved.CurrentBlock!.numbers);
    }

    public static TheoryData<float> TurretPhases()
    {
        var phases = new TheoryData<float>();
        // Sixteen delays from 0 to 1.875. The step of 0.125 is exact in binary, so adding it up
        // does not drift or produce an extra case.
        for (var delay = 0f; delay < 2f; delay += 0.125f) phases.Add(delay);
        return phases;
    }

    [Theory]
    [MemberData(nameof(TurretPhases))]
    public void A_runner_always_gets_past_a_turret_whatever_its_timing(float delay)
    {
        using var run = new RunWorld($$"""{"kind":"rocket","at":30,"x":4,"delay":{{delay}}}""");
        var hits = 0;
        run.Player.OnTakeDamage += () => hits++;

        // Unhindered the runner is 10 m past the turret 4 s in; every hit may cost it 2 s more.
        Assert.True(run.StepUntil(() => run.Distance > 40, 8), $"still at {run.Distance:0.0} m after {hits} hits");
        Assert.InRange(hits, 0, 1);
    }

    [Fact]
    public void Track_objects_leave_the_player_alone_outside_the_run()
    {
        using var run = new RunWorld("""{"kind":"obstacle","at":20}""", carried: new[] { 1, 0, 0 }, run: false);
        var obstacle = run.Find<DamageObstacle>();
        // Placed right on the barrier, the player overlaps it for all ten frames, so only the
        // missing run can explain why nothing is lost.
        run.Player.Transform.Position = obstacle.Transform.Position;
        run.World.StepFrames(10);
        Assert.False(run.Player.PlayerHitting);
        Assert.Equal(1, run.Saved.CurrentBlock!.numbers[0]);
    }
}
