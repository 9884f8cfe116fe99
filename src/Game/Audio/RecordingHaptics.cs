namespace PetDash.Game.Audio;
/// <summary>Haptics for a machine without a motor: taps are remembered (the latest few, for tests) and dropped.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private const int Keep = 64;
    private readonly List<HapticTypes> recent = new(Keep);

    public bool Enabled { get; set; } = true;

    /// <summary>The latest taps, oldest first.</summary>
    public IReadOnlyList<HapticTypes> Recent => recent;

    public int Count { get; private set; }

    public void Play(HapticTypes type)
    {
        if (!Enabled) return;
        if (recent.Count == Keep) recent.RemoveAt(0);
        recent.Add(type);
        Count++;
    }
}
