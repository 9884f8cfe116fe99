using System.Globalization;

namespace PetDash.Game.Pets;

/// <summary>Waiting times as "mm:ss", each made once, so the countdowns shown every frame allocate nothing.</summary>
public static class IsLandCountdown
{
    private static string[] texts = Array.Empty<string>();

    public static string Text(TimeSpan left)
    {
        var seconds = Math.Max(0, (int)left.TotalSeconds);
        if (seconds >= texts.Length) Array.Resize(ref texts, seconds + 1);
        return texts[seconds] ??= (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
