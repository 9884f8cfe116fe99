using PetDash.Engine;

namespace PetDash.Game;

/// <summary>A level file that cannot be built; the message names the file and the field.</summary>
public sealed class LevelFormatException(string message) : ContentFormatException(message);
