/*
 * Checks the timing of the cards that HouseAds draws itself: when they offer a close button, when
 * they pay and when they leave. Tests request an ad through Ads or AppOpenAdsManager, step the
 * world and look at the card on the network's canvas. Steps land just before and just after each
 * limit, and the cards keep counting while the time scale is 0.
 */
namespace PetDash.Game.Tests.Advertising;

using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Tests.UI;
using PetDash.Game.UI;

public class HouseAdsTests
{
    /// <summary>
    /// Canvas can be null, so the tests call this only after an ad has been requested.
    /// </summary>
    private static HouseAdCanvas Cards(AdsWorld ads) => ((HouseAds)ads.World.Services.Get<IAdsService>()).Canvas!;

    [Fact]
    public void The_interstitial_card_offers_its_close_after_two_seconds_and_goes_by_itself_after_five()
    {
        using var ads = new AdsWorld(w => new HouseAds(w));
        var completed = 0;
        Ads.ShowInterstitial("next_level", () => completed++);
        var card = Cards(ads).Interstitial;

        ads.World.StepSeconds(1.9f);
        Assert.True(card.IsShowing);
        Assert.False(card.CloseOffered);
        Assert.Equal(0, ads.World.Time.TimeScale);
        ads.World.StepSeconds(0.2f);
        Assert.True(card.CloseOffered);
        // The card has now been up for 4.9 s; the 0.2 s step below takes it past its 5 s end.
        ads.World.StepSeconds(2.8f);
        Assert.Equal(0, completed);

        ads.World.StepSeconds(0.2f);
        Assert.False(card.IsShowing);
        Assert.Equal(1, completed);
        Assert.Equal(1, ads.World.Time.TimeScale);
    }

    [Fact]
    public void The_video_card_pays_when_its_countdown_ends_even_before_it_closes()
    {
        using var ads = new AdsWorld(w => new HouseAds(w));
        var rewarded = 0;
        Ads.ShowVideoReward(() => rewarded++, "ketsat");
        var card = Cards(ads).Rewarded;
        Assert.True(card.CloseOffered);

        ads.World.StepSeconds(4.9f);
        Assert.Equal(0, rewarded);
        ads.World.StepSeconds(0.2f);
        Assert.Equal(1, rewarded);
        // At 5.1 s the reward is already paid with the card still up, so payment does not depend
        // on closing. The card is gone by 6.1 s, and the reward is not paid again.
        Assert.True(card.IsShowing);

        ads.World.StepSeconds(1);
        Assert.False(card.IsShowing);
        Assert.Equal(1, rewarded);
        Assert.Equal(1, ads.World.Time.TimeScale);
    }

    [Fact]
    public void Closing_the_video_card_early_pays_nothing()
    {
        using var ads = new AdsWorld(w => new HouseAds(w));
        var rewarded = 0;
        Ads.ShowVideoReward(() => rewarded++, "ketsat");
        ads.World.StepSeconds(3);
        Cards(ads).Rewarded.CloseButton.Click();
        // This runs to 9 s, well past the 5 s countdown, so a countdown left running after the
        // close would have paid by now.
        ads.World.StepSeconds(6);

        Assert.Equal(0, rewarded);
        Assert.False(Ads.Instance.IsShowingFullAds);
        Assert.Equal(1, ads.World.Time.TimeScale);
    }

    [Fact]
    public void An_app_open_card_on_screen_makes_an_interstitial_fail_to_show_and_the_game_goes_on()
    {
        using var ads = new AdsWorld(w => new HouseAds(w));
        AppOpenAdsManager.Instance.ShowAdIfAvailable(() => { });
        Assert.True(AppOpenAdsManager.Instance.IsShowingAd);
        var completed = 0;
        Ads.ShowInterstitial("next_level", () => completed++);

        // The callback runs at once, while the app-open card is still up, so the game does not
        // wait for a card that blocked its interstitial.
        Assert.Equal(1, completed);
        Assert.False(Ads.Instance.IsShowingFullAds);
        ads.World.StepSeconds(3.2f);
        Assert.False(AppOpenAdsManager.Instance.IsShowingAd);
        Assert.Equal(1, ads.World.Time.TimeScale);
    }

    [Fact]
    public void The_banner_runs_along_the_bottom_of_the_game_display_until_ads_are_removed()
    {
        using var hud = new HudWorld();
        var network = new HouseAds(hud.World);
        // The interface is named because the variable has the concrete type, while Ads looks the
        // network up as IAdsService. It is registered before Ads.Instance is first touched.
        hud.World.Services.Add<IAdsService>(network);
        _ = Ads.Instance;
        hud.World.StepFrames(2);
        var banner = network.Canvas!.Banner;
        Assert.True(banner.IsShowing);
        Assert.Equal(0, banner.GetComponent<PetDash.Engine.UI.UiRect>()!.ScreenRect.Y, 1);

        Profile.Instance.UserData.RemovedAds = true;
        // One frame after the flag changes is enough to hide the banner; no call to Ads is needed.
        hud.World.StepFrames(1);
        Assert.False(banner.IsShowing);
    }
}
