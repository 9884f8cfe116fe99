/*
 * Checks how the carried stack hands items to a receiver: which kinds go, how many, how often and
 * when they land. Setup builds a world with a profile, fills the carried counts and returns a
 * Receiver that records its calls. TrySpent takes the items off the stack and reports them as
 * started at once; stepping the world through the jump then delivers them.
 */
namespace PetDash.Game.Tests.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Track;

public class ItemStackTests
{
    /// <summary>Takes the kinds it is told to, a fixed number of units a copy.</summary>
    private sealed class Receiver(Transform point, int perCopy, params ItemType[] takes) : IItemReceive
    {
        /// <summary>
        /// Started is filled as a copy leaves the stack, Received when it lands, so comparing them
        /// shows the jump in between.
        /// </summary>
        public readonly List<(ItemType, int)> Started = new(), Received = new();
        public Transform ReceiveItemPoint => point;
        public void ReceiveItem(ItemType item, int number) => Received.Add((item, number));
        public void StartSpentItem(ItemType item, int number) => Started.Add((item, number));

        /// <summary>
        /// Caps a copy at perCopy, so an offer of 3 with a cap of 2 spends 2. The count is set even
        /// for a refused kind; the return value alone decides.
        /// </summary>
        public bool CanRevieItem(ItemType item, int number, out int spentNumber)
        {
            spentNumber = Math.Min(number, perCopy);
            return Array.IndexOf(takes, item) >= 0;
        }
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using
    /// variable.
    /// </summary>
    private static (World world, ItemStack stack, Receiver receiver) Setup(int candy, int mushroom, int egg, int perCopy, params ItemType[] takes)
    {
        var world = TrackWorld.Create();
        ItemStack stack = null!;
        world.Build(() =>
        {
            world.CreateObject("Profile").AddComponent<Profile>();
            stack = world.CreateObject("Stack").AddComponent<ItemStack>();
        });
        // The counts go in after the build has created the Profile. Slots 0, 1 and 2 are candy,
        // mushroom and egg.
        var block = ItemStack.Carried;
        block.numbers[0] = candy;
        block.numbers[1] = mushroom;
        block.numbers[2] = egg;
        var point = world.CreateObject("House").Transform;
        point.Position = new System.Numerics.Vector3(0, 0, 6);
        world.StepFrames(1);
        return (world, stack, new Receiver(point, perCopy, takes));
    }

    [Fact]
    public void One_spend_sends_a_copy_of_every_taken_kind_in_order_and_they_land_after_the_jump()
    {
        var (world, stack, receiver) = Setup(5, 0, 3, 2, ItemType.Candy, ItemType.Mushroom, ItemType.Egg);
        using var _ = world;

        stack.TrySpent(receiver, 2);

        Assert.Equal(new[] { (ItemType.Candy, 2), (ItemType.Egg, 2) }, receiver.Started);
        // The stack shrinks at the throw, before anything lands: 5 - 2 leaves 3 candies and 3 - 2
        // leaves 1 egg. Mushrooms are accepted, but with none carried no empty copy is sent.
        Assert.Equal(new[] { 3, 0, 1 }, ItemStack.Carried.numbers);
        Assert.Equal(world.Time.Time, stack.lastSpentTime);
        world.StepSeconds(GameSetting.Instance.SpentJumpDuration + 0.05f);
        Assert.Equal(new[] { (ItemType.Candy, 2), (ItemType.Egg, 2) }, receiver.Received);
    }

    [Fact]
    public void A_second_spend_within_the_rate_spends_nothing_and_one_after_it_spends_again()
    {
        var (world, stack, receiver) = Setup(5, 0, 0, 1, ItemType.Candy);
        using var _ = world;

        stack.TrySpent(receiver, 1);
        var first = stack.lastSpentTime;
        // Half the rate is too soon. The 0.6 added later brings the total to 1.1 times the rate,
        // just past the limit, and two spends of one leave 3 of 5 candies.
        world.StepSeconds(ItemStack.spawnRate * 0.5f);
        stack.TrySpent(receiver, 1);
        Assert.Single(receiver.Started);
        Assert.Equal(first, stack.lastSpentTime);

        world.StepSeconds(ItemStack.spawnRate * 0.6f);
        stack.TrySpent(receiver, 1);
        Assert.Equal(2, receiver.Started.Count);
        Assert.Equal(3, ItemStack.Carried.numbers[0]);
    }

    /// <summary>
    /// The first row carries nothing; the second carries only mushrooms, which this receiver does
    /// not take.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 4, 0)]
    public void Nothing_to_give_or_nothing_taken_spends_nothing_and_keeps_the_last_spend_time(int candy, int mushroom, int egg)
    {
        var (world, stack, receiver) = Setup(candy, mushroom, egg, 1, ItemType.Candy, ItemType.Egg);
        using var _ = world;

        stack.TrySpent(receiver, 1);

        Assert.Empty(receiver.Started);
        // Negative infinity means no spend yet. A try that gives nothing must leave it so, or it
        // would delay the next real spend; the receiver is remembered all the same.
        Assert.Equal(float.NegativeInfinity, stack.lastSpentTime);
        Assert.Equal(new[] { candy, mushroom, egg }, ItemStack.Carried.numbers);
        Assert.Same(receiver, stack.receive);
    }
}
