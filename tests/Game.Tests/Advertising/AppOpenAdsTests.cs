/*
 * Checks when the app-open ad is requested, when it is refused and when a loaded one grows too
 * old. The first test runs the boot scene until its bar passes the threshold; the others call
 * AppOpenAdsManager directly in an AdsWorld and read the recording network's placements and load
 * counts.
 */
namespace PetDash.Game.Tests.Advertising;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Flow;
using PetDash.Game.Tests;

public class AppOpenAdsTests
{
    [Fact]
    public void The_boot_screen_asks_for_the_app_open_ad_once_when_its_bar_passes_half()
    {
        using var world = new TestWorldBuilder().Build();
        world.Scenes.Register(new SceneDefinition(LoadingSceneLayout.SceneName, w => LoadingSceneLayout.Build(w)));
        world.Scenes.Register(new SceneDefinition("Game", _ => { }));
        world.Scenes.AsyncLoadSeconds = 0;
        world.Scenes.Load(0);
        var loading = world.FindComponent<Loading>()!;
        var ads = (RecordingAds)world.Services.Get<IAdsService>();

        while (loading.fillImage.FillAmount <= Loading.OpenAdsAt)
        {
            // Checked before each step, so the ad must not appear while the bar is at or below the
            // threshold, and must appear in the same frame that passes it.
            Assert.Empty(ads.Placements);
            world.StepFrames(1);
        }
        Assert.Equal(new[] { AppOpenAdsManager.Placement }, ads.Placements);
        Assert.True(loading.showedOpenAds);
        world.StepFrames(30);
        Assert.Single(ads.Placements);
    }

    [Fact]
    public void The_app_open_ad_waits_while_a_full_screen_ad_or_another_app_open_ad_is_up()
    {
        using var ads = new AdsWorld();
        ads.Recording.HoldOpen = true;
        var shown = 0;
        Ads.ShowVideoReward(() => { }, "ketsat");
        AppOpenAdsManager.Instance.ShowAdIfAvailable(() => shown++);
        ads.Recording.CloseAll();
        // HoldOpen is still set, so this ad stays up and blocks the next request. The count
        // reaches 1 without the ad ever closing.
        AppOpenAdsManager.Instance.ShowAdIfAvailable(() => shown++);
        AppOpenAdsManager.Instance.ShowAdIfAvailable(() => shown++);

        Assert.Equal(1, shown);
        Assert.Equal(new[] { "ketsat", AppOpenAdsManager.Placement }, ads.Recording.Placements);
    }

    [Fact]
    public void An_app_open_ad_loaded_more_than_four_hours_ago_is_stale_and_replaced()
    {
        using var ads = new AdsWorld();
        var manager = AppOpenAdsManager.Instance;
        Assert.True(manager.IsAdAvailable);
        Assert.Equal(1, ads.Recording.Loads(AdKind.AppOpen));

        // Quarter-second steps cover the 14,401 s in 57,604 frames. The network still has the ad
        // in stock, so it is the manager that judges it stale.
        ads.World.StepSeconds(4 * 3600 + 1, 1f / 4);
        Assert.False(manager.IsAdAvailable);
        manager.LoadAd();
        Assert.Equal(2, ads.Recording.Loads(AdKind.AppOpen));
        Assert.True(manager.IsAdAvailable);
    }
}
