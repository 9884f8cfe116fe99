namespace PetDash.Game.Flow;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;

/// <summary>
/// The shared run of the loading screens: loads a scene in the background with activation held back and lets
/// it in only once the bar, which chases the load at a capped speed, has visibly filled.
/// </summary>
public static class SceneLoadBar
{
    /// <summary>Moves the bar toward its target by at most <paramref name="speed"/> per second.</summary>
    public static void Advance(UiImage bar, float target, float speed, float deltaTime) =>
        bar.FillAmount = Mathx.MoveTowards(bar.FillAmount, target, speed * deltaTime);

    /// <summary>
    /// Each frame sets the bar's target from the load's progress (held-back loads stop at 0.9, which counts as
    /// done) and ends once the load is done or the bar is full, with the scene allowed in.
    /// </summary>
    public static IEnumerator<Wait> IE_Load(World world, string sceneName, UiImage bar, Action<float> setTarget)
    {
        var op = world.Scenes.LoadAsync(sceneName);
        op.AllowSceneActivation = false;
        while (!op.IsDone && bar.FillAmount < 1f)
        {
            setTarget(op.Progress >= 0.9f ? 1f : op.Progress);
            if (bar.FillAmount > 0.99f) op.AllowSceneActivation = true;
            yield return Wait.NextFrame;
        }
        op.AllowSceneActivation = true;
    }
}
