namespace PetDash.Game.Camera;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;

/// <summary>Hides a debug label a few seconds (game time) after it appears.</summary>
public sealed class Debug3DText : Component
{
    public float ShowDuration = 3f;

    protected override void OnStart() => StartSequence(IE_Hide());

    private IEnumerator<Wait> IE_Hide()
    {
        yield return Wait.ForSeconds(ShowDuration);
        SceneObject.SetActive(false);
    }
}
