namespace PetDash.Engine.Scene;
/// <summary>The component hooks the world calls, named for error lines and for dispatch.</summary>
internal enum ComponentHook { Create, Enable, Start, Frame, AfterFrame, Physics, Disable, Destroy, Pause, Focus, Quit, TriggerEnter, TriggerExit }
