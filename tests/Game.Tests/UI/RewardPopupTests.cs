/*
 * Runs reward bursts and the video offer in a headless game scene, and reads the outcome from the
 * player's balances. The collect tests start a burst, step frames and watch the count rise as
 * icons land, with the completion callback marking the end. The offer tests show UIPopupAds with a
 * grant callback and tap its buttons, while the fake ad service decides whether a video is in
 * stock and when it closes. Profile, ItemStack and Ads are reached through static members, so the
 * HudWorld has to exist before they are read.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.UI;

public class RewardPopupTests
{
    // Credits seen frame by frame: the remainder comes in the frame the last icon lands.
    public static TheoryData<int, int, int[]> ItemBursts => new()
    {
        { 23, 5, new[] { 5, 5, 5, 5 + 3 } },
        { 4, 5, new[] { 4 } },
        { 10, 5, new[] { 5, 5 } },
    };

    /// <summary>
    /// With 23 items at 5 an icon, 23 / 5 gives 4 icons and leaves 3, so the last credit is 5 + 3.
    /// With 4 items at 5 an icon no icon flies at all, and the whole 4 arrives as one credit.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemBursts))]
    public void Items_fly_several_to_an_icon_and_what_fills_no_icon_comes_at_the_end(int amount, int perIcon, int[] credits)
    {
        using var hud = new HudWorld();
        hud.World.StepFrames(2);
        var collect = hud.Ui.UIItemCollect;
        var seen = new List<int>();
        var last = ItemStack.Carried.GetItemCount(ItemType.Mushroom);
        var mostFlying = 0;
        // Stays at -1 until the callback runs; an item count is not negative, so it doubles as the
        // "not finished" flag for the loop.
        var completedWith = -1;
        collect.Collect(ItemType.Mushroom, amount, perIcon, () => completedWith = ItemStack.Carried.GetItemCount(ItemType.Mushroom));

        // The 300-frame limit turns a completion that never comes into a failed assert instead of
        // an endless loop.
        for (var frame = 0; frame < 300 && completedWith < 0; frame++)
        {
            hud.World.StepFrames(1);
            mostFlying = Math.Max(mostFlying, collect.FlyingCount);
            var now = ItemStack.Carried.GetItemCount(ItemType.Mushroom);
            if (now != last) seen.Add(now - last);
            last = now;
        }

        // Integer division on purpose: the remainder gets no icon of its own, so 23 by 5 must peak
        // at 4 flying and 4 by 5 at 0.
        Assert.Equal(amount / perIcon, mostFlying);
        Assert.Equal(credits, seen);
        // The callback must see the full total, so the last credit has to be made before
        // completion is reported.
        Assert.Equal(last, completedWith);
        Assert.Equal(0, collect.FlyingCount);
    }

    [Fact]
    public void Coins_are_credited_one_icon_at_a_time_as_they_land_and_the_completion_runs_after_the_last()
    {
        using var hud = new HudWorld();
        hud.World.StepFrames(2);
        var start = Profile.Instance.CoinAmount;
        var done = false;
        // Ten icons worth 10 coins each, 100 in all.
        hud.Ui.UICoinCollect.Collect(10, 10, () => done = true);

        // Burst (a frame an icon) and scatter first: nothing is credited before an icon reaches the counter.
        hud.World.StepSeconds(0.5f);
        Assert.Equal(start, Profile.Instance.CoinAmount);
        var credited = new HashSet<int>();
        while (!done && credited.Count < 100)
        {
            hud.World.StepFrames(1);
            credited.Add(Profile.Instance.CoinAmount - start);
        }
        Assert.True(done);
        Assert.Equal(100, Profile.Instance.CoinAmount - start);
        // Only these four totals are required, because two icons landing in one frame would skip a
        // total in between. Seeing 10 and 90 still rules out a single lump payment.
        Assert.Superset(new HashSet<int> { 10, 50, 90, 100 }, credited);
    }

    [Fact]
    public void A_burst_larger_than_the_pool_grows_it_and_the_new_icons_stay_pooled()
    {
        using var hud = new HudWorld();
        hud.World.StepFrames(2);
        var collect = hud.Ui.UICoinCollect;
        var start = Profile.Instance.CoinAmount;
        Assert.Equal(collect.initedNumber, collect.PoolSize);
        var done = 0;

        // Seven more icons than the pool holds at the start, so it has to grow by exactly seven.
        collect.Collect(collect.initedNumber + 7, 1, () => done++);
        hud.World.StepSeconds(4);
        // The second burst fits in the grown pool, so the size must not change again. The coins
        // add up to the initial size + 7 + 5, hence the + 12 below.
        collect.Collect(5, 1, () => done++);
        hud.World.StepSeconds(4);

        Assert.Equal(2, done);
        Assert.Equal(collect.initedNumber + 7, collect.PoolSize);
        Assert.Equal(collect.initedNumber + 12, Profile.Instance.CoinAmount - start);
    }

    [Fact]
    public void A_burst_asked_for_while_one_flies_waits_for_it_and_both_are_paid()
    {
        using var hud = new HudWorld();
        hud.World.StepFrames(2);
        var start = Profile.Instance.CoinAmount;
        var order = new List<string>();
        hud.Ui.UICoinCollect.Collect(8, 10, () => order.Add("first"));
        hud.World.StepFrames(3);
        // Requested three frames into the first burst. The payments are 8 × 10 = 80 and 4 × 5 =
        // 20, so the total of 100 shows that neither burst was dropped.
        hud.Ui.UICoinCollect.Collect(4, 5, () => order.Add("second"));
        hud.World.StepSeconds(8);

        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Equal(100, Profile.Instance.CoinAmount - start);
    }

    [Fact]
    public void An_item_kind_without_a_counter_credits_nothing_and_never_completes()
    {
        using var hud = new HudWorld();
        var done = false;
        // The value 7 is cast to a kind that has no counter to fly to. The exception comes
        // straight from the call, and the seconds stepped afterwards show that no late callback
        // follows.
        var error = Assert.Throws<InvalidOperationException>(() => hud.Ui.UIItemCollect.Collect((ItemType)7, 10, 5, () => done = true));
        hud.World.StepSeconds(3);

        Assert.Equal("Target point not found", error.Message);
        Assert.False(done);
    }

    [Theory]
    [InlineData(UIPopupAds.ShowType.Coin, "coin")]
    [InlineData(UIPopupAds.ShowType.Egg, "egg")]
    public void The_offer_shows_its_amount_and_only_its_own_icon(UIPopupAds.ShowType type, string icon)
    {
        using var hud = new HudWorld();
        var popup = hud.Ui.UIPopupAds;
        popup.Show(100, type, "ketsat", () => { });

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("+100", popup.numberText.Text);
        Assert.Equal(new[] { icon }, popup.showTypes.Where(s => s.ActiveSelf).Select(s => s.Name));
        hud.World.StepFrames(3);
        // The event name ends with the placement that was passed to Show.
        Assert.Contains("popupmoneyshow_ketsat", hud.Analytics.Sent);
    }

    [Fact]
    public void Closing_the_offer_grants_nothing()
    {
        using var hud = new HudWorld();
        var popup = hud.Ui.UIPopupAds;
        var granted = 0;
        popup.Show(100, UIPopupAds.ShowType.Coin, "ketsat", () => granted++);
        hud.Tap(TestWorldScreen(popup.closeButton));
        hud.World.StepFrames(5);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0, granted);
        Assert.Empty(hud.Ads.Placements);
    }

    [Fact]
    public void The_video_button_grants_only_after_the_video_paid_and_an_empty_stock_leaves_the_offer_open()
    {
        using var hud = new HudWorld();
        var popup = hud.Ui.UIPopupAds;
        var granted = 0;
        popup.Show(3, UIPopupAds.ShowType.Candy, "buy_shop", () => granted++);
        // Keeps the video on screen until CloseAll, which leaves a moment to check that starting a
        // video alone grants nothing.
        hud.Ads.HoldOpen = true;
        _ = Ads.Instance;
        hud.Ads.Empty(AdKind.Rewarded);

        hud.Tap(TestWorldScreen(popup.adsButton));
        Assert.True(popup.SceneObject.ActiveSelf);

        hud.Ads.Load(AdKind.Rewarded, Ads.Instance);
        hud.Tap(TestWorldScreen(popup.adsButton));
        // Exactly one placement after two taps: the tap on the empty stock did not start a video.
        Assert.Equal(new[] { "buy_shop" }, hud.Ads.Placements);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(0, granted);

        hud.Ads.CloseAll();
        hud.World.StepFrames(1);
        Assert.Equal(1, granted);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    private static System.Numerics.Vector2 TestWorldScreen(PetDash.Engine.UI.UiButton button) => TestWorld.ScreenCentre(button.SceneObject);
}
