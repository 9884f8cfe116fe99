/*
 * Exercises event objects that listeners join directly or through a static manager, and the two
 * components that relay and fire such events. The plain event tests compare what two listener
 * methods wrote into one list, so its order proves the call order. xUnit makes a new instance of
 * the class for each test, so the list starts empty.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Kit;

public class EventBusTests
{
    private readonly List<string> heard = new();

    private void First(object? payload) => heard.Add("first " + payload);
    private void Second(object? payload) => heard.Add("second " + payload);

    [Fact]
    public void Listeners_hear_an_event_once_each_in_registration_order()
    {
        using var world = KitWorld.Create();
        var e = new EventBase();
        e.AddListener(Second);
        EventManager.AddListener(e, First);
        // The second registration neither doubles the call nor moves Second behind First: the
        // expected list has it once, in first place.
        e.AddListener(Second);

        e.Fire("go");
        // A separate event object shares no listeners with e, so "elsewhere" must not reach the
        // list.
        new EventBase().Fire("elsewhere");

        Assert.Equal(new[] { "second go", "first go" }, heard);
    }

    [Fact]
    public void A_removed_listener_is_not_called_and_removing_an_unknown_one_does_nothing()
    {
        using var world = KitWorld.Create();
        var e = new EventBase();
        e.AddListener(First);
        e.RemoveListener(Second);
        e.RemoveListener(First);

        e.Fire();

        Assert.Empty(heard);
    }

    [Fact]
    public void A_vector_event_carries_its_vector_and_fired_bare_carries_zero()
    {
        using var world = KitWorld.Create();
        var e = new Vector3dEvent();
        e.AddListener(First);

        e.Fire(new Vector3(1, 2, 3));
        e.Fire();

        Assert.Equal(new[] { "first <1, 2, 3>", "first <0, 0, 0>" }, heard);
        Assert.Throws<InvalidCastException>(() => e.Fire("up"));
    }

    [Fact]
    public void A_receiver_relays_while_enabled_and_an_enable_trigger_fires_each_time_it_is_enabled()
    {
        using var world = KitWorld.Create();
        var e = new EventBase();
        var receiverObject = world.CreateObject("receiver");
        // Inactive while the component is added, so that sourceEvent is in place before the
        // receiver is first enabled.
        receiverObject.SetActive(false);
        var receiver = receiverObject.AddComponent<EventReiceiver>();
        receiver.sourceEvent = e;
        var relayed = 0;
        receiver.OnEventFire += () => relayed++;
        receiverObject.SetActive(true);
        var triggerObject = world.CreateObject("trigger");
        triggerObject.SetActive(false);
        triggerObject.AddComponent<EnableTriggerEvent>().sourceEvent = e;

        triggerObject.SetActive(true);
        triggerObject.SetActive(false);
        triggerObject.SetActive(true);
        // The trigger is enabled three times, but the third comes after this line, so only two are
        // relayed.
        receiverObject.SetActive(false);
        triggerObject.SetActive(false);
        triggerObject.SetActive(true);

        Assert.Equal(2, relayed);
    }
}
