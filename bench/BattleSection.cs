using System.Diagnostics;
using System.Numerics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;
using PetDash.Game;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

/// <summary>
/// Trainer battles in the game scene, three pets a side, answered by a script between frames: the first living
/// pet is sent, the picker alternates the special attack (its video is over at once) with a normal attack stopped
/// on the x2 cell, and the revive offer is declined. Each battle that ends is fought again by a rematch. The first
/// six battles warm the pools up (each side has sent all its pets and fired its special attack by then); frames
/// per second are over the measured battles, and bytes per frame over the frames in which the fight runs (the
/// opponent's team card is up, from the intro to the end).
/// </summary>
public sealed class BattleSection : IBenchSection
{
    private const int WarmUpBattles = 6, MeasuredBattles = 4;
    private const int MaxFramesPerBattle = 60 * 60 * 5;
    private const float StoppedXDamage = 2f;

    /// <summary>Lines the log keeps in memory; a long session fills them, so the warm-up does too.</summary>
    private const int KeptLogLines = 512;

    /// <summary>Zoe's three pets against three of the player's, so pets fall and are sent in on both sides.</summary>
    private const string Owner = "{\"Level\":12,\"collectedPets\":[{\"Name\":\"Dragon\",\"Level\":9},{\"Name\":\"Chick\",\"Level\":7},{\"Name\":\"Worm\",\"Level\":6}]," +
        "\"selectedBattlePets\":[\"Dragon\",\"Chick\",\"Worm\"],\"EnemyIndex\":7,\"IsTutorialBattleComplete\":true,\"FirstAttackFirst\":true}";

    private bool pickedThisShowing, special;

    public string Name => "battle";

    public void Run(TextWriter output)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        world.Input.ScreenSize = new Vector2(540, 960);
        LocalServices.AddTo(world, AdsMode.Instant);
        world.Settings.SetString(Profile.SaveKey, Owner);
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Game);
        for (var i = 0; Gameplay.Instance == null || Gameplay.Instance.CurrentState != GameplayState.Menu; i++)
        {
            if (i > 600) throw new InvalidOperationException("the start screen never showed");
            world.Step(FrameMeter.FrameDelta);
        }
        Gameplay.IsCatchPet = false;
        Gameplay.Instance.GoBattle();

        var fight = new Fight(world, this);
        for (var i = 0; i < WarmUpBattles; i++) fight.Play(measure: false);
        for (var i = 0; i < KeptLogLines; i++) world.Log.Info("bench warm-up");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (var i = 0; i < MeasuredBattles; i++) fight.Play(measure: true);

        output.WriteLine($"{Name} fight frames: {fight.FightFrames} of {fight.Frames}, {fight.Bytes} bytes");
        FrameMeter.Print(output, Name, new FrameMeter.Result(fight.Frames / fight.Elapsed.TotalSeconds, fight.FightFrames == 0 ? double.NaN : (double)fight.Bytes / fight.FightFrames));
        world.NotifyQuit();
    }

    /// <summary>The fight runs while the opponent's team card is up: from the intro until the battle's end.</summary>
    private static bool Fighting() => GameplayUI.Instance.UIEnemyPetList.SceneObject.ActiveSelf;

    /// <summary>Presses the screens' own buttons, as a player would.</summary>
    private void Answer()
    {
        var ui = GameplayUI.Instance;
        if (ui.UIPlayerPetList.SceneObject.ActiveSelf) ui.UIPlayerPetList.UIPetInfos.Find(c => !c.IsDead)?.mButton.Click();
        if (ui.UIReviePet.IsShowing) ui.UIReviePet.noThanksButton.Click();
        var picker = ui.UIPickAttack;
        if (!picker.SceneObject.ActiveSelf)
        {
            pickedThisShowing = false;
            return;
        }
        if (pickedThisShowing) return;
        if (special) picker.videoSpecialAttackButton.Click();
        else if (picker.items[picker.index].XDamage == StoppedXDamage) picker.normalAttackButton.Click();
        else return;
        special = !special;
        pickedThisShowing = true;
    }

    /// <summary>Battles one after another, each from its start to its end, answered between frames.</summary>
    private sealed class Fight(World world, BattleSection script)
    {
        public long Bytes { get; private set; }
        public int Frames { get; private set; }
        public int FightFrames { get; private set; }
        public TimeSpan Elapsed { get; private set; }

        public void Play(bool measure)
        {
            var started = false;
            for (var i = 0; !started || Fighting(); i++)
            {
                if (i > MaxFramesPerBattle) throw new InvalidOperationException("a battle did not end:\n" + Gameplay.Instance.Battle.EnemyBehaviorTree.Print());
                script.Answer();
                var wasFighting = Fighting();
                var start = Stopwatch.GetTimestamp();
                var before = GC.GetAllocatedBytesForCurrentThread();
                world.Step(FrameMeter.FrameDelta);
                var after = GC.GetAllocatedBytesForCurrentThread();
                var took = Stopwatch.GetElapsedTime(start);
                started |= Fighting();
                if (!measure) continue;
                Frames++;
                Elapsed += took;
                if (!wasFighting || !Fighting()) continue;
                Bytes += after - before;
                FightFrames++;
            }
            Gameplay.Instance.Battle.ReMatch();
        }
    }
}
