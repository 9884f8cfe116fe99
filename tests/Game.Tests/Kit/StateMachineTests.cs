/*
 * Checks state machines keyed by an enumeration. InitStates registers the states, ChangeState
 * switches under conditions, ForceToState switches without them, and OnStateUpdate ticks the
 * current state. MoodState logs its key with the machine's CurrentState and PreState in each hook,
 * so one ordered list shows both the sequence and what a hook can see. PreState holds the old key
 * only while a change runs and otherwise reads as the default key.
 */
using Zelk;

namespace PetDash.Game.Tests.Kit;

using PetDash.Engine.Scene;

public class StateMachineTests
{
    /// <summary>
    /// Calm has the value 0, so it is what CurrentState reads before any entry and what PreState
    /// falls back to outside a change.
    /// </summary>
    public enum Mood { Calm, Happy, Sad, Angry }

    public enum Weather { Sun, Rain }

    private sealed class Actor : ZelkStateMachine<Mood, Actor>
    {
        public readonly List<string> Log = new();
    }

    /// <summary>
    /// The hooks read Owner, which no test sets by hand, so the machine has to supply it before
    /// calling them.
    /// </summary>
    private sealed class MoodState : ZelkStateBehaviour<Mood, Actor>
    {
        public Action? OnEnter;
        public bool RefuseExit;

        public override bool CanExitState => !RefuseExit;

        public override void OnEnterState()
        {
            Owner.Log.Add($"enter {KEY} cur={Owner.CurrentState} pre={Owner.PreState}");
            // Runs after the log line, so entries from a change started in here follow this
            // state's own "enter" entry.
            OnEnter?.Invoke();
        }

        public override void OnExitState() => Owner.Log.Add($"exit {KEY} cur={Owner.CurrentState} pre={Owner.PreState}");

        public override void OnUpdate() => Owner.Log.Add($"update {KEY} pre={Owner.PreState}");
    }

    private sealed class Sky : ZelkStateMachine<Weather, Sky>
    {
    }

    private sealed class SkyState : ZelkStateBehaviour<Weather, Sky>
    {
        public Action? OnEnter;

        public override void OnEnterState() => OnEnter?.Invoke();
    }

    /// <summary>
    /// Registers one state per key but enters none, so a test must make the first entry itself.
    /// ToDictionary throws on a repeated key, so a duplicate registration cannot be set up through
    /// here. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (World world, Actor actor, Dictionary<Mood, MoodState> states) Build(params Mood[] keys)
    {
        var world = KitWorld.Create();
        var actor = world.CreateObject("hero").AddComponent<Actor>();
        var states = keys.ToDictionary(k => k, k => new MoodState { KEY = k });
        actor._states = states.Values.ToArray();
        actor.InitStates();
        return (world, actor, states);
    }

    [Fact]
    public void A_change_sets_the_key_exits_the_old_state_then_enters_the_new_one_with_the_old_key_as_prestate()
    {
        var (world, actor, _) = Build(Mood.Happy, Mood.Sad);
        using var _w = world;
        actor.ForceToState(Mood.Happy);
        // Drops the entries of the setup, leaving only those of the change under test.
        actor.Log.Clear();

        actor.ChangeState(Mood.Sad);

        // The key is switched before the exit hook runs, so the leaving state already sees cur=Sad
        // and can learn where the machine is going.
        Assert.Equal(new[] { "exit Happy cur=Sad pre=Happy", "enter Sad cur=Sad pre=Happy" }, actor.Log);
        Assert.Equal(Mood.Sad, actor.CurrentState);
        Assert.Equal(Mood.Calm, actor.PreState);
    }

    [Fact]
    public void Changing_to_the_current_key_does_nothing_even_before_the_first_entry()
    {
        var (world, actor, _) = Build(Mood.Calm, Mood.Happy);
        using var _w = world;

        // CurrentState already reads Calm by default, so this counts as no change although Calm is
        // registered and was not entered. ChangeState therefore cannot make the first entry into
        // the default key, and the update finds no state to tick.
        actor.ChangeState(Mood.Calm);
        actor.OnStateUpdate();
        Assert.Empty(actor.Log);
        Assert.Equal(Mood.Calm, actor.CurrentState);

        actor.ForceToState(Mood.Happy);
        actor.Log.Clear();
        actor.ChangeState(Mood.Happy);
        Assert.Empty(actor.Log);
    }

    [Fact]
    public void Forcing_the_current_key_exits_and_enters_it_again()
    {
        var (world, actor, _) = Build(Mood.Happy);
        using var _w = world;
        actor.ForceToState(Mood.Happy);
        actor.Log.Clear();

        actor.ForceToState(Mood.Happy);

        // Old and new key are the same here, so pre equals cur in both hooks.
        Assert.Equal(new[] { "exit Happy cur=Happy pre=Happy", "enter Happy cur=Happy pre=Happy" }, actor.Log);
    }

    [Fact]
    public void Changing_to_an_unregistered_key_fails_with_the_machine_and_key_name_and_keeps_the_state()
    {
        var (world, actor, _) = Build(Mood.Happy, Mood.Sad);
        using var _w = world;
        actor.ForceToState(Mood.Happy);
        actor.Log.Clear();

        var e = Assert.Throws<InvalidOperationException>(() => actor.ChangeState(Mood.Angry));

        Assert.Equal("hero (Actor) state machine not contains : Angry", e.Message);
        // The lookup fails before the key is touched or a hook is called, so the machine stays
        // usable in Happy.
        Assert.Equal(Mood.Happy, actor.CurrentState);
        Assert.Empty(actor.Log);
    }

    [Fact]
    public void Forcing_an_unregistered_key_leaves_no_state_to_update()
    {
        var (world, actor, _) = Build(Mood.Happy);
        using var _w = world;
        actor.ForceToState(Mood.Happy);
        // Unlike ChangeState this does not throw: the key moves to Angry with no state behind it.
        // The log is cleared afterwards, so the test does not settle whether Happy was exited.
        actor.ForceToState(Mood.Angry);
        actor.Log.Clear();

        actor.OnStateUpdate();

        Assert.Empty(actor.Log);
        Assert.Equal(Mood.Angry, actor.CurrentState);
    }

    [Fact]
    public void A_state_that_refuses_to_exit_blocks_a_change_silently()
    {
        var (world, actor, states) = Build(Mood.Happy, Mood.Sad);
        using var _w = world;
        actor.ForceToState(Mood.Happy);
        states[Mood.Happy].RefuseExit = true;
        actor.Log.Clear();

        actor.ChangeState(Mood.Sad);

        // A refusal shows only in the unchanged key: no exception and no hook call tells the
        // caller.
        Assert.Empty(actor.Log);
        Assert.Equal(Mood.Happy, actor.CurrentState);
        Assert.Equal(Mood.Calm, actor.PreState);
    }

    [Fact]
    public void A_change_issued_while_entering_completes_first_and_prestate_follows_the_innermost_change()
    {
        var (world, actor, states) = Build(Mood.Happy, Mood.Sad, Mood.Angry);
        using var _w = world;
        // Starts a second change before the first has returned. The inner one reports pre=Sad to
        // its own hooks, and when it is done the outer one's pre=Happy must be back, so old keys
        // nest like a stack. Once both have ended, PreState reads Calm.
        states[Mood.Sad].OnEnter = () =>
        {
            actor.ChangeState(Mood.Angry);
            actor.Log.Add($"back in Sad pre={actor.PreState}");
        };
        actor.ForceToState(Mood.Happy);
        actor.Log.Clear();

        actor.ChangeState(Mood.Sad);
        // The update must reach Angry: the outer change, on resuming, may not put Sad back.
        actor.OnStateUpdate();

        Assert.Equal(new[]
        {
            "exit Happy cur=Sad pre=Happy",
            "enter Sad cur=Sad pre=Happy",
            "exit Sad cur=Angry pre=Sad",
            "enter Angry cur=Angry pre=Sad",
            "back in Sad pre=Happy",
            "update Angry pre=Calm",
        }, actor.Log);
    }

    [Fact]
    public void Each_key_enumeration_has_its_own_change_context()
    {
        var (world, actor, states) = Build(Mood.Happy, Mood.Sad);
        using var _w = world;
        var sky = world.CreateObject("sky").AddComponent<Sky>();
        var rain = new SkyState { KEY = Weather.Rain };
        sky._states = new ZelkStateBehaviour<Weather, Sky>[] { new SkyState { KEY = Weather.Sun }, rain };
        sky.InitStates();
        sky.ForceToState(Weather.Sun);
        var seen = new List<string>();
        // Runs while both changes are open: the actor goes from Happy to Sad, and entering Sad
        // sends the sky from Sun to Rain. Each machine must still report its own old key.
        rain.OnEnter = () => seen.Add($"sky pre={sky.PreState} actor pre={actor.PreState}");
        states[Mood.Sad].OnEnter = () => sky.ChangeState(Weather.Rain);
        actor.ForceToState(Mood.Happy);

        actor.ChangeState(Mood.Sad);

        Assert.Equal(new[] { "sky pre=Sun actor pre=Happy" }, seen);
    }

    [Fact]
    public void Registering_a_key_twice_fails_and_keeps_the_earlier_states()
    {
        using var world = KitWorld.Create();
        var actor = world.CreateObject("hero").AddComponent<Actor>();
        actor._states = new ZelkStateBehaviour<Mood, Actor>[]
        {
            new MoodState { KEY = Mood.Happy }, new MoodState { KEY = Mood.Happy },
        };

        // The second Happy fails after the first has been registered, so the change below still
        // finds a state to enter. Its pre=Calm is the default key being left.
        Assert.Throws<ArgumentException>(actor.InitStates);

        actor.ChangeState(Mood.Happy);
        Assert.Equal(new[] { "enter Happy cur=Happy pre=Calm" }, actor.Log);
    }

    [Fact]
    public void Copies_of_a_machine_template_register_their_own_states()
    {
        using var world = KitWorld.Create();
        var template = new SceneObject("hero");
        template.AddComponent<Actor>();
        var first = world.Instantiate(template).GetComponent<Actor>()!;
        var second = world.Instantiate(template).GetComponent<Actor>()!;
        first._states = new ZelkStateBehaviour<Mood, Actor>[] { new MoodState { KEY = Mood.Happy } };
        second._states = new ZelkStateBehaviour<Mood, Actor>[] { new MoodState { KEY = Mood.Happy } };

        first.InitStates();
        // Throws on a duplicate key if the two copies share one registry, because both register
        // Happy.
        second.InitStates();
        second.ForceToState(Mood.Happy);

        Assert.Equal(Mood.Calm, first.CurrentState);
        Assert.Single(second.Log);
    }
}
