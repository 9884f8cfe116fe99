namespace PetDash.Engine.Animation;
/// <summary>How a track moves between two key frames.</summary>
public enum KeyCurve
{
    /// <summary>Straight line from key to key.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next (no overshoot), for soft idles and bobs.</summary>
    Smooth,
}
