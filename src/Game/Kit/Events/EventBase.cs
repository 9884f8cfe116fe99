namespace Zelk;
/// <summary>An event identity: firing it reaches every listener registered for this object.</summary>
public class EventBase
{
    public void Fire() => Fire(null);

    public virtual void Fire(object? ob) => EventManager.FireEvent(this, ob);
}
