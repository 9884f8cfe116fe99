namespace PetDash.Engine.Animation;

using PetDash.Engine.Resources;

/// <summary>A model file that cannot be built; the message names the file and the field at fault.</summary>
public sealed class ModelFormatException : ContentFormatException
{
    public ModelFormatException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
    }

    public string File { get; }
    public string Field { get; }
}
