namespace PetDash.Game.Tests.Battle;

using PetDash.Game.Battle;
using PetDash.Game.Battle.Tasks;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests;
using PetDash.Game.UI;

/// <summary>
/// The game scene with a battle field and a scripted player: the first living pet is sent, every picker is
/// answered by stopping the arrow on <see cref="PickedXDamage"/>, and a revive offer is taken or declined. The running tasks are
/// read from the tree's printout, as the developer overlay shows them.
/// </summary>
internal sealed class BattleTreeWorld : TestWorld
{
    private bool pickedThisShowing;
    private bool answeredRevive;

    public BattleTreeWorld(string savedProfile, int seed = 7, bool developerMode = false)
        : base(new TestWorldBuilder().WithProfile(savedProfile).WithDataFolder().WithSeed(seed).WithOptions(o => o with { DeveloperMode = developerMode }))
    {
        LoadGame();
    }

    /// <summary>A profile that owns the given pets, has chosen them for battle, stands before the trainer <paramref name="enemyIndex"/> and, unless guided, finished the first battle.</summary>
    public static string Owner(bool guided, int enemyIndex, params (string Name, int Level)[] pets)
    {
        var owned = string.Join(",", Array.ConvertAll(pets, p => "{\"Name\":\"" + p.Name + "\",\"Level\":" + p.Level + "}"));
        var chosen = string.Join(",", Array.ConvertAll(pets, p => "\"" + p.Name + "\""));
        return "{\"Level\":3,\"collectedPets\":[" + owned + "],\"selectedBattlePets\":[" + chosen + "],\"EnemyIndex\":" + enemyIndex + ",\"IsTutorialBattleComplete\":" + (!guided).ToString().ToLowerInvariant() + "}";
    }

    public Battle Battle => Gameplay.Instance.Battle;
    public GameplayUI Ui => GameplayUI.Instance;
    public float PickedXDamage { get; set; } = 3;
    public bool TakeRevive { get; set; }
    public List<string> Tasks { get; } = new();

    /// <summary>While this task runs the script does not answer, so the task waits.</summary>
    public string? HoldAt { get; set; }

    public void StartEnemyBattle() => Start(catchPet: false);

    public void StartCatchBattle(string wildPet)
    {
        Gameplay.Instance.CatchPetData = new PetStoreData { Name = wildPet, Level = 1 };
        Start(catchPet: true);
    }

    private static void Start(bool catchPet)
    {
        Gameplay.IsCatchPet = catchPet;
        Gameplay.Instance.GoBattle();
    }

    /// <summary>Plays frame by frame until <paramref name="done"/>; false when the time runs out first.</summary>
    public bool PlayUntil(Func<bool> done, float seconds = 120)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++)
        {
            Answer();
            World.StepFrames(1);
            Record();
        }
        return done();
    }

    /// <summary>The deepest running node of the enabled tree: the last marked line of its printout.</summary>
    public string? RunningTask()
    {
        var tree = Battle.EnemyBehaviorTree.Enabled ? Battle.EnemyBehaviorTree : Battle.CathPetBehaviorTree;
        if (!tree.Enabled) return null;
        string? last = null;
        foreach (var line in tree.Print().Split('\n'))
        {
            var text = line.TrimStart();
            if (text.StartsWith("> ", StringComparison.Ordinal)) last = text[2..];
        }
        return last;
    }

    private void Record()
    {
        var task = RunningTask();
        if (task != null && (Tasks.Count == 0 || Tasks[^1] != task)) Tasks.Add(task);
    }

    /// <summary>Presses the screens' own buttons, as a player would.</summary>
    private void Answer()
    {
        if (HoldAt != null && RunningTask() == HoldAt) return;
        var players = Ui.UIPlayerPetList;
        if (players.SceneObject.ActiveSelf) players.UIPetInfos.Find(c => !c.IsDead)?.mButton.Click();
        AnswerPicker(Ui.UIPickAttack);
        var revive = Ui.UIReviePet;
        if (!revive.IsShowing) answeredRevive = false;
        else if (!answeredRevive)
        {
            answeredRevive = true;
            (TakeRevive ? revive.revieButton : revive.noThanksButton).Click();
        }
        if (Ui.UICollectPet.IsShowing) Ui.UICollectPet.OnAddPetButtonClicked();
    }

    /// <summary>Once per showing: the free special attack when it is the only way, else the arrow is stopped on <see cref="PickedXDamage"/>.</summary>
    private void AnswerPicker(UIPickAttack picker)
    {
        if (!picker.SceneObject.ActiveSelf)
        {
            pickedThisShowing = false;
            return;
        }
        if (pickedThisShowing) return;
        if (picker.blockNormalAttack.ActiveSelf) picker.firstSpecialAttackButton.Click();
        else if (picker.items[picker.index].XDamage == PickedXDamage) picker.normalAttackButton.Click();
        else return;
        pickedThisShowing = true;
    }
}
