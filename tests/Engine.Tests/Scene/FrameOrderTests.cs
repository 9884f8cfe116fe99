/*
 * Pins down when a world calls component hooks, when destruction takes effect, how templates are
 * copied and how scenes are loaded. The hook tests attach Recorder components, which append
 * "id.hook" to one shared static list, then step the world and compare the whole list, so a
 * missing, extra or misplaced call fails. Switcher and Killer change other objects from inside a
 * frame. Holder carries the references that Instantiate has to redirect, and the last two tests
 * register scenes and watch what a load removes, keeps or holds back.
 */
namespace PetDash.Engine.Tests.Scene;

using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so it outlives a test: each test that reads it clears it first. xUnit runs the
        /// tests of one class one after another, which keeps their entries apart.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";
        public int Priority;
        public override int CreationPriority => Priority;
        protected override void OnCreate() => Calls.Add(Id + ".create");
        protected override void OnEnable() => Calls.Add(Id + ".enable");
        protected override void OnStart() => Calls.Add(Id + ".start");
        protected override void OnFrame() => Calls.Add(Id + ".frame");
        protected override void OnAfterFrame() => Calls.Add(Id + ".after");
        protected override void OnPhysicsStep() => Calls.Add(Id + ".physics");
        protected override void OnDisable() => Calls.Add(Id + ".disable");
        protected override void OnDestroy() => Calls.Add(Id + ".destroy");
    }

    [Fact]
    public void Scene_build_creates_by_priority_then_runs_the_documented_frame_order()
    {
        Recorder.Calls.Clear();
        using var world = TestWorld.Create();
        // Hooks wait until the build callback returns, which lets b (-500) go first although it
        // was added second. Equal priorities keep the order of adding, a before c, and a component
        // is enabled before the next one is created.
        world.Build(() =>
        {
            world.CreateObject("a").AddComponent(new Recorder { Id = "a", Priority = 0 });
            world.CreateObject("b").AddComponent(new Recorder { Id = "b", Priority = -500 });
            world.CreateObject("c").AddComponent(new Recorder { Id = "c", Priority = 0 });
        });
        Assert.Equal(new[] { "b.create", "b.enable", "a.create", "a.enable", "c.create", "c.enable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        // The hooks run in rounds: the three starts finish before the first frame hook, and
        // physics comes last.
        world.Step(0.02f);
        Assert.Equal(new[]
        {
            "b.start", "a.start", "c.start",
            "b.frame", "a.frame", "c.frame",
            "b.after", "a.after", "c.after",
            "b.physics", "a.physics", "c.physics",
        }, Recorder.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_destroy_waits_for_the_end_of_the_frame()
    {
        Recorder.Calls.Clear();
        using var world = TestWorld.Create();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.Transform);
        // Outside a build, create and enable run inside AddComponent, so both are already listed
        // before any step.
        child.AddComponent(new Recorder { Id = "c" });
        parent.SetActive(false);
        Assert.Equal(new[] { "c.create", "c.enable", "c.disable" }, Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        Recorder.Calls.Clear();
        parent.SetActive(true);
        // This step uses up the enable and the first start, and clearing the list afterwards
        // leaves just the killer's frame to compare.
        world.Step(1 / 60f);
        Recorder.Calls.Clear();

        var killer = world.CreateObject("k").AddComponent(new Killer { Target = parent });
        world.Step(1 / 60f);
        // Killer calls Destroy during the frame round, yet c still gets its after-frame and
        // physics hooks. Disable and destroy follow at the end, and they reach c through its
        // parent.
        Assert.Equal(new[] { "c.frame", "c.after", "c.physics", "c.disable", "c.destroy" }, Recorder.Calls);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.DoesNotContain(parent, world.Roots);
        _ = killer;
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_and_on_again_mid_frame_starts_before_its_frame_hooks()
    {
        Recorder.Calls.Clear();
        using var world = TestWorld.Create();
        var late = world.CreateObject("late").AddComponent(new Recorder { Id = "late" });
        // Switched off before any step, so create and enable have run but start has not.
        late.Enabled = false;
        world.CreateObject("switch").AddComponent(new Switcher { Target = late });

        // In the first step Switcher turns the component on, which yields just the second enable.
        // Start and one full round of hooks come with the second step; an after-frame hook in the
        // first would appear twice in the list.
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal(new[]
        {
            "late.create", "late.enable", "late.disable", "late.enable",
            "late.start", "late.frame", "late.after", "late.physics",
        }, Recorder.Calls);
    }

    [Fact]
    public void An_object_switched_off_and_on_inside_a_build_is_enabled_again_when_the_build_ends()
    {
        Recorder.Calls.Clear();
        using var world = TestWorld.Create();
        var o = world.CreateObject("o");
        o.AddComponent(new Recorder { Id = "o" });
        // Spends the one start call, so the expected list below also shows that enabling again
        // does not repeat it.
        world.Step(1 / 60f);
        Recorder.Calls.Clear();

        world.Build(() =>
        {
            o.SetActive(false);
            o.SetActive(true);
        });
        world.Step(1 / 60f);

        Assert.Equal(new[] { "o.disable", "o.enable", "o.frame", "o.after", "o.physics" }, Recorder.Calls);
    }

    /// <summary>Switches its target on during its first frame.</summary>
    private sealed class Switcher : Component
    {
        public Component Target = null!;
        /// <summary>
        /// Assigns on every frame; once the target is on, setting true again must not raise another
        /// enable.
        /// </summary>
        protected override void OnFrame() => Target.Enabled = true;
    }

    private sealed class Killer : Component
    {
        public SceneObject Target = null!;
        protected override void OnFrame()
        {
            // Destroy leaves IsDestroyed false until the frame ends, as the assertion below
            // checks, so this guard matters from the next frame on.
            if (Target.IsDestroyed) return;
            Destroy(Target);
            Assert.False(Target.IsDestroyed);
        }
    }

    /// <summary>
    /// Holds a component, a transform and a list of transforms, the three kinds of reference the
    /// copy test follows.
    /// </summary>
    private sealed class Holder : Component
    {
        public Component? Friend;
        public Transform? Anchor;
        public List<Transform> Anchors = new();
    }

    [Fact]
    public void Instantiate_copies_a_template_and_points_inner_references_at_the_copy()
    {
        using var world = TestWorld.Create();
        // Built with new rather than through the world, so its components stay at the Constructed
        // stage while those of the copy move on.
        var template = new SceneObject("T");
        var anchor = template.CreateChild("anchor");
        var holder = template.AddComponent<Holder>();
        var friend = anchor.AddComponent<Holder>();
        holder.Friend = friend;
        holder.Anchor = anchor.Transform;
        holder.Anchors.Add(anchor.Transform);

        var copy = world.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, h);
        Assert.Same(copy.Transform.Find("anchor"), h.Anchor);
        Assert.Same(copy.Transform.Find("anchor")!.SceneObject.GetComponent<Holder>(), h.Friend);
        // The list itself must be a new one, and its element must be the same copied anchor that
        // the field points at.
        Assert.NotSame(holder.Anchors, h.Anchors);
        Assert.Same(h.Anchor, h.Anchors[0]);
        Assert.NotEqual(ComponentStage.Constructed, h.Stage);
        Assert.Equal(ComponentStage.Constructed, holder.Stage);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_others_do_not()
    {
        using var world = TestWorld.Create();
        SceneObject? made = null;
        world.Scenes.Register(new SceneDefinition("one", w => made = w.CreateObject("scene-one")));
        world.Scenes.Register(new SceneDefinition("two", w => w.CreateObject("scene-two")));
        // Loads by index in order of registration, and later by name. Both build at once, without
        // a step.
        world.Scenes.Load(0);
        var keep = world.CreateObject("keep");
        world.KeepAcrossLoads(keep);
        world.Scenes.Load("two");
        Assert.True(made!.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.NotNull(world.FindObject("scene-two"));
    }

    [Fact]
    public void Async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var world = TestWorld.Create();
        world.Scenes.Register(new SceneDefinition("loading", w => { }));
        world.Scenes.Register(new SceneDefinition("game", w => w.CreateObject("game-root")));
        world.Scenes.Load(0);
        var op = world.Scenes.LoadAsync(1);
        // Must be cleared before the first step, or the load could finish during the two seconds
        // below.
        op.AllowSceneActivation = false;
        world.StepSeconds(2);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(world.FindObject("game-root"));
        op.AllowSceneActivation = true;
        world.Step(1 / 60f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(world.FindObject("game-root"));
    }
}
