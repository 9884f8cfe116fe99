namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tutorial;

/// <summary>
/// The autoplayer as a new player in a lesson: it presses the button the lesson's hand points at, or walks where
/// the guide arrow leads and stays there until the lesson moves on. A building lesson is followed only while
/// there are coins to pay with, and any lesson only for a while each visit, so a lesson never holds play up.
/// </summary>
internal sealed class LessonGuide
{
    /// <summary>Real seconds a lesson is followed in one visit.</summary>
    public const float FollowTime = 60f;

    /// <summary>Real seconds the hand is looked at before its button is pressed, and between presses.</summary>
    public const float LookDelay = 0.8f;

    /// <summary>Real seconds after a lesson ends in which the next one may still come (the feeding lesson's follow-up waits 1.5 s).</summary>
    public const float SettleTime = 2.5f;

    private readonly HomeWalker walker = new();
    private TutorialStep? followed;
    private float since, pressAt, lastSeen = float.NegativeInfinity;

    /// <summary>The lesson being followed, for logs and tests.</summary>
    public string? Doing => followed?.Name;

    /// <summary>A new visit: every lesson may be followed again.</summary>
    public void Begin()
    {
        followed = null;
        lastSeen = float.NegativeInfinity;
        walker.Forget();
    }

    /// <summary>Whether the building's own lesson is over (or it has none): only then does the plan pay into it unasked.</summary>
    public static bool Taught(CoinUnlockBuilding site) =>
        site.GetComponent<CheckTutorialLock>() is not { } hint || TutorialFlags.Get(hint.type);

    /// <summary>One frame; false when no lesson wants anything, so the caller plays on by itself.</summary>
    public bool Advance(World world, AutoFinger finger, Gameplay game, float time)
    {
        var step = Running();
        // The ladder show after a battle may end in a lesson (the first level's next-level one): it is watched.
        if (step == null && Component.IsLive(game.DuelGate) && game.DuelGate.rankCamera.SceneObject.ActiveSelf) lastSeen = time;
        if (step == null)
        {
            // Right after a lesson the player waits to see whether another one begins.
            if (time - lastSeen >= SettleTime) return false;
            finger.Lift(world.Input);
            return true;
        }
        lastSeen = time;
        if (!Following(step, time)) return false;
        if (step.Button is { } button)
        {
            finger.Lift(world.Input);
            if (time >= pressAt) Press(world, finger, button, time);
            return true;
        }
        if (step.Target is not { } target || !Affordable(step)) return false;
        walker.WalkTo(world, finger, game.Player, game.meshSurface.Grid, target, time);
        return true;
    }

    private static TutorialStep? Running()
    {
        var manager = TutorialManager.Instance;
        if (!Component.IsLive(manager) || !manager.IsRunning) return null;
        return manager.CurrentStep;
    }

    private bool Following(TutorialStep step, float time)
    {
        if (step != followed)
        {
            followed = step;
            since = time;
            pressAt = time + LookDelay;
            walker.Forget();
        }
        return time - since < FollowTime;
    }

    private static bool Affordable(TutorialStep step) =>
        step is not TutorialBuildingBase building || Profile.Instance.CoinAmount > 0 || building.Building.flyingCointAmount > 0;

    private void Press(World world, AutoFinger finger, UiButton button, float time)
    {
        if (!finger.TapButton(world, button)) return;
        pressAt = time + LookDelay;
    }
}
