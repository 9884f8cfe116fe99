using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>The battle arena's entrance in the home area. Its ladder and versus screen come with the battles.</summary>
public sealed class DuelGate : Component
{
    /// <summary>The waiting time left before the next trainer battle.</summary>
    public static TimeSpan GetCatchTimeOut()
    {
        var block = GameSetting.Instance.BlockBattleTime;
        var left = Profile.Instance.UserData.LastTimeBattle + block - ZelkUtils.GetNowTimeSecond();
        return TimeSpan.FromSeconds(Math.Clamp(left, 0, block));
    }

    public static void ResetBlockTime() => Profile.Instance.UserData.LastTimeBattle = ZelkUtils.GetNowTimeSecond();
}
