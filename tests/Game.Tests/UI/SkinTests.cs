/*
 * Follows a skin through the ways of getting it: worn from the picker when owned, unlocked by a
 * video when already seen, or kept after trying it on at a gate. The tests press real buttons in a
 * ShopWorld, whose profile fixes which skins are owned, seen and worn, and then compare the
 * profile, the runner's model and the button states. The fake ad service records placements and
 * lets a test end a video early or in full.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class SkinTests
{
    [Fact]
    public void The_picker_shows_owned_skins_to_wear_seen_ones_behind_a_video_and_the_rest_locked()
    {
        using var w = new ShopWorld();
        w.Press(w.Ui.playSkinButton);

        // These states follow from the ShopWorld profile: boy and girl are in collectedSkins,
        // ninja is only in showedSkins, and robot and pirate are in neither list.
        var expected = new Dictionary<PlayerSkin, ButtonSkinState>
        {
            [PlayerSkin.boy] = ButtonSkinState.Unlock,
            [PlayerSkin.girl] = ButtonSkinState.Unlock,
            [PlayerSkin.ninja] = ButtonSkinState.Ads,
            [PlayerSkin.robot] = ButtonSkinState.Lock,
            [PlayerSkin.pirate] = ButtonSkinState.Lock,
        };
        Assert.Equal(DataManager.Instance.playerDataList.Length, w.Picker.buttonSkins.Count);
        foreach (var (skin, state) in expected)
        {
            var button = w.SkinButton(skin);
            Assert.Equal(state, button.State);
            Assert.Equal(state == ButtonSkinState.Lock, button.lockGo.ActiveSelf);
            Assert.Equal(state == ButtonSkinState.Ads, button.adsGo.ActiveSelf);
            Assert.Equal(state == ButtonSkinState.Lock, button.avatarImage.Silhouette);
            Assert.Equal(skin == PlayerSkin.girl, button.wornGo.ActiveSelf);
        }
    }

    [Fact]
    public void An_owned_skin_is_worn_with_one_touch_by_the_runner_and_kept()
    {
        using var w = new ShopWorld();
        var selected = new List<PlayerSkin>();
        UISkinSelect.OnSkinSelect += selected.Add;
        w.Press(w.Ui.playSkinButton);

        w.Press(w.SkinButton(PlayerSkin.boy).mButton);

        Assert.Equal(PlayerSkin.boy, Profile.Instance.CurrentSkin);
        Assert.Equal(PlayerSkin.boy, w.Game.Player.playerModel!.skin);
        Assert.Equal(new[] { PlayerSkin.boy }, selected);
        Assert.True(w.SkinButton(PlayerSkin.boy).wornGo.ActiveSelf);
        Assert.False(w.SkinButton(PlayerSkin.girl).wornGo.ActiveSelf);
        Assert.Empty(w.Ads.Placements);
        // Restarting first means the check is on what was written to the data folder; boy is
        // stored as 0.
        w.Restart();
        Assert.Contains("\"currentSkin\":0", w.SavedText());
    }

    [Fact]
    public void A_seen_skin_unlocks_only_through_its_video_and_a_locked_one_not_at_all()
    {
        using var w = new ShopWorld();
        var selected = new List<PlayerSkin>();
        UISkinSelect.OnSkinSelect += selected.Add;
        w.Press(w.Ui.playSkinButton);
        var ninja = w.SkinButton(PlayerSkin.ninja);

        // This press must do nothing. If the locked robot started a video, the placement list
        // below would hold more than one entry.
        w.Press(w.SkinButton(PlayerSkin.robot).mButton);
        w.Ads.HoldOpen = true;
        w.Press(ninja.mButton);
        // Ending the video early pays no reward, so ninja must stay uncollected and the girl skin
        // worn.
        w.Ads.CloseEarly();
        w.World.StepFrames(2);

        Assert.Equal(new[] { UISkinSelect.UnlockPlacement }, w.Ads.Placements);
        Assert.DoesNotContain(PlayerSkin.ninja, Profile.Instance.UserData.collectedSkins!);
        Assert.Equal(PlayerSkin.girl, Profile.Instance.CurrentSkin);
        Assert.Equal(ButtonSkinState.Ads, ninja.State);

        w.Press(ninja.mButton);
        // This time the video runs to its paid end, and the one callback both adds the skin to the
        // collection and puts it on.
        w.Ads.CloseAll();
        w.World.StepFrames(2);

        Assert.Contains(PlayerSkin.ninja, Profile.Instance.UserData.collectedSkins!);
        Assert.Equal(PlayerSkin.ninja, Profile.Instance.CurrentSkin);
        Assert.Equal(PlayerSkin.ninja, w.Game.Player.playerModel!.skin);
        Assert.Equal(ButtonSkinState.Unlock, ninja.State);
        Assert.False(ninja.adsGo.ActiveSelf);
        Assert.Equal(ButtonSkinState.Lock, w.SkinButton(PlayerSkin.robot).State);
        // OnSkinSelect reports a choice among owned skins; a skin worn through its video does not
        // raise it.
        Assert.Empty(selected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_skin_tried_on_at_the_gate_is_kept_for_a_video_and_either_way_the_next_level_follows(bool watch)
    {
        using var w = new ShopWorld();
        // Read before moving on, since the strip's current reward belongs to the level being left.
        var offered = w.Ui.UILevelProgress.CurrentPlayerData!.SkinId;
        var fog = w.Game.FogManager;
        // Stands in for running through the skin gate; with the flag set, the next-level button
        // opens the skin reward first.
        SkinGate.TouchedGate = true;
        w.Ui.OnNextLevelButtonClicked();
        var reward = w.Ui.UISkinReward;
        Assert.True(reward.SceneObject.ActiveSelf);
        Assert.Equal(offered, reward.newSkin);
        Assert.False(fog.EnableFog);

        w.Press(watch ? reward.skinClaimButton : reward.nothankButton);

        Assert.False(reward.SceneObject.ActiveSelf);
        Assert.True(fog.EnableFog);
        Assert.Equal(watch, Profile.Instance.UserData.collectedSkins!.Contains(offered));
        // Declining leaves the girl skin from the profile on, so the tried skin was not stored as
        // the current one.
        Assert.Equal(watch ? offered : PlayerSkin.girl, Profile.Instance.CurrentSkin);
        Assert.Equal(watch, w.Ads.Placements.Contains(UISkinReward.ClaimPlacement));
        // The profile starts at level 6, and both buttons must advance it by exactly one.
        Assert.Equal(7, Profile.Instance.Level);
    }
}
