namespace PetDash.Game.Data;

using PetDash.Engine.Rendering;

/// <summary>The particle effects (assets/fx), read by the engine's own reader, which knows their fields and ranges.</summary>
internal static class EffectContentCheck
{
    public static void Check(List<ContentFile> effects, ContentReport report)
    {
        foreach (var file in effects)
        {
            if (file.Root == null) continue;
            try
            {
                ParticlePreset.Parse(file.Text, file.Name);
            }
            catch (FormatException e)
            {
                report.Add(file.Top, e.Message);
            }
        }
    }
}
