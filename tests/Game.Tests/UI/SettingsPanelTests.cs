/*
 * Tests the settings panel by pressing its switches and checking three things: the switch itself,
 * the saved file and the real effect on sound, music or haptics. Acts, Switch and Saved translate
 * a UserData property name into the matching probe, button and JSON field, so one theory can cover
 * all four settings. Further tests cover opening the panel on a stored profile, the knob's slide,
 * and a restart on the same data folder.
 */
using System.Text.Json;

namespace PetDash.Game.Tests.UI;

using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.UI;

public class SettingsPanelTests
{
    /// <summary>Whether what a switch governs is heard or felt right now, asked the way the game uses it.</summary>
    private static bool Acts(SettingsWorld game, string setting)
    {
        var voices = game.World.Audio.Voices;
        switch (setting)
        {
            case nameof(UserData.SoundOn):
                // A one-shot sound has to be requested here, since none need be playing at the
                // moment of the check.
                SoundManager.Instance.PlayOneShot("collect_item", 1, 1);
                return voices.Any(v => v.IsOneShot && v.Volume > 0);
            case nameof(UserData.MusicOn):
                // Volume decides, not the mere presence of a voice: music that is switched off
                // keeps playing silently.
                return voices.Any(v => !v.IsOneShot && v.Volume > 0);
            case nameof(UserData.VibrateOn):
                // Compared with the count before the call, because earlier presses may already
                // have played haptics.
                var before = game.Haptics.Count;
                Haptics.Play(HapticTypes.LightImpact);
                return game.Haptics.Count > before;
            default:
                // Notifications have no effect to observe in this world, so the profile's value
                // stands for it.
                return Profile.Instance.UserData.NotificationOn;
        }
    }

    private static OnOffButton Switch(UISetting panel, string setting) => setting switch
    {
        nameof(UserData.SoundOn) => panel.soundButton,
        nameof(UserData.MusicOn) => panel.musicButton,
        nameof(UserData.VibrateOn) => panel.vibrateButton,
        _ => panel.notificationButton,
    };

    private static bool Saved(SettingsWorld game, string setting)
    {
        // Parses the text on disk rather than the live profile, so a switch that changed only
        // memory would fail. A missing property throws.
        using var saved = JsonDocument.Parse(game.SavedText());
        return saved.RootElement.GetProperty(setting).GetBoolean();
    }

    [Theory]
    [InlineData(nameof(UserData.SoundOn), true)]
    [InlineData(nameof(UserData.MusicOn), true)]
    [InlineData(nameof(UserData.VibrateOn), true)]
    [InlineData(nameof(UserData.NotificationOn), false)]
    public void Each_switch_saves_its_setting_at_once_and_acts_at_once_and_a_second_press_undoes_it(string setting, bool startsOn)
    {
        using var game = new SettingsWorld();
        var changes = 0;
        UISetting.OnSettingChanged += () => changes++;
        game.OpenSettings();
        // The music fades in on the start screen.
        game.World.StepSeconds(1.2f);
        Assert.Equal(startsOn, Acts(game, setting));

        game.Press(Switch(game.Panel, setting));
        game.World.StepFrames(1);

        // Read one frame after the press and without quitting, so the save cannot be left until
        // shutdown.
        Assert.Equal(!startsOn, Saved(game, setting));
        Assert.Equal(!startsOn, Acts(game, setting));
        Assert.Equal(!startsOn, Switch(game.Panel, setting).isOn);
        Assert.Equal(1, changes);

        game.Press(Switch(game.Panel, setting));
        game.World.StepFrames(1);

        Assert.Equal(startsOn, Saved(game, setting));
        Assert.Equal(startsOn, Acts(game, setting));
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Opening_the_panel_shows_the_saved_switches_without_reporting_a_change()
    {
        // The searched text, an opening brace followed by "Level", occurs only at the start of the
        // profile; the pet entry begins with "Name". The two switches therefore land in the root
        // object.
        using var game = new SettingsWorld(profile: SettingsWorld.OnePet.Replace("{\"Level\"", "{\"MusicOn\":false,\"VibrateOn\":false,\"Level\""));
        var changes = 0;
        UISetting.OnSettingChanged += () => changes++;

        game.OpenSettings();

        var panel = game.Panel;
        // Sound and notifications are absent from the profile and show their defaults, on and off;
        // the two in the middle come from the stored values.
        Assert.Equal(new[] { true, false, false, false }, new[] { panel.soundButton, panel.musicButton, panel.vibrateButton, panel.notificationButton }.Select(s => s.isOn));
        Assert.Equal("OFF", panel.musicButton.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal(0, changes);
        Assert.False(game.Haptics.Enabled);
    }

    [Fact]
    public void A_knob_stands_at_its_state_when_shown_and_slides_to_the_other_end_at_800_a_second_when_pressed()
    {
        using var game = new SettingsWorld();
        game.OpenSettings();
        var knob = game.Panel.musicButton.GetComponentInChildren<SlideOnOff>()!;
        var rect = knob.GetComponent<UiRect>()!;
        Assert.Equal(knob.onPoint.AnchoredPosition, rect.AnchoredPosition);

        game.Press(game.Panel.musicButton);
        var travelled = knob.onPoint.AnchoredPosition.X - rect.AnchoredPosition.X;
        // At 800 units a second and 60 frames a second, one frame moves the knob about 13.3 units.
        // The lower bound proves it has started, the upper one that it slides instead of jumping.
        Assert.InRange(travelled, 1f, SlideOnOff.Speed / 60f + 0.01f);

        game.World.StepSeconds(0.3f);
        Assert.Equal(knob.offPoint.AnchoredPosition, rect.AnchoredPosition);
    }

    [Fact]
    public void Music_turned_off_in_the_panel_stays_off_after_quitting_and_starting_again()
    {
        using var game = new SettingsWorld();
        game.OpenSettings();
        game.Press(game.Panel.musicButton);
        game.Press(game.Panel.closeButton);

        game.QuitAndStartAgain();
        // Waits out the music's fade-in; checked earlier, silence would prove nothing.
        game.World.StepSeconds(1.2f);

        Assert.False(Profile.Instance.UserData.MusicOn);
        Assert.False(Acts(game, nameof(UserData.MusicOn)));
        // The track still runs at zero volume, so turning music on again only has to make it
        // audible.
        Assert.True(game.World.FindComponent<MusicManager>()!.audioSource.IsPlaying);
        game.OpenSettings();
        Assert.False(game.Panel.musicButton.isOn);
    }
}
