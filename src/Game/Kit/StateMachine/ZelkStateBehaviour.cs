namespace Zelk;
/// <summary>
/// One state of a <see cref="ZelkStateMachine{KEY, Owner}"/>, registered under <see cref="KEY"/>. States keep no
/// per-actor data: everything lives on <see cref="Owner"/>.
/// </summary>
public abstract class ZelkStateBehaviour<TKEY, TOwner> : IKeyedState
    where TKEY : struct, Enum
    where TOwner : class
{
    public TKEY KEY;

    /// <summary>The machine using this state; set by <see cref="Init"/>.</summary>
    public TOwner Owner = null!;

    public virtual bool CanEnterState => true;
    public virtual bool CanExitState => true;

    public virtual void OnEnterState()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnExitState()
    {
    }

    public void Init(TOwner owner) => Owner = owner;
}
