/*
 * Measures what a frame costs while many animated models play at once. Run registers the catalogue
 * before loading from it, gives each model instance a Driver, then lets FrameMeter step the world
 * and prints the result. Each Driver picks its mode once, in OnStart, and OnFrame follows it: a
 * locomotion mixer for pets, timed cross-fades for the rest.
 */
namespace PetDash.Bench;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>
/// Model animation under a busy screen: the whole cast twice over (about 90 models), pets on locomotion mixers
/// whose parameter moves every frame, the others cross-fading between two clips every second.
/// </summary>
public sealed class AnimationSection : IBenchSection
{
    private const int Copies = 2;

    public string Name => "animation";

    public void Run(TextWriter output)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        ModelCatalog.Register(world.Resources);
        var models = 0;
        for (var copy = 0; copy < Copies; copy++)
            foreach (var path in ModelCatalog.AllPaths())
            {
                var model = world.Instantiate(world.Resources.Load<SceneObject>(path)!);
                // A different phase for each model keeps them out of step, so cross-fades don't
                // all start on the same frame.
                model.AddComponent(new Driver { Phase = models++ * 0.37f });
            }
        var result = FrameMeter.Measure(world, warmupFrames: 1000, frames: 10000);
        output.WriteLine($"{Name} models: {models}");
        FrameMeter.Print(output, Name, result);
    }

    private sealed class Driver : Component
    {
        public float Phase;
        private AnimationPlayer player = null!;
        private LinearMixer? locomotion;
        private AnimationClip first = null!;
        private AnimationClip second = null!;
        private float nextSwitch;
        private bool onFirst;

        protected override void OnStart()
        {
            player = GetComponent<AnimationPlayer>()!;
            first = player.Clips[0];
            // A model with a single clip gets index 0 here too and fades between equal clips; one
            // without clips already fails on the line above.
            second = player.Clips[Math.Min(1, player.Clips.Count - 1)];
            if (GetComponent<PetModel>() is { } pet)
            {
                locomotion = new LinearMixer(2);
                locomotion.Clips[0] = pet.Idle;
                locomotion.Clips[1] = pet.Runing;
                player.Play(locomotion);
            }
        }

        protected override void OnFrame()
        {
            var t = World.Time.Time + Phase;
            if (locomotion != null)
            {
                // The sine is scaled from -1..1 to 0..1, sweeping between Idle at index 0 and
                // Runing at index 1.
                locomotion.Parameter = 0.5f + 0.5f * MathF.Sin(t);
                return;
            }
            if (t < nextSwitch) return;
            nextSwitch = t + 1f;
            onFirst = !onFirst;
            player.Play(onFirst ? first : second, 0.25f);
        }
    }
}
