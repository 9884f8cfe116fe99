namespace PetDash.Engine.Animation;

using PetDash.Engine.Scene;

/// <summary>What a model file said about itself beyond its parts and clips: its kind and named numbers.</summary>
public sealed class ModelInfo : Component
{
    /// <summary>The model's kind as written in the file ("pet", "trainer" ...), for game code to dress it.</summary>
    public string Kind = "";

    /// <summary>The file the model was built from, relative to the assets folder.</summary>
    public string Source = "";

    /// <summary>Named numbers from the file (shared by every instance; read only).</summary>
    public Dictionary<string, float> Values = new(StringComparer.Ordinal);

    public float GetValue(string key, float fallback = 0) => Values.TryGetValue(key, out var v) ? v : fallback;
}
