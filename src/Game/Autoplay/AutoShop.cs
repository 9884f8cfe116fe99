namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>
/// The autoplayer's visits to the start screen's menus, through the buttons as a player would: now and then a
/// freshly caught pet is made the active pet in the pet shop, and a skin won (or only tried on) is put on in the
/// skin picker. After a level it answers the skin reward: the video first, "No thanks" when no video came.
/// </summary>
internal sealed class AutoShop
{
    /// <summary>Real seconds between two touches on these screens, so a watcher can follow them.</summary>
    public const float TouchGap = 0.6f;

    /// <summary>One fresh pet in this many is made the active pet.</summary>
    public const int ChooseEvery = 2;

    /// <summary>Touches one errand may take before it is given up (a video that never comes, a button out of reach).</summary>
    private const int MaxTouches = 6;

    /// <summary>The first level whose start screen sees these errands.</summary>
    private const int FirstErrandLevel = 2;

    private readonly HashSet<PlayerSkin> putOn = new();
    private int knownPets = -1, freshPets, touches;
    private string? petToChoose;
    private PlayerSkin? skinToWear;
    private float wait;
    private bool rewardVideoTried;

    /// <summary>The errand under way, for logs and tests.</summary>
    public string? Doing => petToChoose != null ? "choose " + petToChoose : skinToWear is { } s ? "wear " + s : null;

    /// <summary>The start screen has just opened: notes pets caught and skins won since the last time.</summary>
    public void Begin()
    {
        var profile = Profile.Instance;
        var pets = profile.UserData.collectedPets;
        var count = pets?.Count ?? 0;
        if (knownPets >= 0 && count > knownPets && freshPets++ % ChooseEvery == 0) petToChoose = pets![^1].Name;
        knownPets = count;
        skinToWear = null;
        // The first level's start screen is for starting to run (and the benchmark plays level 1 again and again).
        if (profile.Level < FirstErrandLevel) petToChoose = null;
        // The latest won skin first, then one only tried on (a video away).
        else skinToWear = Latest(profile.UserData.collectedSkins) ?? Latest(profile.ShowedSkins);
        touches = 0;
        wait = TouchGap;
    }

    /// <summary>The last skin of the list not worn now and not yet put on by the autoplayer.</summary>
    private PlayerSkin? Latest(List<PlayerSkin>? skins)
    {
        if (skins == null) return null;
        for (var i = skins.Count - 1; i >= 0; i--)
            if (skins[i] != Profile.Instance.CurrentSkin && !putOn.Contains(skins[i])) return skins[i];
        return null;
    }

    /// <summary>One frame on the start screen; false when there is nothing (more) to do there.</summary>
    public bool Advance(World world, AutoFinger finger, float dt)
    {
        if (petToChoose == null && skinToWear == null) return false;
        if (Ads.Instance.IsShowingFullAds) return true;
        wait -= dt;
        if (wait > 0) return true;
        if (touches >= MaxTouches) GiveUp();
        else if (petToChoose != null) ChoosePet(world, finger, petToChoose);
        else WearSkin(world, finger, skinToWear!.Value);
        return true;
    }

    private void ChoosePet(World world, AutoFinger finger, string name)
    {
        var ui = GameplayUI.Instance;
        var shop = ui.UIPetShop;
        var chosen = string.Equals(Profile.Instance.CurrentPetStoreData.Name, name, StringComparison.Ordinal);
        if (!shop.SceneObject.ActiveSelf)
        {
            if (chosen)
            {
                World.Current.Log.Info("autoplay: chose " + name + " in the pet shop");
                petToChoose = null;
                touches = 0;
            }
            else Touch(world, finger, ui.shopButton);
            return;
        }
        if (chosen)
        {
            Touch(world, finger, shop.backButton);
            return;
        }
        foreach (var item in shop.items)
            if (item.PetName == name) Touch(world, finger, item.mButton);
    }

    private void WearSkin(World world, AutoFinger finger, PlayerSkin skin)
    {
        var ui = GameplayUI.Instance;
        var picker = ui.UISkinSelect;
        var worn = Profile.Instance.CurrentSkin == skin;
        if (!picker.SceneObject.ActiveSelf)
        {
            if (worn) Done(skin);
            else Touch(world, finger, ui.playSkinButton);
            return;
        }
        if (worn)
        {
            Touch(world, finger, picker.closeButton);
            return;
        }
        foreach (var button in picker.buttonSkins)
            if (button.PlayerSkin == skin) Touch(world, finger, button.mButton);
    }

    private void Done(PlayerSkin skin)
    {
        World.Current.Log.Info("autoplay: wearing " + skin + " from the skin picker");
        putOn.Add(skin);
        skinToWear = null;
        touches = 0;
    }

    /// <summary>Closes whatever is open and drops the errand for good (a video that never comes is not asked for again).</summary>
    private void GiveUp()
    {
        var ui = GameplayUI.Instance;
        ui.UIPetShop.SceneObject.SetActive(false);
        ui.UISkinSelect.Hide();
        World.Current.Log.Warning("autoplay: gave up on " + Doing);
        if (skinToWear is { } skin) putOn.Add(skin);
        petToChoose = null;
        skinToWear = null;
        touches = 0;
    }

    private void Touch(World world, AutoFinger finger, UiButton button)
    {
        touches++;
        wait = TouchGap;
        finger.TapButton(world, button);
    }

    /// <summary>The skin reward after a level: true while it is open (the autoplayer waits on it).</summary>
    public bool AnswerReward(World world, AutoFinger finger, float dt)
    {
        var reward = GameplayUI.Instance.UISkinReward;
        if (!reward.SceneObject.ActiveInHierarchy)
        {
            rewardVideoTried = false;
            return false;
        }
        if (Ads.Instance.IsShowingFullAds) return true;
        wait -= dt;
        if (wait > 0) return true;
        wait = TouchGap;
        // The video once; still open afterwards means none came, so the skin is turned down.
        finger.TapButton(world, rewardVideoTried ? reward.nothankButton : reward.skinClaimButton);
        rewardVideoTried = true;
        return true;
    }
}
