namespace Zelk;
/// <summary>What a <see cref="KeyedStateMachine{TKey, TState}"/> asks of the states it switches between.</summary>
public interface IKeyedState
{
    bool CanEnterState { get; }
    bool CanExitState { get; }
    void OnEnterState();
    void OnExitState();
}
