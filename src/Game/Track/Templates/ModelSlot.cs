namespace PetDash.Game.Track.Templates;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

/// <summary>
/// Builds a model file's figure under its object when created, so templates made in code (pooled pick-ups,
/// level pieces) can show a model without copying it into every template.
/// </summary>
public sealed class ModelSlot : Component
{
    public string Path = "";

    /// <summary>A looping clip to start at once; empty leaves the model in its rest pose.</summary>
    public string Clip = "";

    public SceneObject? Model { get; private set; }

    protected override void OnCreate()
    {
        // Many slots share a model: a missing or broken one is logged once by the store, not once per slot.
        var template = World.Resources.Require<SceneObject>(Path);
        if (template == null) return;
        Model = World.Instantiate(template, Transform);
        Model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (Clip.Length == 0) return;
        var player = Model.GetComponent<AnimationPlayer>();
        if (player != null && player.HasClip(Clip)) player.Play(Clip);
    }
}
