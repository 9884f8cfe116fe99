namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>
/// States registered under enumeration keys, one of them current. A change sets the new key, exits the old
/// state, then enters the new one, all inside a change context that <see cref="PreviousKey"/> reads.
/// </summary>
public sealed class KeyedStateMachine<TKey, TState> : ITemplateCopy
    where TKey : struct, Enum
    where TState : class, IKeyedState
{
    private readonly Dictionary<TKey, TState> states = new();

    /// <summary>The last key set; the enumeration's value 0 before any change.</summary>
    public TKey CurrentKey { get; private set; }

    public TState? CurrentState { get; private set; }

    /// <summary>The key being left by the change in progress (innermost when changes nest).</summary>
    public TKey PreviousKey => StateChangeContext<TKey>.PreviousKey;

    /// <summary>Registers a state; a key already present is an error.</summary>
    public void Add(TKey key, TState state) => states.Add(key, state);

    public bool ContainsKey(TKey key) => states.ContainsKey(key);

    /// <summary>
    /// Changes to <paramref name="key"/> unless it is current already or a state refuses; returns whether
    /// <paramref name="key"/> is current afterwards.
    /// </summary>
    public bool TrySetState(TKey key)
    {
        if (EqualityComparer<TKey>.Default.Equals(key, CurrentKey)) return true;
        if (!states.TryGetValue(key, out var next)) return false;
        StateChangeContext<TKey>.Open(CurrentKey);
        try
        {
            if ((CurrentState != null && !CurrentState.CanExitState) || !next.CanEnterState) return false;
            Switch(key, next);
            return true;
        }
        finally
        {
            StateChangeContext<TKey>.Close();
        }
    }

    /// <summary>Enters <paramref name="key"/> without asking the states, re-entering a current one; a missing key leaves no state current.</summary>
    public void ForceSetState(TKey key)
    {
        states.TryGetValue(key, out var next);
        StateChangeContext<TKey>.Open(CurrentKey);
        try
        {
            Switch(key, next);
        }
        finally
        {
            StateChangeContext<TKey>.Close();
        }
    }

    private void Switch(TKey key, TState? next)
    {
        var old = CurrentState;
        CurrentKey = key;
        old?.OnExitState();
        CurrentState = next;
        next?.OnEnterState();
    }

    /// <summary>A copied machine starts empty: its copy registers its own states.</summary>
    public object CopyForInstance() => new KeyedStateMachine<TKey, TState>();
}
