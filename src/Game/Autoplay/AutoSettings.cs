namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>
/// Once per session, from the start screen of a later level, opens the settings with the gear, switches the
/// sound effects off and on again, and closes the panel, so a soak runs the switches as a player would.
/// </summary>
internal sealed class AutoSettings
{
    /// <summary>The first level whose start screen is used: by then a few runs are behind the player.</summary>
    public const int FromLevel = 3;

    /// <summary>Real seconds between presses, long enough for the card to settle and the knob to slide.</summary>
    public const float PressDelay = 0.6f;

    /// <summary>Real seconds after which an attempt that got nowhere is given up for the session.</summary>
    public const float GiveUpAfter = 10f;

    private enum Stage { Waiting, Opening, TurningOff, TurningOn, Closing, Done }

    private Stage stage;
    private float clock;
    private float nextPress;

    /// <summary>Plays the next press when one is due; true while the settings are being used (nothing else may press).</summary>
    public bool Advance(World world, AutoFinger finger)
    {
        if (stage == Stage.Done) return false;
        var ui = GameplayUI.Instance;
        if (stage == Stage.Waiting)
        {
            if (Profile.Instance.Level < FromLevel || finger.IsDown || !AutoFinger.Touchable(world, ui.openSettingButton)) return false;
            stage = Stage.Opening;
            clock = 0;
            nextPress = 0;
        }
        clock += world.Time.UnscaledDeltaTime;
        if (clock >= GiveUpAfter)
        {
            world.Log.Warning($"autoplay: gave up on the settings at {stage}");
            ui.UISetting.SceneObject.SetActive(false);
            stage = Stage.Done;
            return false;
        }
        if (clock < nextPress) return true;
        var panel = ui.UISetting;
        var press = stage switch
        {
            Stage.Opening => ui.openSettingButton,
            Stage.Closing => panel.closeButton,
            _ => panel.soundButton.GetComponent<UiButton>()!,
        };
        if (!finger.TapButton(world, press)) return true;
        nextPress = clock + PressDelay;
        stage++;
        if (stage == Stage.Done) world.Log.Info("autoplay: switched the sound off and on again in the settings");
        return true;
    }
}
