namespace PetDash.Game.Flow;
/// <summary>Something the level reset puts back to its start state.</summary>
public interface IResetLevel
{
    void DOReset();
}
