namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>
/// A component driven by keyed states. The owner fills <see cref="_states"/>, calls <see cref="InitStates"/>
/// once, enters its first state with <see cref="ForceToState"/> and calls <see cref="OnStateUpdate"/> from its
/// own per-frame step.
/// </summary>
public abstract class ZelkStateMachine<KEY, Owner> : Component
    where KEY : struct, Enum
    where Owner : ZelkStateMachine<KEY, Owner>
{
    public KeyedStateMachine<KEY, ZelkStateBehaviour<KEY, Owner>> stateMachine = new();

    /// <summary>The key <see cref="ForceToStartState"/> enters.</summary>
    public KEY startStateKey;

    /// <summary>The states of this machine, in any order, one per key.</summary>
    public ZelkStateBehaviour<KEY, Owner>[] _states = Array.Empty<ZelkStateBehaviour<KEY, Owner>>();

    public ZelkStateBehaviour<KEY, Owner>[] states = Array.Empty<ZelkStateBehaviour<KEY, Owner>>();

    /// <summary>Machines are created after the services they use and before ordinary components.</summary>
    public override int CreationPriority => -1;

    public KEY CurrentState => stateMachine.CurrentKey;

    /// <summary>The key being left, read inside a state's exit or enter step; value 0 outside every change.</summary>
    public KEY PreState => stateMachine.PreviousKey;

    public virtual void InitStates()
    {
        states = new ZelkStateBehaviour<KEY, Owner>[_states.Length];
        for (var i = 0; i < _states.Length; i++) states[i] = _states[i];
        foreach (var state in states)
        {
            stateMachine.Add(state.KEY, state);
            state.Init((Owner)this);
        }
    }

    public void ForceToStartState() => ForceToState(startStateKey);

    public void ForceToState(KEY key) => stateMachine.ForceSetState(key);

    /// <summary>The normal transition; nothing happens when <paramref name="key"/> is current.</summary>
    public void ChangeState(KEY key)
    {
        if (!stateMachine.ContainsKey(key))
            throw new InvalidOperationException(ToString() + " state machine not contains : " + key.ToString());
        stateMachine.TrySetState(key);
    }

    public void OnStateUpdate() => stateMachine.CurrentState?.OnUpdate();
}
