namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>A text file of the resources, read whole.</summary>
public sealed record TextAsset(string Text)
{
    /// <summary>The text at a resource path, or null when there is none.</summary>
    public static TextAsset? Load(string path) => World.Current.Resources.LoadText(path) is { } text ? new TextAsset(text) : null;
}
