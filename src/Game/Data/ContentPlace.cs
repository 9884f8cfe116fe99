using System.Globalization;

namespace PetDash.Game.Data;
/// <summary>Where a value sits in the content: the file as shown in messages and the field path ("segments[0].width").</summary>
internal readonly record struct ContentPlace(string File, string Field)
{
    public ContentPlace At(string key) => new(File, Field.Length == 0 ? key : Field + "." + key);

    public ContentPlace Index(int i) => new(File, Field + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
}
