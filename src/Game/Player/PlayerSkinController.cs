namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Data;
using PetDash.Game.Models;

/// <summary>Holds one model per skin; shows the one worn and gives the trail, when there is one, its colour.</summary>
public sealed class PlayerSkinController : Component
{
    public PlayerModel[] playerModels = Array.Empty<PlayerModel>();
    public PlayerTrail? trail;
    public PlayerModel? CurrentModel { get; private set; }

    /// <summary>A controller on <paramref name="holder"/> with a model of every skin that has one, all hidden.</summary>
    public static PlayerSkinController Build(SceneObject holder)
    {
        var controller = holder.AddComponent<PlayerSkinController>();
        var models = new List<PlayerModel>();
        foreach (var skin in Enum.GetValues<PlayerSkin>())
        {
            var model = CreateModel(holder.Transform, skin);
            if (model != null) models.Add(model);
        }
        controller.playerModels = models.ToArray();
        return controller;
    }

    /// <summary>The skin's model under <paramref name="parent"/>; null when the skin has no model file.</summary>
    public static PlayerModel? CreateModel(Transform parent, PlayerSkin skin)
    {
        var world = parent.SceneObject.World!;
        var template = world.Resources.Load<SceneObject>(ModelCatalog.SkinPath((int)skin));
        if (template == null) return null;
        return world.Instantiate(template, parent).AddComponent(new PlayerModel { skin = skin });
    }

    public void SetSkin(PlayerSkin skin)
    {
        foreach (var m in playerModels)
        {
            var match = m.skin == skin;
            m.SceneObject.SetActive(match);
            if (match) CurrentModel = m;
        }
        trail?.Wear(skin);
    }

    /// <summary>
    /// Creates a skin's model ahead of its first wearing (it is shown for no time at all) and makes its run
    /// clip's state and its tween accessors (putting it on scales it), so a skin gate allocates nothing.
    /// </summary>
    public void Prepare(PlayerSkin skin)
    {
        foreach (var m in playerModels)
        {
            if (m.skin != skin || m.SceneObject.ActiveSelf) continue;
            m.SceneObject.SetActive(true);
            m.SceneObject.SetActive(false);
            var clip = m.run ?? m.idle;
            if (clip != null) m.Animation.Prepare(clip);
            m.Transform.PrepareTweens();
        }
    }
}
