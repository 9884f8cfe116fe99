namespace PetDash.Engine.Behaviour;
/// <summary>When a <see cref="Repeat"/> stops.</summary>
internal enum RepeatMode
{
    Times,
    Forever,
    UntilFailure,
    UntilSuccess,
}
