/*
 * Starts from a level 3 profile and checks that the autoplayer turns the sound off and back on
 * before its first run, leaving the settings closed and the sound saved as on.
 */
namespace PetDash.Game.Tests.Playthrough;

using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

public class SettingsAutoplayTests
{
    [Fact]
    public void Autoplay_switches_the_sound_off_and_on_in_the_settings_once_and_then_runs()
    {
        using var play = new PlaythroughWorld(savedProfile: """{"Level":3,"collectedPets":[{"Name":"Bunny","Level":1}]}""");
        var sound = new List<bool>();
        // Noting the value at every change means an extra toggle would lengthen the list and fail
        // the exact comparison.
        UISetting.OnSettingChanged += () => sound.Add(Profile.Instance.UserData.SoundOn);

        Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Runing, 30));

        Assert.Equal(new[] { false, true }, sound);
        Assert.False(GameplayUI.Instance.UISetting.SceneObject.ActiveSelf);
        play.Quit();
        Assert.True(play.Saved().GetProperty(nameof(UserData.SoundOn)).GetBoolean());
    }
}
