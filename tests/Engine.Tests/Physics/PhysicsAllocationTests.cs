/*
 * Checks that stepping a crowded physics scene allocates no managed memory once it has warmed up.
 * The test fills a world with 300 trigger volumes and ten fast bodies, runs it for five seconds,
 * then compares the thread's allocation counter across ten more. Shuttle keeps some volumes moving
 * past the others, and Counter shows that contacts really began and ended during the run.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Physics;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class PhysicsAllocationTests
{
    private sealed class Counter : Component
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter(Component other) => Enters++;
        protected override void OnTriggerExit(Component other) => Exits++;
    }

    private sealed class Shuttle : Component
    {
        public float Speed = 6;
        protected override void OnFrame()
        {
            var p = Transform.Position;
            // Frames have a constant length here, so one reversed step undoes the step that
            // crossed the limit and the direction does not flip again at once.
            if (p.Z > 60 || p.Z < 0) Speed = -Speed;
            Transform.Position = p + new Vector3(0, 0, Speed * World.Time.DeltaTime);
        }
    }

    [Fact]
    public void Steps_with_hundreds_of_volumes_moving_and_meeting_allocate_nothing()
    {
        using var world = TestWorld.Create();
        var counter = new Counter();
        for (var i = 0; i < 300; i++)
        {
            var o = world.CreateObject("v" + i);
            o.Transform.Position = new Vector3(i % 3 * 2f, 0.5f, i * 0.2f);
            var v = TriggerVolume.Box(o, new Vector3(1, 1, 0.3f));
            if (i % 3 == 0) v.Shape = VolumeShape.Sphere;
            // Comes after the sphere line and wins where both match: volume 3 is a sphere, volume
            // 15 a capsule, volume 1 stays a box.
            if (i % 5 == 0) v.Shape = VolumeShape.Capsule;
            if (i % 10 == 0) o.AddComponent(new Shuttle { Speed = 3 + i % 7 });
            if (i == 0) o.AddComponent(counter);
        }
        for (var i = 0; i < 10; i++)
        {
            var o = world.CreateObject("bullet" + i);
            o.Transform.Position = new Vector3(0, 0.5f, -i);
            TriggerVolume.Sphere(o, 0.05f);
            o.AddComponent(new RigidBody { UseGravity = i % 2 == 0, Velocity = new Vector3(0, 4, 40) });
        }
        // Gives one-time allocations 300 frames to happen before the first reading.
        world.StepFrames(300, 1 / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(600, 1 / 60f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(counter.Enters > 0 && counter.Exits > 0);
        Assert.True(world.Physics.ContactCount > 100);
        Assert.Equal(0, bytes);
    }
}
