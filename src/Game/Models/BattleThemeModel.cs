namespace PetDash.Game.Models;

using PetDash.Engine.Scene;

/// <summary>Marks one dressing of the battle arena with its theme; the battle shows the one it needs.</summary>
public sealed class BattleThemeModel : Component
{
    public BattleTheme Theme;
}
