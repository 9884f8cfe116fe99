namespace PetDash.Engine.Resources;
/// <summary>A content file that its loader cannot use; the message names the file and the field at fault.</summary>
public class ContentFormatException(string message) : Exception(message);
