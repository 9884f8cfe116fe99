/*
 * Holds the user's character together: OnCreate puts on the saved skin and starts the state
 * machine, and each frame OnFrame lets the current state act before the fire timer is checked.
 * Movement is offered as steps: HorizonalMoving for the run and LandMove for free walking, both
 * ending in Turn. PlayerHitting links hits to movement, since it blocks further damage and
 * reverses the run while set. The wired fields must be filled before OnCreate, which reads the
 * pet, the arrow and the skin controller.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Player;

using PetDash.Engine.Animation;
using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The character the user controls: its states, auto-fire while inside a gate, hits that cost carried items,
/// paying coins into buildings, teleports and skins. It runs along the path and walks the home area.
/// </summary>
public sealed class Player : ZelkStateMachine<PlayerState, Player>
{
    public const int Damage = 1;
    private const float BulletSpeed = 40f;

    public static event Action? OnCoinSpendComplete;
    public event Action? OnTakeDamage, OnJumpStart, OnJumpEnd;

    public SplineProjector splineProjector = null!;
    public NavAgent Agent = null!;
    public ClipTransition run = new("Run", 0.15f);
    public LinearMixer locomotion = new(2);
    public Pet Pet = null!;
    public ItemStack itemStack = null!;
    public float TurnSpeed = 50;
    public ParticleEffect? hitFx, teleportFx, skinChangeFx;
    public bool PlayerHitting;
    public LineEffect? LineEffect;
    public Vector3 PetLocalPosition;
    public Transform petPoint = null!;
    public Transform followPathTarget = null!;
    public Arrow Arrow = null!;
    public InteractArea? CurrentInteractArea;
    public PlayerSkinController playerSkinController = null!;
    public FloatingNumbers? dropText;
    public int testSkinIndex;
    public List<PlayerSkin> testSkins = new() { PlayerSkin.boy, PlayerSkin.girl, PlayerSkin.robot, PlayerSkin.pirate, PlayerSkin.ninja };
    public Transform shootPoint = null!;
    /// <summary>
    /// Holds the time of the last shot and doubles as the fire switch: positive infinity keeps
    /// AutoShootUpdate waiting for good, negative infinity makes its next check pass.
    /// </summary>
    public float lastShootTime = float.PositiveInfinity;
    private Action playRun = null!, endHitting = null!;
    private readonly Stack<CoinFlight> spareCoinFlights = new();

    // Steering state of the run.
    public float localTargetPositionX;
    public Vector3 lastDownPosition;
    public bool dragging;
    public Vector3 hozontalSmooth;
    public Vector3 hozontalSmoothVelocity;

    public static Player Instance => Gameplay.Instance.Player;

    /// <summary>
    /// Looked up through the controller on each read, so the clip shortcuts below follow a skin
    /// change by themselves; they are null while there is no model.
    /// </summary>
    public PlayerModel? playerModel => playerSkinController.CurrentModel;
    public AnimationPlayer? Animation => playerModel?.Animation;
    public AnimationClip? idle => playerModel?.idle;
    public AnimationClip? hit => playerModel?.hit;
    public AnimationClip? jump => playerModel?.jump;
    public AnimationClip? win => playerModel?.win;
    public AnimationClip? dead => playerModel?.dead;
    public AnimationClip? lose => playerModel?.lose;
    public ClipTransition? collectPet => playerModel?.collectPet;
    public ClipTransition? throwBall => playerModel?.throwball;
    public Transform? BallHolder => playerModel?.BallHolder;
    public SplineProjector SplineProjector => splineProjector;
    public ItemStack ItemStack => itemStack;
    public Transform PetPoint => petPoint;
    public Vector3 PetPosition => petPoint.Position;
    public float hitBackwardSpeed => PlayerSetting.Instance.HitSpeed;
    public Vector3 RunDirection => followPathTarget.Forward;
    public Vector3 RunRight => followPathTarget.Right;

    protected override void OnCreate()
    {
        // A hit's callbacks are made once, so a knock while running allocates none.
        playRun = () => Animation?.Play(run);
        endHitting = () => PlayerHitting = false;
        // The skin goes on before the start state is forced, so that state finds the run
        // transition and the locomotion mixer already filled. SetSkin's null test on the current
        // state covers this early call.
        SetSkin(Profile.Instance.CurrentSkin);
        Agent = GetComponent<NavAgent>()!;
        World.Time.TargetFrameRate = 60;
        if (playerModel != null) playerModel.SceneObject.Tag = Tags.PLAYER;
        PetLocalPosition = Pet.Transform.LocalPosition;
        InitStates();
        ForceToStartState();
        Arrow.Hide();
    }

    protected override void OnFrame()
    {
        OnStateUpdate();
        if (Gameplay.DevKeys && World.Input.GetKeyDown(Key.Space)) ChangeState(PlayerState.Jumping);
        AutoShootUpdate();
        if (!Gameplay.DevKeys) return;
        var step = World.Input.GetKeyDown(Key.Left) ? -1 : World.Input.GetKeyDown(Key.Right) ? 1 : 0;
        if (step == 0) return;
        // Adding the count before the remainder keeps the index from going negative: from 0 with
        // step -1 and 5 skins, (0 - 1 + 5) % 5 is 4.
        testSkinIndex = (testSkinIndex + step + testSkins.Count) % testSkins.Count;
        SetSkin(testSkins[testSkinIndex]);
    }

    /// <summary>Plays a clip on the current skin model, if it has one.</summary>
    public void PlayClip(AnimationClip? clip, float fade = 0.15f)
    {
        if (clip != null) Animation?.Play(clip, fade);
    }

    /// <summary>
    /// Swaps the model and refills the clips that the player itself owns. Without a model it stops
    /// early and leaves the old clips in place.
    /// </summary>
    public void SetSkin(PlayerSkin skin)
    {
        playerSkinController.SetSkin(skin);
        var model = playerModel;
        if (model == null) return;
        locomotion.Clips[0] = model.idle;
        locomotion.Clips[1] = model.run;
        var runClip = model.run ?? model.idle;
        // The run's transition is the player's own: it takes the new model's clip (a skin gate allocates nothing).
        if (runClip != null)
        {
            run.Clip = runClip;
            run.ClipName = runClip.Name;
        }
        skinChangeFx?.Play();
        // The animation player belongs to the model, so the new one has to be told what to play:
        // the run while running, the mixer in other states past Idle, and the idle clip without a
        // fade otherwise.
        if (stateMachine.CurrentState != null && CurrentState != PlayerState.Idle)
        {
            if (CurrentState == PlayerState.Runing) Animation?.Play(run);
            else Animation?.Play(locomotion);
        }
        else PlayClip(model.idle, 0);
    }

    public void ScaleSkin()
    {
        var model = playerModel;
        if (model == null) return;
        model.Transform.LocalScale = new Vector3(0.9f);
        model.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
    }

    public void ShowRender(bool show)
    {
        var r = playerModel?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (r != null) r.Enabled = show;
    }

    /// <summary>
    /// A hit costs carried items, whatever the damage amount. PlayerHitting lasts as long as the
    /// hit clip, or 0.5 s without one, counted in real time; until it clears, further hits are
    /// ignored and HorizonalMoving pushes the runner back.
    /// </summary>
    public void TakeDamage(int damage)
    {
        _ = damage;
        if (PlayerHitting) return;
        HitLoseItem();
        OnTakeDamage?.Invoke();
        PlayerHitting = true;
        var state = hit != null ? Animation?.Play(hit, 0.05f) : null;
        if (state != null) state.OnEnd = playRun;
        SoundManager.Instance.PlayOneShot("player_hurt", 1, 1);
        Haptics.Play(HapticTypes.RigidImpact);
        Delay(hit?.Length ?? 0.5f, endHitting, realTime: true);
        if (hitFx != null)
        {
            hitFx.Transform.Position = Transform.Position + Vector3.UnitY + Transform.Forward * 0.1f;
            hitFx.Play();
        }
    }

    /// <summary>
    /// Each of the three kinds loses at most one, so carrying four candies and one egg drops 2. The
    /// number is shown only when something was lost.
    /// </summary>
    public void HitLoseItem()
    {
        var total = ForceItem(ItemType.Candy) + ForceItem(ItemType.Egg) + ForceItem(ItemType.Mushroom);
        if (total > 0) dropText?.SpawnAtWorld(total, itemStack.Transform.Position);
    }

    /// <summary>Drops at most one carried item of a kind; it flies off and goes back to the pool.</summary>
    public int ForceItem(ItemType type)
    {
        var block = ItemStack.Carried;
        var n = Math.Min(block.GetItemCount(type), 1);
        if (n <= 0) return n;
        // What flies off is a fresh object from the pool, since the stack holds counts by kind.
        // Its collision is switched off before it is placed at the stack.
        var t = ZelkPoolManager.SpawnObject(ItemTypeNames.Of(type));
        var item = t.SceneObject.GetComponent<ValueItem>();
        item?.DisalbeCollision();
        t.Position = itemStack.Transform.Position;
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(0.8f, 0.2f);
        block.MinusItem(type, 1);
        GameplayUI.Instance.ItemStackDisplay.DisplayPlayerItem();
        GameplayUI.Instance.ItemStackDisplay.RequetScaleAnimation(type);
        var body = t.SceneObject.GetComponent<RigidBody>();
        if (body != null)
        {
            // A kinematic body ignores forces, so this has to come before the push. The direction
            // is normalised before scaling, which keeps the push equally strong whatever the
            // random part adds.
            body.IsKinematic = false;
            body.AddForce(Vector3.Normalize(Vector3.UnitY - Transform.Forward + World.Random.OnUnitSphere) * 3, ForceMode.Impulse);
            body.AngularVelocity = World.Random.InsideUnitSphere * 3;
        }
        ZelkPoolManager.DeSpawnObject(t, 3);
        return n;
    }

    /// <summary>
    /// Listeners of OnJumpStart run before the state changes, so they still see the state the jump
    /// started from.
    /// </summary>
    public void Jump()
    {
        OnJumpStart?.Invoke();
        ChangeState(PlayerState.Jumping);
    }

    /// <summary>
    /// An event can be raised only from inside its own class, so a jump's end is announced through
    /// this method.
    /// </summary>
    internal void RaiseJumpEnd() => OnJumpEnd?.Invoke();

    /// <summary>
    /// The agent is warped first and the transform set after it, so the player ends exactly at the
    /// given position. The joystick is reset so that input held before the teleport does not carry
    /// on after it.
    /// </summary>
    public void Teleport(Vector3 position, bool usingFx)
    {
        Agent.Warp(position);
        Transform.Position = position;
        if (usingFx) teleportFx?.Play();
        GameplayUI.Instance.joystick.Reset();
    }

    public void StartShooting() => lastShootTime = float.NegativeInfinity;
    public void StopShooting() => lastShootTime = float.PositiveInfinity;

    public void AutoShootUpdate()
    {
        var now = World.Time.Time;
        // With a rate of 0.2 and a last shot at 10, the next one comes on the first frame past
        // 10.2. The timer restarts from that frame's time, so a slow frame delays later shots and
        // never causes a burst.
        if (now <= lastShootTime + PlayerSetting.Instance.FireRate) return;
        lastShootTime = now;
        Shoot();
    }

    public void Shoot()
    {
        var bullet = ZelkPoolManager.SpawnObject(ZelkPoolManager.Object_RunBullet);
        var point = Pet.PetModel?.ProjectilePoint;
        // The shot leaves from the pet's projectile point when its model has one; otherwise
        // shootPoint stays where it was last put relative to the player.
        if (point != null) shootPoint.Position = point.Position;
        bullet.Position = shootPoint.Position;
        var run = bullet.SceneObject.GetComponent<RunBullet>()!;
        // The bullet comes from the pool and may still carry the velocity of its last flight.
        run.Rib.Velocity = Vector3.Zero;
        // The bullet returns itself to the pool 2 s (real time) later if it hit nothing.
        run.Shoot(RunDirection * BulletSpeed);
        run.ReturnAfter(2f);
        var r = World.Random.Value;
        SoundManager.Instance.PlayOneShot(r < 0.3f ? "dan1" : r < 0.66f ? "dan2" : "dan3", 1, 1);
    }

    public void ResteRun()
    {
        dragging = false;
        localTargetPositionX = 0;
        lastDownPosition = Vector3.Zero;
    }

    /// <summary>
    /// One running step: forward along the path at run speed (backward while knocked), sideways by the finger's
    /// drag smoothed twice; the walkable track bounds it except in the air.
    /// </summary>
    public void HorizonalMoving(bool jumping, float heigth)
    {
        var dt = World.Time.DeltaTime;
        var input = World.Input;
        var setting = PlayerSetting.Instance;
        var a = 0f;
        if (input.TouchCount > 0)
        {
            // A drag becomes a share of the road's width: 54 pixels on a 1080 wide screen, with
            // XHorizontalSpeed 1 and HalfRoadWidth 3, gives 0.3 units. A resting finger zeroes the
            // sideways target at once, while a lifted one lets it fade through the Lerp below.
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Moved)
                a = touch.DeltaPosition.X * setting.XHorizontalSpeed / input.ScreenSize.X * GameSetting.Instance.HalfRoadWidth * 2;
            else if (touch.Phase == TouchPhase.Stationary) localTargetPositionX = 0;
        }
        // First smoothing: at 60 frames per second the factor is 0.5, so a steady 0.3 is
        // approached as 0, 0.15, 0.225.
        localTargetPositionX = Mathx.Lerp(localTargetPositionX, a, dt * 30);
        Vector3 v, f;
        if (PlayerHitting)
        {
            // The movement goes backward but f, used only for turning, still points forward, so a
            // knocked runner slides back without turning round.
            v = -RunDirection * setting.HitSpeed;
            f = RunDirection * dt;
        }
        else
        {
            v = RunDirection * setting.RunSpeed;
            f = v * dt + RunRight * localTargetPositionX;
        }
        var k = jumping ? setting.XJumpSpeed : 1f;
        // Second smoothing. The result is a distance for this frame, not a speed, which is why it
        // joins the step without another dt; XJumpSpeed scales only the part along the path.
        hozontalSmooth = Mathx.SmoothDamp(hozontalSmooth, RunRight * localTargetPositionX, ref hozontalSmoothVelocity, setting.SmoothTime, dt);
        var s = v * k * dt + hozontalSmooth;
        if (jumping)
        {
            var p = Transform.Position + s;
            // The arc rises from the road under the runner, as the pick-ups along a flight are laid out;
            // from world zero, a pad on raised road would drop the runner into it.
            p.Y = RoadHeightUnder(p) + heigth;
            Transform.Position = p;
        }
        else Agent.Move(s);
        Turn(f);
    }

    /// <summary>
    /// Without a spline the road counts as height 0, and the jump is measured from there.
    /// </summary>
    private float RoadHeightUnder(Vector3 p) => splineProjector.Spline is { } path ? path.Project(p).Position.Y : 0f;

    /// <summary>
    /// A direction shorter than about 0.00001 has no usable heading and leaves the rotation alone.
    /// Beyond that its length does not matter: TurnSpeed 50 at 60 frames per second closes about
    /// 0.83 of the blend each frame.
    /// </summary>
    public void Turn(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        var target = Rotation.LookRotation(direction);
        Transform.Rotation = Rotation.Nlerp(Transform.Rotation, target, TurnSpeed * World.Time.DeltaTime);
    }

    /// <summary>
    /// The direction is not normalised, so its length scales the pace: a length of 0.5 walks at
    /// half of LandSpeed.
    /// </summary>
    public void LandMove(Vector3 direction)
    {
        Agent.Move(direction * World.Time.DeltaTime * PlayerSetting.Instance.LandSpeed);
        Turn(direction);
    }

    /// <summary>Pays coins into a building: a coin jumps from the stack to the receiving point.</summary>
    public bool TrySpentCoin(int coinNumber, Transform receiveItemPoint, Action complete)
    {
        // The coins leave the profile at once, while complete runs only when the coin lands 0.8 s
        // later. A balance equal to the price is enough; with less, nothing changes and no coin is
        // shown.
        var profile = Profile.Instance;
        if (profile.CoinAmount < coinNumber) return false;
        profile.CoinAmount -= coinNumber;
        var coin = ZelkPoolManager.SpawnObject("CoinMovingItem");
        coin.Position = itemStack.Transform.Position;
        coin.LocalScale = new Vector3(0.1f);
        coin.ScaleTo(1f, 0.2f);
        var spin = new Vector3(World.Random.Range(0f, 360f), World.Random.Range(0f, 360f), World.Random.Range(0f, 360f));
        // This spin has no end of its own. OnCoinLanded kills it before the coin is pooled, or it
        // would go on turning a coin already back in the pool.
        coin.RotateLocalEulerTo(spin, 5f).SetRelative().SetLoops(-1, LoopType.Incremental);
        var to = receiveItemPoint.Position + World.Random.InsideUnitSphere * 0.5f;
        var flight = spareCoinFlights.TryPop(out var spare) ? spare : new CoinFlight(this);
        flight.Coin = coin;
        flight.Complete = complete;
        coin.JumpTo(to, 2.5f, 1, 0.8f).OnComplete(flight.Landed);
        return true;
    }

    /// <summary>
    /// The coin and callback are copied out and the flight is put back before complete runs, so a
    /// callback that pays the next coin can reuse this very flight without disturbing the landing
    /// in progress.
    /// </summary>
    private void OnCoinLanded(CoinFlight flight)
    {
        var coin = flight.Coin!;
        var complete = flight.Complete!;
        flight.Coin = null;
        flight.Complete = null;
        spareCoinFlights.Push(flight);
        World.Tweens.Kill(coin);
        ZelkPoolManager.DeSpawnObject(coin);
        complete();
        OnCoinSpendComplete?.Invoke();
        SoundManager.Instance.CollectItem();
    }

    /// <summary>
    /// Drops the subscribers of the static event, which would otherwise outlive the player.
    /// </summary>
    internal static void ResetStatics() => OnCoinSpendComplete = null;

    /// <summary>
    /// One paid coin in the air; its landing delegate is made once and serves every coin it carries after. A
    /// flight whose tween is killed before landing is never handed back and simply goes with its coin.
    /// </summary>
    private sealed class CoinFlight
    {
        public readonly Action Landed;
        public Transform? Coin;
        public Action? Complete;

        public CoinFlight(Player owner) => Landed = () => owner.OnCoinLanded(this);
    }
}
