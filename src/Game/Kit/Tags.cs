/*
 * Compile-time string constants give code one spelling per tag, usable even in case labels and
 * attributes.
 */
namespace Zelk;
/// <summary>The scene's object tags.</summary>
public static class Tags
{
    public const string BULLET = "Bullet";
    public const string EDITOR_ONLY = "EditorOnly";
    public const string END_GATE_UPGRADE_LAND = "EndGateUpgradeLand";
    public const string FINISH = "Finish";
    public const string GAME_CONTROLLER = "GameController";
    public const string HERO = "Hero";
    public const string IN_GATE_UPGRADE_LAND = "InGateUpgradeLand";
    /// <summary>
    /// Takes the engine camera's own constant, so the two cannot drift apart.
    /// </summary>
    public const string MAIN_CAMERA = PetDash.Engine.Cameras.Camera.MainTag;
    public const string MISSILE = "Missile";
    public const string PLAYER = "Player";
    /// <summary>
    /// Lower case, unlike its neighbours; C# string equality is case-sensitive, so a capitalised
    /// spelling would not match.
    /// </summary>
    public const string POKEMON = "pokemon";
    public const string RESPAWN = "Respawn";
    public const string UNTAGGED = "Untagged";
}
