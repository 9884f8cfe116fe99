namespace PetDash.Engine.UI;
/// <summary>Implemented by components on a button's object that want to hear it go down and up.</summary>
public interface IUiPointerHandler
{
    void OnPointerDown();
    void OnPointerUp();
}
