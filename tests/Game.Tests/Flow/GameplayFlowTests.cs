/*
 * Plays the real game scene through GameWorld, from picking the first pet over the start screen to
 * the run and the home area. The saved profile decides where a test begins: null leads to
 * UnlockDefaultPet, while OwnerOf leads to Menu. Input takes effect only when frames are stepped.
 * The start screen ignores taps in its first five frames and while the camera blends, so a test
 * that needs its tap to count must get past both first.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Flow;

using PetDash.Engine.Input;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class GameplayFlowTests
{
    [Fact]
    public void A_new_player_picks_an_egg_and_the_start_screen_comes_once_the_pet_has_walked_over()
    {
        using var game = new GameWorld(null);
        Assert.Equal(GameplayState.UnlockDefaultPet, game.Gameplay.CurrentState);
        Assert.True(game.Gameplay.EggManager.SceneObject.ActiveInHierarchy);

        var pickedAt = -1f;
        EggManager.OnUnlockPetDone += () => pickedAt = game.World.Time.Time;
        game.Gameplay.EggManager.eggs[0].OnMouseDown();
        while (pickedAt < 0) game.World.StepFrames(1);

        // 0.8 s wait, 1 s walk, 0.5 s turn, 0.2 s wait.
        game.World.StepSeconds(2.45f);
        // The four parts add up to 2.5 s, so the state must still hold at 2.45 s and have changed
        // by 2.55 s.
        Assert.Equal(GameplayState.UnlockDefaultPet, game.Gameplay.CurrentState);
        game.World.StepSeconds(0.1f);
        Assert.Equal(GameplayState.Menu, game.Gameplay.CurrentState);
        Assert.False(game.Gameplay.EggManager.SceneObject.ActiveSelf);
        var pet = game.Pet.Transform.Position;
        var spot = game.Player.PetPosition;
        // Only the ground position is compared; height is left out.
        Assert.Equal(new Vector2(spot.X, spot.Z), new Vector2(pet.X, pet.Z));
        Assert.True(Profile.Instance.IsOwnerPet(game.Gameplay.EggManager.eggs[0].PetName));
    }

    [Fact]
    public void A_tap_on_the_track_starts_the_run_and_shows_the_run_clock()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        Assert.Equal(GameplayState.Menu, game.Gameplay.CurrentState);
        game.StartRun();
        Assert.Equal(GameplayState.Runing, game.Gameplay.CurrentState);
        Assert.Equal(PlayerState.Runing, game.Player.CurrentState);
        Assert.True(GameplayUI.Instance.runTimeText.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_on_a_start_screen_button_does_not_start_the_run()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        // Gets past the frames in which taps are ignored and lets the camera settle. Otherwise the
        // tap would be dropped for those reasons and the test would pass without proving anything
        // about the button.
        game.World.StepFrames(6);
        game.SettleCamera();
        game.Tap(GameWorld.ScreenCentre(GameplayUI.Instance.openSettingButton.SceneObject));
        Assert.Equal(GameplayState.Menu, game.Gameplay.CurrentState);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 3 puts the tap in frame 5, where it is ignored, and
    /// 4 puts it in frame 6, where it starts the run.
    /// </summary>
    [Theory]
    [InlineData(3, GameplayState.Menu)]
    [InlineData(4, GameplayState.Runing)]
    public void A_tap_in_the_first_five_frames_of_the_start_screen_is_ignored(int framesBefore, GameplayState expected)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        // The fixture has run the first frame; the tap lands in frame framesBefore + 2.
        game.World.StepFrames(framesBefore);
        // Rules out a camera blend as the reason for an ignored tap.
        Assert.False(CameraController.Instance.IsBlending);
        game.Tap(GameWorld.OpenScreen);
        Assert.Equal(expected, game.Gameplay.CurrentState);
    }

    [Fact]
    public void A_tap_while_the_camera_blends_does_not_start_the_run()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        // Ten frames are past the early-tap limit, so only the blend started next can hold the tap
        // back.
        game.World.StepFrames(10);
        CameraController.Instance.ActiveCamera(WhichCamera.Run_Upgrade);
        game.World.StepFrames(1);
        Assert.True(CameraController.Instance.IsBlending);
        game.Tap(GameWorld.OpenScreen);
        Assert.Equal(GameplayState.Menu, game.Gameplay.CurrentState);
    }

    /// <summary>
    /// The list repeats after eight entries: level 9 gives (9 - 1) % 8 = 0, the first entry, and
    /// level 20 gives 19 % 8 = 3, the fourth. The label keeps the full number, such as "Level 20".
    /// </summary>
    [Theory]
    [InlineData(1, "Level1")]
    [InlineData(8, "Level8")]
    [InlineData(9, "Level1")]
    [InlineData(20, "Level4")]
    public void The_level_number_picks_the_level_list_entry_and_cycles(int level, string expected)
    {
        using var game = new GameWorld(GameWorld.OwnerOf(level: level));
        Assert.Equal(expected, game.Gameplay.Level!.Name);
        Assert.Equal("Level " + level, GameplayUI.Instance.levelText.Text);
    }

    /// <summary>
    /// Ten quarters are 2.5 s and show 2; fourteen are 3.5 s and show 4. Rounding halves up would
    /// show 3 for the first row.
    /// </summary>
    [Theory]
    [InlineData(10, "2")]
    [InlineData(14, "4")]
    public void The_run_clock_rounds_half_seconds_to_even(int quarterSeconds, string shown)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(6);
        game.SettleCamera();
        game.Input.PointerDown(0, GameWorld.OpenScreen);
        game.Input.PointerUp(0);
        // The frame that starts the run counts no time; then quarter-second frames add up exactly.
        game.World.StepFrames(1);
        Assert.Equal(GameplayState.Runing, game.Gameplay.CurrentState);
        game.World.StepFrames(quarterSeconds, 0.25f);
        Assert.Equal(shown, GameplayUI.Instance.runTimeText.Text);
    }

    /// <summary>
    /// The rows differ only in the time played before the change: none, or 33 frames of a third of
    /// a second, which is 11 s.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(11, false)]
    public void The_home_area_entered_early_and_far_away_puts_player_and_pet_at_its_start(int secondsFirst, bool moved)
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(secondsFirst * 3, 1f / 3);
        var spawn = game.Gameplay.StartUpgradeLandPoint.Position;
        var before = game.Player.Transform.Position;
        // Holds in both rows, so distance alone cannot explain why one of them moves the player
        // and the other does not.
        Assert.True(Vector3.Distance(before, spawn) > 10);

        game.Gameplay.ChangeState(GameplayState.Upgrade);

        // The same flag is expected for player and pet: either both are moved or both stay. The
        // player's state becomes Upgrade in either case.
        Assert.Equal(moved, Vector3.Distance(game.Player.Transform.Position, spawn) < 0.01f);
        Assert.Equal(moved, Vector3.Distance(game.Pet.Transform.Position, spawn) < 0.01f);
        Assert.Equal(PlayerState.Upgrade, game.Player.CurrentState);
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void Key_G_adds_100_coins_only_with_the_developer_keys(bool devKeys, int added)
    {
        using var game = new GameWorld(GameWorld.OwnerOf(), developerMode: devKeys);
        var coins = Profile.Instance.CoinAmount;
        game.Input.KeyDown(Key.G);
        game.World.StepFrames(1);
        game.Input.KeyUp(Key.G);
        game.World.StepFrames(1);
        Assert.Equal(coins + added, Profile.Instance.CoinAmount);
    }

    [Fact]
    public void Key_P_without_the_developer_keys_keeps_the_saved_progress()
    {
        using var game = new GameWorld(GameWorld.OwnerOf(level: 3));
        game.Input.KeyDown(Key.P);
        // Two frames give the key press time to be handled; the level and the stored save must
        // both outlast it.
        game.World.StepFrames(2);
        Assert.Equal(3, Profile.Instance.Level);
        Assert.True(game.World.Settings.HasKey(Profile.SaveKey));
    }
}
