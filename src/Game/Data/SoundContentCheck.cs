namespace PetDash.Game.Data;
/// <summary>The sound definitions (assets/sounds) against their schema, patterns included.</summary>
internal static class SoundContentCheck
{
    public static void Check(List<ContentFile> sounds, ContentReport report)
    {
        foreach (var file in sounds)
            if (file.Root is { } root) SoundSchema.Sound.Check(root, file.Top, report);
    }
}
