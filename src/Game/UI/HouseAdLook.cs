namespace PetDash.Game.UI;

using PetDash.Engine.Maths;

/// <summary>What one kind of house-ad card says and how long it stays.</summary>
/// <param name="Seconds">Real seconds the card runs; at the end it closes itself (a video pays its reward first).</param>
/// <param name="CloseAfter">Real seconds before the close button appears.</param>
public sealed record HouseAdLook(
    string Badge, string Title, string Line, string Caption, Colour Back, Colour Accent, string[] Art, float Seconds, float CloseAfter, bool Rewards)
{
    public static readonly HouseAdLook Interstitial = new(
        "AD", "PET ARENA", "Train your team and beat every trainer!", "PLAY FREE",
        Colour.FromBytes(96, 60, 200), Colour.FromBytes(255, 201, 60), new[] { "sword", "egg", "star" }, 5f, 2f, Rewards: false);

    public static readonly HouseAdLook Rewarded = new(
        "REWARDED VIDEO", "PET ISLAND", "Wild pets are waiting to be caught!", "WATCH TO THE END",
        Colour.FromBytes(30, 150, 220), Colour.FromBytes(88, 204, 92), new[] { "heart", "mushroom", "gift" }, 5f, 0f, Rewards: true);

    public static readonly HouseAdLook AppOpen = new(
        "AD", "PETDASH", "Welcome back! Your pets missed you.", "LET'S GO",
        Colour.FromBytes(255, 120, 80), Colour.FromBytes(255, 230, 120), new[] { "coin", "egg", "candy" }, 3f, 1f, Rewards: false);
}
