namespace PetDash.Game;

public enum PlayerMovingMode
{
    PathFollowing = 0,
    Free = 1,
}
