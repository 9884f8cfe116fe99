namespace PetDash.Game;

/// <summary>The two pools the game spawns from.</summary>
public static class ZelkPoolNames
{
    public const string Objects = Zelk.ZelkPoolManager.ObjectsPool;
    public const string Fx = Zelk.ZelkPoolManager.FxPool;
}
