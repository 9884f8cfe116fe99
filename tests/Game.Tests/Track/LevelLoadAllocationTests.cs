namespace PetDash.Game.Tests.Track;

using PetDash.Game.Data;
using PetDash.Game.Tests.Flow;
using PetDash.Game.UI;

public class LevelLoadAllocationTests
{
    private const long Budget = 10_000_000;

    // The load that follows a level: the old one goes, the next is built from its file and the ground is baked
    // again in the frame after. The first load fills the caches every level shares (primitive shapes, pools).
    [Fact]
    public void Loading_each_shipped_level_after_the_first_allocates_at_most_ten_megabytes()
    {
        using var game = new GameWorld(GameWorld.OwnerOf());
        game.World.StepFrames(2);
        var count = DataManager.Instance.levelList.Length;
        for (var level = 1; level <= count + 1; level++)
        {
            Profile.Instance.Level = level;
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameplayUI.Instance.RestAndLoadLevel(level);
            game.World.StepFrames(2);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (level > 1) Assert.True(bytes <= Budget, $"level {level}: {bytes / 1e6:0.0} MB");
        }
    }
}
