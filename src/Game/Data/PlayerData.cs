namespace PetDash.Game.Data;
/// <summary>One player skin: its name on screen, portraits (sprite names) and colour scheme.</summary>
public sealed class PlayerData
{
    public PlayerSkin SkinId;
    public string CallName = "";
    public string? VsIcon;
    public string? SkinTexture;
    public string? Avatar;
}
