using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The skin picker, opened from the start screen's skin button. A hidden panel of the display until its screen is built.</summary>
public sealed class UISkinSelect : Component
{
}
