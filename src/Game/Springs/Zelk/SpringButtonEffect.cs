namespace Zelk;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>Squashes a button while it is held and lets it spring back when released, through the <see cref="SpringComposite"/> on its object.</summary>
public sealed class SpringButtonEffect : Component, IUiPointerHandler
{
    public SpringComposite? springComposite;

    protected override void OnCreate() => springComposite = GetComponent<SpringComposite>();

    public void OnPointerDown() => springComposite?.SetTarget(0);

    public void OnPointerUp() => springComposite?.SetTarget(1);
}
