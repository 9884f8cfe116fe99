using Zelk;

namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;

/// <summary>
/// A loading overlay that survives scene loads: shown over the old scene, it loads the next one as its bar
/// fills and fades away once the bar is full.
/// </summary>
public sealed class BettwenLoading : ZelkSingleton<BettwenLoading>
{
    public string sceneName = "";
    public float startLoadPercent;
    public UiImage fillImage = null!;
    public float fillSpeed = 3f;
    public Transform group = null!;
    public float fillAmount;

    /// <summary>Seconds the overlay takes to appear before loading starts.</summary>
    public float showDuration = 0.3f;

    protected override void OnCreate()
    {
        base.OnCreate();
        group.SceneObject.SetActive(false);
    }

    public void Load(string sceneName)
    {
        fillImage.FillAmount = 0;
        fillAmount = 0;
        this.sceneName = sceneName;
        group.SceneObject.SetActive(true);
        var fade = Group;
        fade.Alpha = 0;
        World.Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 1f, showDuration).SetTarget(fade).OnComplete(OnTweenDone);
    }

    /// <summary>The overlay is up: start loading.</summary>
    public void OnTweenDone() => StartSequence(IE_LoadingScene());

    public void TestLoadingScene() => Load("Merge");

    private UiGroup Group => group.SceneObject.GetComponent<UiGroup>() ?? group.SceneObject.AddComponent<UiGroup>();

    private IEnumerator<Wait> IE_LoadingScene()
    {
        yield return Wait.Run(SceneLoadBar.IE_Load(World, sceneName, fillImage, t => fillAmount = t));
        var fade = Group;
        yield return Wait.For(World.Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 0f, 0.5f).SetTarget(fade));
        group.SceneObject.SetActive(false);
        fade.Alpha = 1;
    }

    protected override void OnFrame() => SceneLoadBar.Advance(fillImage, fillAmount, fillSpeed, World.Time.DeltaTime);
}
