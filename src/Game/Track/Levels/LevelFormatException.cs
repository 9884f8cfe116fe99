namespace PetDash.Game.Track.Levels;

using PetDash.Engine.Resources;

/// <summary>A level file that cannot be built; the message names the file and the field.</summary>
public sealed class LevelFormatException(string message) : ContentFormatException(message);
