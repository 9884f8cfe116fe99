using System.Numerics;
using Zelk;

namespace PetDash.Game.Battle;

using PetDash.Engine.Animation;
using PetDash.Engine.Behaviour;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Battle.Tasks;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Places;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.UI;

/// <summary>
/// Everything a battle needs: both units, both teams, the balls, the trainer, the arena dressings and the two
/// behaviour trees that run the fight. The course of a battle lives in whichever tree is enabled.
/// </summary>
public sealed class Battle : Component
{
    public const string PetAppearFx = "FX_PetAppear";

    public BattleArena Arena = null!;
    public BattleUnit playerBattleUnit = null!;
    public BattleUnit enemyBattleUnit = null!;
    public int enemyPetIndex;
    public readonly List<InBattlePetData> playerPets = new();
    public readonly List<InBattlePetData> enemyPets = new();
    public BehaviourTree EnemyBehaviorTree = null!;
    public BehaviourTree CathPetBehaviorTree = null!;
    public SceneObject? PlayerBallCollectFx;
    public int ReviedPetCount;
    public int ShowUIPickAttackCount;
    private readonly List<BallFlight> flights = new();

    public bool IsCatchPet { get; private set; }
    public Transform PlayerPetPoint => Arena.PlayerPetPoint;
    public Transform EnemyPetPoint => Arena.EnemyPetPoint;
    public Enemy Enemy => Arena.Enemy;
    public SceneObject EnemyBall => Arena.EnemyBall;
    public SceneObject PlayerBall => Arena.PlayerBall;

    /// <summary>The battle of <paramref name="arena"/>: a unit for each side stands on that side's pet point.</summary>
    public static Battle Create(SceneObject host, BattleArena arena, FloatingNumbers damageNumbers)
    {
        var world = host.World!;
        return host.AddComponent(new Battle
        {
            Arena = arena,
            playerBattleUnit = BattleUnitBuilder.Build(world, arena.PlayerPetPoint, Team.Player, damageNumbers),
            enemyBattleUnit = BattleUnitBuilder.Build(world, arena.EnemyPetPoint, Team.Enemy, damageNumbers),
        });
    }

    protected override void OnCreate()
    {
        PlayerBallCollectFx?.SetActive(false);
        EnemyBehaviorTree ??= NewTree("Enemy Behavior Tree", BattleTrees.Enemy());
        CathPetBehaviorTree ??= NewTree("Cath Pet Behavior Tree", BattleTrees.CatchPet());
        UIBattleWinPopup.OnFirstRewardComplete += OnWinRewardPaid;
    }

    /// <summary>The screens' hooks are wired once every part of the scene exists; a field without screens has none.</summary>
    protected override void OnStart()
    {
        if (!IsLive(GameplayUI.Instance) || !IsLive(Gameplay.Instance)) return;
        var ui = GameplayUI.Instance;
        ui.UIPickAttack.TakeShowUIPickAttackCount = () => ShowUIPickAttackCount++;
        ui.UIBattleLose.OnRematch += ReMatch;
        ui.VsLoadingBattle.OnBackClicked += Gameplay.Instance.DuelGate.RestFillArea;
        if (World.Options.DeveloperMode) BattleTreeOverlay.Create(ui.SceneObject, this);
    }

    protected override void OnDestroy()
    {
        UIBattleWinPopup.OnFirstRewardComplete -= OnWinRewardPaid;
        if (!IsLive(GameplayUI.Instance) || !IsLive(Gameplay.Instance)) return;
        var ui = GameplayUI.Instance;
        ui.UIBattleLose.OnRematch -= ReMatch;
        ui.VsLoadingBattle.OnBackClicked -= Gameplay.Instance.DuelGate.RestFillArea;
    }

    /// <summary>
    /// The trainer is beaten for good once its reward is paid: the ladder moves on here, after the win screen has
    /// read this trainer's reward, and the duel gate's win show finds the win already counted.
    /// </summary>
    private void OnWinRewardPaid()
    {
        if (!IsCatchPet) DuelGate.AdvanceEnemyIndex();
    }

    /// <summary>A tree of its own object, idle until the battle state enables it.</summary>
    private BehaviourTree NewTree(string name, BehaviourNode root)
    {
        var tree = SceneObject.CreateChild(name).AddComponent(new BehaviourTree { Enabled = false });
        tree.Root = root;
        return tree;
    }

    public void LoadBattle(bool isCatchPet)
    {
        var gameplay = Gameplay.Instance;
        var ui = GameplayUI.Instance;
        var profile = Profile.Instance;
        Enemy.RestModel();
        playerPets.Clear();
        enemyPets.Clear();
        IsCatchPet = isCatchPet;
        Enemy.SceneObject.SetActive(!isCatchPet);
        EnemyBall.SetActive(false);
        PlayerBall.SetActive(false);

        string title;
        if (isCatchPet)
        {
            enemyPets.Add(InBattlePetData.Create(gameplay.CatchPetData));
            SetTheme(BattleTheme.Ice);
            title = gameplay.CatchPetData.Name ?? "";
        }
        else
        {
            var enemy = gameplay.CurrentEnemy;
            foreach (var pet in enemy.Pets) enemyPets.Add(InBattlePetData.Create(pet));
            SetTheme(BattleTheme.Evil);
            title = enemy.Name;
        }
        var stored = profile.UserData.collectedPets;
        if (stored != null)
            foreach (var name in profile.SelectedBattlePets)
                foreach (var pet in stored)
                    if (pet.Name == name) playerPets.Add(InBattlePetData.Create(pet));

        ui.UIEnemyPetList.SceneObject.SetActive(false);
        ui.UIEnemyPetList.LoadData(title, enemyPets);
        enemyPetIndex = 0;
        ui.UIPlayerPetList.LoadData(playerPets);
        ui.UIPlayerPetList.SceneObject.SetActive(false);
        ui.UIPickAttack.SceneObject.SetActive(false);

        ReviedPetCount = 0;
        var player = Player.Instance;
        player.PlayClip(player.idle);
        gameplay.CurrentEnemyBattleCount++;
        Enemy.AnimationPlayer?.Play(Enemy.idleClip);
        playerBattleUnit.ClearModel();
        enemyBattleUnit.ClearModel();
        PlayerBallCollectFx?.SetActive(false);
        ShowUIPickAttackCount = 0;

        if (isCatchPet) AnalyticWrapper.PetBattleStart(profile.Level);
        else AnalyticWrapper.BattleStart(profile.Level);
        if (!profile.UserData.IsTutorialBattleComplete) StrengthenGuidedOpponent();
    }

    /// <summary>
    /// The guided first battle is staged: its first opponent pet is a little stronger than the player's first pet.
    /// The cards were made from the table values before this, so only the fighting unit has the new numbers.
    /// </summary>
    private void StrengthenGuidedOpponent()
    {
        if (playerPets.Count == 0 || enemyPets.Count == 0)
        {
            World.Log.Warning("A battle without a pet on each side: the guided opponent keeps its numbers");
            return;
        }
        var random = World.Random;
        var mine = playerPets[0];
        var theirs = enemyPets[0];
        theirs.Damage = mine.Damage + random.Range(2, 10);
        theirs.HP = mine.HP + random.Range(0, 10);
    }

    public void SetTheme(BattleTheme battleTheme) => Arena.SetTheme(battleTheme);

    /// <summary>
    /// Puts the ball in the thrower's hand and plays the throw; at the clip's "ThrowBall" event the ball flies to
    /// <paramref name="ballEndPoint"/>, and on landing the camera shakes, the pet's appearance effect plays and
    /// <paramref name="complete"/> runs. <paramref name="onAnimationThrowEnd"/> runs at the end of the clip.
    /// </summary>
    public void ThrowBall(SceneObject ball, Transform ballHolder, Transform ballEndPoint, AnimationPlayer animation, ClipTransition throwClip, Action onAnimationThrowEnd, Action complete)
    {
        ball.SetActive(true);
        ball.Transform.SetParent(ballHolder, false);
        ball.Transform.LocalPosition = Vector3.Zero;
        var state = animation.Play(throwClip);
        state.OnEnd = onAnimationThrowEnd;
        state.SetEventCallback(Enemy.THROW_BALL_EVENTNAME, Flight(ball).Aim(ballEndPoint, complete));
    }

    private BallFlight Flight(SceneObject ball)
    {
        foreach (var f in flights)
            if (f.Ball == ball) return f;
        var flight = new BallFlight(ball);
        flights.Add(flight);
        return flight;
    }

    /// <summary>Brings a loaded unit onto the field, standing idle.</summary>
    public static void ShowUnit(BattleUnit unit)
    {
        unit.SceneObject.SetActive(true);
        if (unit.petModel is { } model) model.AnimationPlayer.Play(model.Idle);
    }

    /// <summary>Whether a card of the player's team is not dead: the cards, not the units, know who can fight.</summary>
    public bool IsPlayerExistPets => AnyAlive(GameplayUI.Instance.UIPlayerPetList.UIPetInfos);

    public bool IsEnemyExistPet => AnyAlive(GameplayUI.Instance.UIEnemyPetList.UIPetInfos);

    private static bool AnyAlive(List<UIPetInfo> cards)
    {
        foreach (var card in cards)
            if (!card.IsDead) return true;
        return false;
    }

    /// <summary>The player's highest-level card, the first of equals; none when no pet is above level 0.</summary>
    public UIPetInfo? FindPlayerReviePet()
    {
        UIPetInfo? best = null;
        var level = 0;
        foreach (var card in GameplayUI.Instance.UIPlayerPetList.UIPetInfos)
        {
            if (card.PetData.Level <= level) continue;
            best = card;
            level = card.PetData.Level;
        }
        return best;
    }

    /// <summary>The lose screen's rematch: the same trainer again in place, the tree from its first step.</summary>
    public void ReMatch()
    {
        LoadBattle(false);
        enemyBattleUnit.SceneObject.SetActive(false);
        EnemyBehaviorTree.Enabled = false;
        EnemyBehaviorTree.Enabled = true;
    }
}
