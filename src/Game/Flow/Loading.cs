
namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;

/// <summary>The first scene: loads the game scene while its bar fills, and lets it in once the bar is full.</summary>
public sealed class Loading : Component
{
    public string sceneName = "Game";
    public float startLoadPercent;
    public UiImage fillImage = null!;
    public float fillSpeed = 3f;
    public float fillAmount;

    protected override void OnCreate()
    {
        fillAmount = 0;
        fillImage.FillAmount = 0;
    }

    protected override void OnStart() => StartSequence(IE_LoadingScene());

    public IEnumerator<Wait> IE_LoadingScene() => SceneLoadBar.IE_Load(World, sceneName, fillImage, t => fillAmount = t);

    protected override void OnFrame() => SceneLoadBar.Advance(fillImage, fillAmount, fillSpeed, World.Time.DeltaTime);
}
