/*
 * Measures the frame cost of tweens, sequences and trigger volumes running together in one world.
 * Build fills the world before FrameMeter steps it, and the small components then keep it busy
 * from their own callbacks. Guns reset their bullets in the physics step, counters react to
 * trigger contacts, and sequence runners start a coroutine in OnStart.
 */
using System.Numerics;

namespace PetDash.Bench;

using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>
/// The engine core under a run-like load: 1,000 endless tweens (60 of them carry trigger volumes along the
/// track), 200 sequences cycling through their waits, and 300 trigger volumes with a few fast bodies.
/// </summary>
public sealed class CoreSection : IBenchSection
{
    private const int Tweens = 1000;
    private const int Sequences = 200;
    private const int Volumes = 300;
    private const int MovingVolumes = 60;
    private const int Bullets = 8;

    public string Name => "core";

    public void Run(TextWriter output)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        Build(world);
        var result = FrameMeter.Measure(world, warmupFrames: 2000, frames: 20000);
        FrameMeter.Print(output, Name, result);
    }

    private static void Build(World world)
    {
        // Counts the tweens made so far, so the 60 on moving volumes are part of the 1,000 and the
        // later loop adds only 940.
        var tweens = 0;
        for (var i = 0; i < Volumes; i++)
        {
            var o = world.CreateObject("volume" + i);
            // Five lanes, x from -2 to 2, with a volume every 0.6 along z: volume 7 sits at x 0, z
            // 4.2.
            o.Transform.Position = new Vector3(i % 5 - 2, 0.5f, i * 0.6f);
            o.AddComponent(new TriggerVolume
            {
                Shape = (VolumeShape)(i % 3),
                Size = new Vector3(1.2f, 1, 0.3f),
                Radius = 0.4f,
                Height = 1.5f,
            });
            if (i % 4 == 0) o.AddComponent(new TriggerCounter());
            if (i < MovingVolumes)
            {
                // Durations run from 1.5 to 3 seconds in seven steps, so neighbouring volumes
                // drift apart instead of moving as a block.
                o.Transform.MoveTo(o.Transform.Position + new Vector3(0, 0, 12), 1.5f + i % 7 * 0.25f)
                    .SetLoops(-1, LoopType.Yoyo);
                tweens++;
            }
        }
        for (var i = 0; i < Bullets; i++)
        {
            var o = world.CreateObject("bullet" + i);
            o.AddComponent(new TriggerVolume { Shape = VolumeShape.Sphere, Radius = 0.1f });
            o.AddComponent(new RigidBody { UseGravity = false });
            // Eight bullets share five lanes, so bullets 5 to 7 reuse the lanes of 0 to 2. Track
            // is 300 * 0.6 = 180, just past the last volume at z 179.4.
            o.AddComponent(new Gun { Lane = i % 5 - 2, Track = Volumes * 0.6f });
        }
        for (var i = 0; tweens < Tweens; i++, tweens++)
        {
            var o = world.CreateObject("tweened" + i);
            var t = o.Transform;
            var tween = (i % 3) switch
            {
                0 => t.MoveTo(new Vector3(i, 3, 0), 0.7f + i % 11 * 0.1f),
                1 => t.ScaleTo(1.5f, 0.4f + i % 5 * 0.1f),
                _ => t.RotateEulerTo(new Vector3(0, 360, 0), 2f),
            };
            tween.SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart).SetEase(i % 4 == 0 ? Ease.InOutSine : Ease.OutQuad);
        }
        for (var i = 0; i < Sequences; i++)
            world.CreateObject("runner" + i).AddComponent(new SequenceRunner { Phase = i });
    }

    private sealed class TriggerCounter : Component
    {
        public int Contacts;
        protected override void OnTriggerEnter(Component other) => Contacts++;
        protected override void OnTriggerExit(Component other) => Contacts--;
    }

    /// <summary>Fires its bullet down the track at 40 m/s and brings it back at the end.</summary>
    private sealed class Gun : Component
    {
        public float Lane;
        public float Track;

        protected override void OnPhysicsStep()
        {
            // Leaves a bullet alone while it moves short of the track's end. One at rest is fired
            // from z 0, as is one that has reached 180, after about 4.5 seconds at 40 m/s.
            if (Transform.Position.Z < Track && GetComponent<RigidBody>()!.Velocity != Vector3.Zero) return;
            Transform.Position = new Vector3(Lane, 0.5f, 0);
            GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 40);
        }
    }

    private sealed class SequenceRunner : Component
    {
        public int Phase;
        private int ticks;
        private Func<bool> ready = null!;

        protected override void OnStart()
        {
            // Kept in a field because a lambda written at the wait would create a new delegate
            // each time it was reached.
            ready = () => ticks % 3 == 0;
            StartSequence(IE_Cycle());
        }

        private IEnumerator<Wait> IE_Cycle()
        {
            while (true)
            {
                // Ten wait lengths from 0.05 to 0.14 seconds spread the runners over different
                // frames; Phase 13 waits 0.08.
                yield return Wait.ForSeconds(0.05f + Phase % 10 * 0.01f);
                ticks++;
                yield return Wait.NextFrame;
                ticks++;
                yield return Wait.Until(ready);
                yield return Wait.ForRealSeconds(0.03f);
            }
        }
    }
}
