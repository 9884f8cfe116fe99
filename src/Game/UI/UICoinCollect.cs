using PetDash.Engine;
using static PetDash.Game.UiParts;

namespace PetDash.Game;

/// <summary>Coins flying to the coin counter.</summary>
public sealed class UICoinCollect : Component
{
    /// <summary>A hidden full-screen layer for the flying icons.</summary>
    public static UICoinCollect Build(SceneObject parent)
    {
        var layer = Stretch(parent, "UICoinCollect");
        var collect = layer.AddComponent<UICoinCollect>();
        layer.SceneObject.SetActive(false);
        return collect;
    }
}
