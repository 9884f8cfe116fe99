/*
 * Follows the player's trail through standing, running, a skin change and going idle. It must be
 * empty before the run, full after a second of running, recoloured as soon as the skin changes,
 * and cleared one frame after the player turns idle.
 */
namespace PetDash.Game.Tests.Player;

using PetDash.Game.Data;
using PetDash.Game.Player;
using PetDash.Game.Tests.Flow;
using PetDash.Game.Track;

public class PlayerTrailTests
{
    [Fact]
    public void The_trail_follows_the_running_feet_in_the_worn_skins_colour_and_is_gone_off_the_track()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        var trail = game.Player.playerSkinController.trail!;
        game.World.StepSeconds(1);
        Assert.Equal(0, trail.Length);

        game.StartRun();
        game.World.StepSeconds(1);
        Assert.Equal(PlayerTrail.PointCount, trail.Length);
        // Points run from newest to oldest across the pieces: the first point of the first piece
        // sits at the feet, the last point of the last piece is the far end.
        var newest = trail.pieces[0].GetPosition(0);
        Assert.True((newest - game.Player.Transform.Position).Length() < 0.2f, "the trail starts away from the feet");
        var oldest = trail.pieces[^1].GetPosition(trail.pieces[^1].PositionCount - 1);
        Assert.True(System.Numerics.Vector3.Distance(oldest, newest) > 1f, "the trail does not stretch behind the runner");
        Assert.True(SkinColours.TryGet(DataManager.Instance.GetPlayerData(PlayerSkin.boy).SkinTexture, out var boy));
        Assert.Equal(boy, trail.Colour);

        game.Player.SetSkin(PlayerSkin.girl);
        SkinColours.TryGet(DataManager.Instance.GetPlayerData(PlayerSkin.girl).SkinTexture, out var girl);
        Assert.Equal(girl, trail.Colour);
        // A piece has its own alpha, so that alpha is put on the skin colour and only the red,
        // green and blue can differ.
        Assert.Equal(girl.WithAlpha(trail.pieces[0].Colour.A), trail.pieces[0].Colour);

        game.Player.ChangeState(PlayerState.Idle);
        game.World.StepFrames(1);
        Assert.Equal(0, trail.Length);
        Assert.All(trail.pieces, p => Assert.Equal(0, p.PositionCount));
    }
}
