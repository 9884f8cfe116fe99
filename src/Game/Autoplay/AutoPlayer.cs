using System.Numerics;

namespace PetDash.Game.Autoplay;

using PetDash.Engine.Input;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Buildings;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>
/// Plays the game through the input layer as a player would: taps the middle egg, touches the start screen,
/// drags towards gates and pick-ups and around obstacles, and presses the next-level button in the home area,
/// level after level. The host calls <see cref="Advance"/> before each world step; it only feeds input.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Real seconds spent looking at a screen before acting on it.</summary>
    public const float EggDelay = 1f, StartDelay = 0.5f, NextLevelDelay = 1f;

    /// <summary>Real seconds before a press that changed nothing is tried again.</summary>
    public const float RetryDelay = 1.5f;

    /// <summary>Steering response: metres per second of sideways drag per metre off the wanted line.</summary>
    public const float SteerGain = 5f;

    /// <summary>Fastest sideways drag, metres per second.</summary>
    public const float MaxSteerSpeed = 9f;

    /// <summary>Misses smaller than this leave the finger resting, which stops the drift at once.</summary>
    public const float SteerDeadZone = 0.1f;

    /// <summary>Real seconds in one game state after which a soak run reports that play is stuck.</summary>
    public const float StuckAfter = 120f;

    /// <summary>Which building the home visits pay for first: the pet house grows the pet, the stalls feed it, then the arena and the island.</summary>
    public static readonly BuildingType[] BuildOrder = { BuildingType.PetHouse, BuildingType.ShopTrader, BuildingType.ShopChange, BuildingType.Battle, BuildingType.CatchPet };

    /// <summary>The finger stays within this fraction of the screen's width from either edge.</summary>
    private const float FingerEdge = 0.1f;

    private readonly AutoFinger finger = new();
    private readonly AutoSteering steering = new();
    private readonly HomePlan home = new();
    private readonly AutoShop shop = new();
    private readonly LessonGuide lessons = new();
    private GameplayState? seenState;
    private bool offerTaken;
    private readonly AutoBattle battle = new();
    private readonly AutoSettings settings = new();
    private float stateTime;
    private float waitUntil;
    private bool stuckReported;

    public void Advance(World world)
    {
        var input = world.Input;
        finger.Sync(input);
        var game = Gameplay.Instance;
        if (!Component.IsLive(game) || !game.IsActiveAndEnabled)
        {
            finger.Lift(input);
            seenState = null;
            return;
        }
        if (game.CurrentState != seenState)
        {
            var from = seenState;
            seenState = game.CurrentState;
            stateTime = 0;
            waitUntil = 0;
            stuckReported = false;
            if (seenState != GameplayState.Runing) finger.Lift(input);
            if (seenState == GameplayState.Upgrade)
            {
                home.Begin();
                lessons.Begin();
            }
            if (seenState == GameplayState.Menu)
            {
                shop.Begin();
                lessons.Begin();
            }
            if (seenState == GameplayState.CatchPet) home.Island.Arrive(from);
        }
        else stateTime += world.Time.UnscaledDeltaTime;
        if (stateTime >= StuckAfter && !stuckReported)
        {
            stuckReported = true;
            world.Log.Warning($"autoplay: still in {seenState} after {StuckAfter:0} s");
        }
        // The versus and choice screens open while still in the home area, so the battle is answered in both states.
        if (battle.Advance(world)) return;
        switch (seenState)
        {
            case GameplayState.UnlockDefaultPet:
                if (Ready(EggDelay)) TapEgg(world, game);
                break;
            case GameplayState.Menu:
                // The level is read while the start screen shows, so the run itself reads nothing new.
                if (game.Level != null) steering.Watch(game.Level);
                // The start screen's lesson (the pet shop) goes first; the errands wait for it.
                if (lessons.Advance(world, finger, game, stateTime)) break;
                if (settings.Advance(world, finger)) break;
                // A press the start screen did not take (the camera still moving) is lifted and tried again.
                if (finger.IsDown && stateTime >= waitUntil) finger.Lift(input);
                else if (Ready(StartDelay) && !shop.Advance(world, finger, world.Time.UnscaledDeltaTime)) PressStart(world);
                break;
            case GameplayState.Runing:
                Run(world, game);
                break;
            case GameplayState.Upgrade:
                Home(world, game);
                break;
            case GameplayState.CatchPet:
                // Leaving the island for the pet-shop lesson goes straight to the next level, past the skin reward.
                if (shop.AnswerReward(world, finger, world.Time.UnscaledDeltaTime)) break;
                home.Island.Advance(world, finger, game, world.Time.UnscaledDeltaTime);
                break;
        }
    }

    private bool Ready(float delay) => !finger.IsDown && stateTime >= delay && stateTime >= waitUntil;

    private void TapEgg(World world, Gameplay game)
    {
        var eggs = game.EggManager.eggs;
        if (eggs.Length == 0) return;
        var egg = eggs[eggs.Length / 2];
        var volume = egg.GetComponent<TriggerVolume>();
        if (volume == null || !volume.Enabled || !egg.SceneObject.ActiveInHierarchy) return;
        var camera = MainCamera.Find(world);
        if (camera == null) return;
        var (min, max) = volume.Bounds;
        if (!camera.WorldToScreenPoint((min + max) * 0.5f, world.Input.ScreenSize, out var point, out _)) return;
        finger.Tap(world.Input, point);
        waitUntil = stateTime + RetryDelay;
    }

    /// <summary>Puts the finger down on open ground and keeps it there: the run's drag starts from this press.</summary>
    private void PressStart(World world)
    {
        if (!FreePoint(world, out var point)) return;
        finger.Press(world.Input, point);
        waitUntil = stateTime + RetryDelay;
    }

    private void Run(World world, Gameplay game)
    {
        var input = world.Input;
        var player = game.Player;
        var level = game.Level;
        var running = player.CurrentState is PlayerState.Runing or PlayerState.Jumping;
        if (level == null || !running)
        {
            finger.Lift(input);
            return;
        }
        steering.Watch(level);
        var miss = steering.Steer(player) - steering.Across;
        if (!finger.IsDown)
        {
            if (FreePoint(world, out var point)) finger.Press(input, point);
            return;
        }
        if (MathF.Abs(miss) < SteerDeadZone) return;
        var dt = world.Time.DeltaTime > 0 ? world.Time.DeltaTime : 1f / 60f;
        var metres = Math.Clamp(miss * SteerGain * dt, -MaxSteerSpeed * dt, MaxSteerSpeed * dt);
        var x = finger.Position.X + metres * PixelsPerMetre(input);
        var width = input.ScreenSize.X;
        // Near an edge the finger lifts; the next frame puts it down in the middle again.
        if (x < width * FingerEdge || x > width * (1 - FingerEdge)) finger.Lift(input);
        else finger.MoveTo(input, new Vector2(x, finger.Position.Y));
    }

    /// <summary>Screen pixels of drag that move the runner one metre sideways.</summary>
    private static float PixelsPerMetre(InputState input) =>
        input.ScreenSize.X / (PlayerSetting.Instance.XHorizontalSpeed * 2 * GameSetting.Instance.HalfRoadWidth);

    /// <summary>
    /// The home area: an open offer is taken first; then the visit's steps (building, feeding, trading) walk the
    /// player about; when none is left, the next level.
    /// </summary>
    private void Home(World world, Gameplay game)
    {
        var ui = GameplayUI.Instance;
        if (PopupOpen(ui.UIPopupAds))
        {
            finger.Lift(world.Input);
            if (Ready(0)) AnswerOffer(world, ui.UIPopupAds);
            return;
        }
        offerTaken = false;
        if (PopupOpen(ui.UISkinReward)) finger.Lift(world.Input);
        if (shop.AnswerReward(world, finger, world.Time.UnscaledDeltaTime)) return;
        if (stateTime < NextLevelDelay) return;
        if (lessons.Advance(world, finger, game, stateTime)) return;
        if (home.Advance(world, finger, game, world.Time.UnscaledDeltaTime)) return;
        finger.Lift(world.Input);
        if (Ready(NextLevelDelay)) PressNextLevel(world);
    }

    /// <summary>Takes a video offer; when the offer is still open afterwards (no video to show), turns it down.</summary>
    private void AnswerOffer(World world, UIPopupAds offer)
    {
        if (Ads.Instance.IsShowingFullAds) return;
        TapButton(world, offerTaken ? offer.closeButton : offer.adsButton);
        offerTaken = true;
    }

    private void PressNextLevel(World world) => TapButton(world, GameplayUI.Instance.nextLevelButton);

    private static bool PopupOpen(Component? popup) => Component.IsLive(popup) && popup!.SceneObject.ActiveInHierarchy;

    /// <summary>Taps a button where a touch would land on it, then waits before trying again.</summary>
    private void TapButton(World world, UiButton button)
    {
        if (finger.TapButton(world, button)) waitUntil = stateTime + RetryDelay;
    }

    /// <summary>A point in the lower middle of the screen that no interface element covers.</summary>
    private static bool FreePoint(World world, out Vector2 point)
    {
        var size = world.Input.ScreenSize;
        for (var i = 0; i < 5; i++)
        {
            point = new Vector2(size.X * 0.5f, size.Y * (0.35f + 0.1f * i));
            if (world.Ui.Raycast(point) == null) return true;
        }
        point = default;
        return false;
    }
}
