namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;

/// <summary>
/// The first scene: loads the game scene while its bar fills, and lets it in once the bar is full. Once the bar
/// is past half it asks for the app-open ad, once.
/// </summary>
public sealed class Loading : Component
{
    public const float OpenAdsAt = 0.5f;
    private static readonly Action nothing = static () => { };

    public string sceneName = "Game";
    public float startLoadPercent;
    public UiImage fillImage = null!;
    public float fillSpeed = 3f;
    public float fillAmount;
    public bool showedOpenAds;

    protected override void OnCreate()
    {
        fillAmount = 0;
        fillImage.FillAmount = 0;
    }

    protected override void OnStart()
    {
        // The ad networks start now, so the app-open ad has loaded by the time the bar is half full.
        _ = Ads.Instance;
        _ = AppOpenAdsManager.Instance;
        StartSequence(IE_LoadingScene());
    }

    public IEnumerator<Wait> IE_LoadingScene() => SceneLoadBar.IE_Load(World, sceneName, fillImage, t => fillAmount = t);

    protected override void OnFrame()
    {
        SceneLoadBar.Advance(fillImage, fillAmount, fillSpeed, World.Time.DeltaTime);
        if (showedOpenAds || !Ads.Instance.ActiveAds || fillImage.FillAmount <= OpenAdsAt) return;
        showedOpenAds = true;
        AppOpenAdsManager.Instance.ShowAdIfAvailable(nothing);
    }
}
