using System.Globalization;

namespace PetDash.Game.Pets;

/// <summary>Waiting times as "mm:ss", each made once, so the countdowns shown every frame allocate nothing.</summary>
public static class IsLandCountdown
{
    private static string[] texts = Array.Empty<string>();

    /// <summary>Makes the texts up to <paramref name="seconds"/> now, while the island loads, rather than during play.</summary>
    public static void Prepare(int seconds)
    {
        for (var s = seconds; s >= 0; s--) Text(TimeSpan.FromSeconds(s));
    }

    public static string Text(TimeSpan left)
    {
        var seconds = Math.Max(0, (int)left.TotalSeconds);
        if (seconds >= texts.Length) Array.Resize(ref texts, seconds + 1);
        return texts[seconds] ??= (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
