namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A hint over a site that the running tutorial does not want used yet. It only shows while the player stands
/// there; it does not stop the payment.
/// </summary>
public sealed class CheckTutorialLock : Component
{
    public TutorialType type;
    public SceneObject hintGroup = null!;
    public InteractArea interactArea = null!;
    public bool active = true;

    protected override void OnCreate()
    {
        if (active) interactArea.onAmountLoad += OnLoad;
        hintGroup.SetActive(false);
    }

    protected override void OnDestroy() => interactArea.onAmountLoad -= OnLoad;

    public void OnLoad(float fill)
    {
        if (fill > 0)
        {
            var tutorial = TutorialManager.Instance;
            if (!hintGroup.ActiveSelf && tutorial.IsTutorialing && !tutorial.CanEnter(type)) hintGroup.SetActive(true);
        }
        else if (hintGroup.ActiveSelf)
        {
            hintGroup.SetActive(false);
        }
    }
}
