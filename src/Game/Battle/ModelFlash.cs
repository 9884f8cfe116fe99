namespace PetDash.Game.Battle;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;

/// <summary>
/// The emission colour of a battle pet's parts: the hit flash (to the damage colour and back, leg after leg)
/// and the catch glow (to the damage colour once, and held). Every part of the model flashes, not only its
/// body, so the whole pet reads as hit. Driven by the frame, so a fight allocates nothing for it.
/// </summary>
public sealed class ModelFlash : Component
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Colour> rest = new();
    private Colour colour;
    private float legDuration, elapsed;
    private int legs;
    private bool glowing, running;

    public bool IsFlashing => running && !glowing;
    public bool IsGlowing => glowing;

    /// <summary>
    /// Takes the parts of <paramref name="model"/> and their resting emission; null forgets the last model. The
    /// last model's parts go back to rest first, so a model shown again does not keep a flash or a glow.
    /// </summary>
    public void Bind(SceneObject? model)
    {
        if (running || glowing) Apply(0f);
        renderers.Clear();
        rest.Clear();
        running = glowing = false;
        if (model == null) return;
        model.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) rest.Add(r.Material.EmissionColour);
    }

    /// <summary><paramref name="number"/> legs of <paramref name="duration"/> seconds, there and back, ending at rest.</summary>
    public void Flash(Colour to, float duration, int number)
    {
        if (glowing) return;
        colour = to;
        legDuration = duration;
        legs = number;
        elapsed = 0;
        running = true;
    }

    /// <summary>From the colour shown now to <paramref name="to"/> over <paramref name="duration"/> seconds, then held.</summary>
    public void Glow(Colour to, float duration)
    {
        for (var i = 0; i < renderers.Count; i++) rest[i] = renderers[i].Material.EmissionColour;
        colour = to;
        legDuration = duration;
        legs = 1;
        elapsed = 0;
        running = glowing = true;
    }

    protected override void OnFrame()
    {
        if (!running) return;
        elapsed += World.Time.DeltaTime;
        var leg = (int)(elapsed / legDuration);
        if (leg >= legs)
        {
            running = false;
            Apply(glowing ? 1f : legs % 2 == 0 ? 0f : 1f);
            return;
        }
        var t = Easing.Evaluate(Ease.InOutSine, elapsed / legDuration - leg);
        Apply(leg % 2 == 0 ? t : 1f - t);
    }

    private void Apply(float amount)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (IsLive(renderers[i])) renderers[i].Material.EmissionColour = Colour.Lerp(rest[i], colour, amount);
    }
}
