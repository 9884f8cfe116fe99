using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>
/// The battle arena's entrance in the home area: the next trainer on display with the sums of its team, the rank
/// ladder, the waiting time before the next battle, and the area that opens the versus screen. After a won battle
/// it crosses out the beaten rung and moves the player's rung up.
/// </summary>
public sealed class DuelGate : Component
{
    public EnemySkin enemySkin = null!;
    public VirtualCamera rankCamera = null!;
    public RankController rankController = null!;
    public TextLabel3D healthText = null!, damageText = null!, timeText = null!;
    public TextLabel3D? nameText;
    public InteractArea interactArea = null!;
    public Transform fistPosition = null!, lastPosition = null!;
    public Transform DuelGroupTransform = null!;
    public SceneObject timeGroup = null!;
    public float cameraZoffset = -3;

    /// <summary>The ladder index the rungs were last loaded with; the win show compares it with the saved one.</summary>
    private int shownIndex;
    private int shownSeconds = -1;
    private string[] timeTexts = Array.Empty<string>();

    protected override void OnCreate()
    {
        rankController ??= GetComponent<RankController>()!;
        TeleportManager.OnPlayerGoOutBattle += TeleportManager_OnPlayerGoOutBattle;
        rankCamera.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => TeleportManager.OnPlayerGoOutBattle -= TeleportManager_OnPlayerGoOutBattle;

    protected override void OnStart()
    {
        ResetLoadModel();
        DuelGroupTransform.Position = (Profile.Instance.UserData.FistBattleFightinged ? lastPosition : fistPosition).Position;
    }

    protected override void OnFrame() => CheckTime();

    /// <summary>The waiting time left before the next trainer battle.</summary>
    public static TimeSpan GetCatchTimeOut()
    {
        var block = GameSetting.Instance.BlockBattleTime;
        var left = Profile.Instance.UserData.LastTimeBattle + block - ZelkUtils.GetNowTimeSecond();
        return TimeSpan.FromSeconds(Math.Clamp(left, 0, block));
    }

    public static void ResetBlockTime() => Profile.Instance.UserData.LastTimeBattle = ZelkUtils.GetNowTimeSecond();

    /// <summary>One trainer more is beaten: the ladder moves on to the next one (and wraps past the last).</summary>
    public static void AdvanceEnemyIndex()
    {
        var data = Profile.Instance.UserData;
        data.EnemyIndex = Saturating.Add(data.EnemyIndex, 1);
        Profile.Instance.RequestSave();
    }

    /// <summary>Standing in the area opens the versus screen.</summary>
    public void GoBattle() => GameplayUI.Instance.VsLoadingBattle.Show();

    public void RestFillArea() => interactArea.ResetFill(0);

    public void ResetLoadModel()
    {
        var enemy = DataHelper.GetCurrentEnemyData();
        enemySkin.ActiveModel(enemy.ModelID);
        var model = enemySkin.currentModel;
        if (model != null) model.AnimationPlayer.Play(model.idle);
        shownIndex = Profile.Instance.UserData.EnemyIndex;
        rankController.LoadRanks(DataManager.Instance.enemyDataList, shownIndex);
        SetDamageAndHealth(enemy);
    }

    public void SetDamageAndHealth(EnemyData e)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        healthText.Text = e.GetSumHealth().ToString(culture);
        damageText.Text = e.GetSumDamage().ToString(culture);
        if (nameText != null) nameText.Text = e.Name;
    }

    /// <summary>
    /// The end of a battle's return, after the ladder show: reload the trainer and, unless the tutorial takes over,
    /// offer the next level. A player who has already gone on is not offered it again.
    /// </summary>
    public void OnEnd()
    {
        ResetLoadModel();
        var game = Gameplay.Instance;
        if (!IsLive(game) || game.CurrentState != GameplayState.Upgrade) return;
        if (!TutorialManager.Instance.CheckTutorials(TutorialType.ClickNextButton))
            GameplayUI.Instance.nextLevelButton.SceneObject.SetActive(true);
    }

    /// <summary>Shows the waiting time as mm:ss while it runs; the texts are made once per second value.</summary>
    private void CheckTime()
    {
        var left = GetCatchTimeOut();
        var seconds = (int)left.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timeGroup.SetActive(seconds > 0);
        if (seconds > 0) timeText.Text = TimeText(left, seconds);
    }

    private string TimeText(TimeSpan left, int seconds)
    {
        if (seconds >= timeTexts.Length) Array.Resize(ref timeTexts, seconds + 1);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return timeTexts[seconds] ??= left.Minutes.ToString("00", culture) + ":" + left.Seconds.ToString("00", culture);
    }

    private void TeleportManager_OnPlayerGoOutBattle(bool isWin)
    {
        Profile.Instance.UserData.FistBattleFightinged = true;
        DuelGroupTransform.Position = lastPosition.Position;
        StartSequence(isWin ? IE_Win() : IE_Lose());
    }

    /// <summary>
    /// The ladder show of a win: the camera comes to the rungs, the beaten trainer is crossed out, it and the
    /// player swap places, then the next trainer is loaded. A win the battle already counted is not counted again.
    /// </summary>
    public IEnumerator<Wait> IE_Win()
    {
        var d = rankController.DuelRankColumn;
        var p = rankController.PlayerRankColumn;
        if (d == null || p == null)
        {
            FinishWin();
            yield break;
        }
        var mid = (d.Position + p.Position) / 2;
        var eye = mid + new Vector3(0, 0, cameraZoffset);
        rankCamera.Transform.SetPositionAndRotation(eye, Rotation.LookRotation(mid - eye));
        rankCamera.SceneObject.SetActive(true);
        var dAt = d.Transform.Position;
        var pAt = p.Transform.Position;
        yield return Wait.Run(d.IE_Lose());
        d.Transform.MoveTo(pAt, 1);
        p.Transform.MoveTo(dAt, 1);
        yield return Wait.ForSeconds(2);
        rankController.SwithColumn(d, p);
        rankCamera.SceneObject.SetActive(false);
        FinishWin();
    }

    public IEnumerator<Wait> IE_Lose()
    {
        yield return Wait.NextFrame;
        OnEnd();
    }

    private void FinishWin()
    {
        if (Profile.Instance.UserData.EnemyIndex == shownIndex) AdvanceEnemyIndex();
        OnEnd();
    }
}
