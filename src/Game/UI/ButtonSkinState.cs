namespace PetDash.Game.UI;
/// <summary>What a touch on a skin does: wear it, watch a video for it, or nothing yet.</summary>
public enum ButtonSkinState
{
    Unlock = 0,
    Ads = 1,
    Lock = 2,
}
