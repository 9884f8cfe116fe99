namespace PetDash.Engine.Sequences;
/// <summary>Something a sequence can wait on (a tween, a scene load).</summary>
public interface IWaitable
{
    bool IsFinished { get; }
}
