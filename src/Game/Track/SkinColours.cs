namespace PetDash.Game.Track;

using PetDash.Engine.Maths;

/// <summary>The main colour of each skin's colour scheme, for pictures that show a skin.</summary>
public static class SkinColours
{
    public static bool TryGet(string? scheme, out Colour colour)
    {
        colour = Colour.White;
        if (string.IsNullOrEmpty(scheme)) return false;
        if (scheme.StartsWith('#'))
        {
            colour = Colour.FromHex(scheme);
            return true;
        }
        // The design data names schemes "skin_" + the skin's name.
        if (scheme.StartsWith("skin_", StringComparison.Ordinal)) scheme = scheme["skin_".Length..];
        colour = scheme switch
        {
            "boy" => Colour.FromHex("#42A5F5"),
            "girl" => Colour.FromHex("#F06292"),
            "ninja" => Colour.FromHex("#37474F"),
            "robot" => Colour.FromHex("#B0BEC5"),
            "pirate" => Colour.FromHex("#D84315"),
            _ => Colour.FromHex("#FFD54F"),
        };
        return true;
    }
}
