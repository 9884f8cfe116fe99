namespace PetDash.Game.Battle.Enemies;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>Holds every trainer figure; exactly the current one is shown.</summary>
public sealed class EnemySkin : Component
{
    public EnemyModel[] models = Array.Empty<EnemyModel>();
    public EnemyModel? currentModel;

    public AnimationClip? Idle => currentModel?.idle;
    public AnimationClip? Win => currentModel?.win;
    public AnimationClip? Lose => currentModel?.lose;
    public AnimationClip? ThrowBall => currentModel?.throwball;
    public Transform? HandBallPoint => currentModel?.handBall;
    public AnimationPlayer? AnimationPlayer => currentModel?.AnimationPlayer;

    /// <summary>Shows the figures of that id (the last one becomes current) and hides the rest; no match keeps the current one.</summary>
    public void ActiveModel(EnemySkinID modelID)
    {
        foreach (var m in models)
        {
            var show = m.ID == modelID;
            m.SceneObject.SetActive(show);
            if (show) currentModel = m;
        }
    }

    /// <summary>A holder under <paramref name="parent"/> with one of each trainer figure, all facing the holder's forward.</summary>
    public static EnemySkin Create(SceneObject parent, string name)
    {
        var holder = parent.CreateChild(name);
        var world = holder.World!;
        var figures = new List<EnemyModel>(ModelCatalog.TrainerCount);
        for (var id = 0; id < ModelCatalog.TrainerCount; id++)
        {
            var template = world.Resources.Load<SceneObject>(ModelCatalog.TrainerPath(id));
            var model = template == null ? null : world.Instantiate(template, holder.Transform).GetComponent<EnemyModel>();
            if (model == null) continue;
            model.SceneObject.SetActive(false);
            figures.Add(model);
        }
        return holder.AddComponent(new EnemySkin { models = figures.ToArray() });
    }
}
