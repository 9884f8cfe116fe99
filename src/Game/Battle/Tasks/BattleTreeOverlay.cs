using System.Numerics;
using System.Text;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>Developer mode: the running battle tree printed in a corner of the screen, its running branch marked.</summary>
public sealed class BattleTreeOverlay : Component
{
    private readonly StringBuilder printout = new();
    private Battle battle = null!;
    private UiText text = null!;

    public static BattleTreeOverlay Create(SceneObject hud, Battle battle)
    {
        var rect = Rect(hud, "Battle Tree", TopLeft, new Vector2(620, 1100), new Vector2(330, -760));
        var overlay = rect.AddComponent<BattleTreeOverlay>();
        overlay.battle = battle;
        overlay.text = Text(rect, "", 24, UiTextAlignment.UpperLeft, outline: 3);
        return overlay;
    }

    public string Text => text.Text;

    protected override void OnAfterFrame()
    {
        var tree = Running(battle.EnemyBehaviorTree) ?? Running(battle.CathPetBehaviorTree);
        printout.Clear();
        tree?.Print(printout);
        // The text is remade only when the tree moved on.
        if (!printout.Equals(text.Text.AsSpan())) text.Text = printout.ToString();
    }

    private static BehaviourTree? Running(BehaviourTree tree) => tree.Enabled ? tree : null;
}
