namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Game.Player;

/// <summary>A pad on the track that throws the running player into a jump.</summary>
public sealed class JumpPad : Component, IInteract
{
    public SplinePath? path, path1, path2, path3, path4, computer;
    public SplineSample splineSample;

    public void Interact(Player player) => player.Jump();
}
