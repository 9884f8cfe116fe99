/*
 * Checks what the main camera shows in battle by projecting the arena's standing points into a
 * tall window, and how the camera moves when the game enters and leaves the arena. Both tests take
 * the world from BattleTreeWorld, let the camera settle, and then read the camera tagged as main,
 * because CameraController only chooses which framing that camera follows. Spot turns a Figure
 * into a point of the arena, so the figures' models play no part in the measurement.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Battle;

using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Flow;

public sealed class ArenaCameraTests
{
    /// <summary>
    /// Index of the trainer the profile faces, given to BattleTreeWorld.Owner.
    /// </summary>
    private const int Ava = 3;
    private static readonly Vector2 window = new(540, 960);

    /// <summary>Where the figures of each shot stand: the two pets, the player and the trainer.</summary>
    public enum Figure { PlayerPet, EnemyPet, Player, Trainer }

    // The window is tall: a camera that looks across the field loses one pet off the side. Every battle
    // camera keeps its figures whole (feet and head) inside the picture; the player's turn keeps both pets above
    // the attack picker, which covers the lower third.
    public static TheoryData<WhichCamera, Figure[], float> Shots => new()
    {
        { WhichCamera.Battle_View, [Figure.PlayerPet, Figure.EnemyPet, Figure.Player, Figure.Trainer], 0.95f },
        { WhichCamera.Battle_Player, [Figure.PlayerPet, Figure.EnemyPet], 0.64f },
        { WhichCamera.Battle_Enemy, [Figure.PlayerPet, Figure.EnemyPet], 0.95f },
        { WhichCamera.Battle_PlayerAttack, [Figure.PlayerPet, Figure.EnemyPet], 0.95f },
        { WhichCamera.Battle_EnemyAttack, [Figure.PlayerPet, Figure.EnemyPet], 0.95f },
        { WhichCamera.Battle_EnemySelectPet, [Figure.EnemyPet, Figure.Trainer], 0.95f },
        { WhichCamera.Battle_Win, [Figure.PlayerPet, Figure.Player], 0.95f },
        { WhichCamera.Battle_Lose, [Figure.EnemyPet, Figure.Trainer], 0.95f },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Every_battle_camera_frames_its_figures_in_the_tall_window(WhichCamera which, Figure[] figures, float lowest)
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, Ava, ("Dragon", 10)));
        w.World.Input.ScreenSize = window;
        CameraController.Instance.ActiveCamera(which);
        w.World.StepFrames(1);
        // The projection is only meaningful once the main camera has reached the chosen framing;
        // during a blend it would measure a view between two cameras.
        w.SettleCamera();
        var main = SceneCamera(w.World);

        foreach (var figure in figures)
            foreach (var height in new[] { 0f, 1.5f })
            {
                // Height 0 stands for the feet and 1.5 for the head. A false result means the
                // point lies behind the camera, where its screen position has no use.
                Assert.True(main.WorldToScreenPoint(Spot(w, figure) + new Vector3(0, height, 0), window, out var p, out _), $"{figure} is behind {which}");
                // From the top left, as the picture is read.
                var at = new Vector2(p.X / window.X, 1 - p.Y / window.Y);
                // The screen's Y runs up from the bottom, hence the flip: a pixel at (270, 720)
                // becomes (0.5, 0.25). With a lowest of 0.64 a point must lie less than 614 pixels
                // below the top edge. The 0.05 margins keep figures off the borders.
                Assert.True(at.X is > 0.05f and < 0.95f && at.Y is > 0.05f && at.Y < lowest, $"{figure} at {height} m shows at {at} in {which}");
            }
    }

    [Fact]
    public void Going_into_the_arena_and_out_again_cuts_and_the_arena_has_clear_air()
    {
        using var w = new BattleTreeWorld(BattleTreeWorld.Owner(false, Ava, ("Dragon", 10)));
        // The run starts from the upgrade view and its fog, so that the arena's camera and fog
        // values below can only come from entering the battle.
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        Gameplay.Instance.FogManager.UpgradeFog();
        w.World.StepSeconds(1);
        w.SettleCamera();
        var main = SceneCamera(w.World);

        w.StartEnemyBattle();
        // A single frame is the point of the test: a blend would still be on its way, whereas a
        // cut already stands exactly at the battle camera.
        w.World.StepFrames(1);

        Assert.False(CameraController.Instance.IsBlending);
        Assert.Equal(CameraController.Instance.GetCamera(WhichCamera.Battle_View).Transform.Position, main.Transform.Position);
        Assert.Equal(FogManager.BattleStartFogDistance, main.FogStart);
        Assert.Equal(FogManager.BattleEndFogDistance, main.FogEnd);

        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        w.World.StepFrames(1);

        Assert.False(CameraController.Instance.IsBlending);
        Assert.Equal(CameraController.Instance.GetCamera(WhichCamera.Run_Upgrade).Transform.Position, main.Transform.Position);
    }

    private static PetDash.Engine.Cameras.Camera SceneCamera(World world)
    {
        var cameras = new List<PetDash.Engine.Cameras.Camera>();
        world.FindComponents(cameras);
        // Single makes the test fail if the world has no main camera or more than one, instead of
        // measuring whichever comes first.
        return cameras.Single(c => c.SceneObject.CompareTag(PetDash.Engine.Cameras.Camera.MainTag));
    }

    private static Vector3 Spot(BattleTreeWorld w, Figure figure)
    {
        var arena = w.Battle.Arena;
        var spot = figure switch
        {
            Figure.PlayerPet => arena.PlayerPetPoint,
            Figure.EnemyPet => arena.EnemyPetPoint,
            Figure.Player => arena.PlayerPoint,
            _ => arena.EnemyPoint,
        };
        return spot.Position;
    }
}
