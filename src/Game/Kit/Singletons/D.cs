namespace Zelk;
/// <summary>A data asset that can serve as a singleton instance.</summary>
public abstract class D
{
    /// <summary>Called once, when the asset becomes the singleton instance.</summary>
    public abstract void OnInit();
}
