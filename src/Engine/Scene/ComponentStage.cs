namespace PetDash.Engine.Scene;
/// <summary>
/// Where a component is in its life; hooks called out of this order are a bug, and debug builds report one
/// as an error before it runs.
/// </summary>
public enum ComponentStage
{
    /// <summary>Not yet created: no hook has run.</summary>
    Constructed,

    /// <summary>Created, its first frame still to come: it may be enabled and disabled, but gets no frame hooks.</summary>
    Created,

    /// <summary>Its first-frame hook has run (or it has none): frame and physics hooks run while it is enabled.</summary>
    Started,

    /// <summary>Destroyed: only the destroy hook runs, once.</summary>
    Destroyed,
}
