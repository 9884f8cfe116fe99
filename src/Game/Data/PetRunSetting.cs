namespace PetDash.Game.Data;
/// <summary>Tuning of the pets' walk along the path into the pet house.</summary>
public sealed class PetRunSetting : ConfigAsset<PetRunSetting>
{
    public float MovingPathSpeed = 12;
}
