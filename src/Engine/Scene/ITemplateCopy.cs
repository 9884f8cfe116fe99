namespace PetDash.Engine.Scene;
/// <summary>A value owned by one component that each instance of a template needs its own copy of.</summary>
public interface ITemplateCopy
{
    object CopyForInstance();
}
