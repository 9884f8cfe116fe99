using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The display's two plain readouts: the start screen's level title and the run's timer.</summary>
public static class HudLabels
{
    public static UiText LevelText(SceneObject parent)
    {
        var level = Rect(parent, "Level Text", Top, new Vector2(760, 150), new Vector2(0, -160));
        return Text(level, "Level 1", 116, outline: 10);
    }

    /// <summary>A small dark tile under the coin counter; hidden until a run starts.</summary>
    public static UiText RunTime(SceneObject parent)
    {
        var run = Rect(parent, "Run Time", TopLeft, new Vector2(150, 112), new Vector2(44, -160));
        Panel(run, Dim, 30).Shadow = false;
        var text = Text(run, "0", 54, UiTextAlignment.LowerCenter);
        Label(run.SceneObject, "TIME", 28, UiTextAlignment.UpperCenter, new Vector2(0, -8), outline: 4).Colour = Gold;
        run.SceneObject.SetActive(false);
        return text;
    }
}
