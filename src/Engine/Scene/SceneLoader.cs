namespace PetDash.Engine.Scene;
/// <summary>
/// Scenes by build index and by name. Loading destroys every object not kept across loads, then builds the
/// new scene; components made while building are created in priority order.
/// </summary>
public sealed class SceneLoader
{
    private readonly World world;
    private readonly List<SceneDefinition> scenes = new();
    private SceneDefinition? pending;
    private SceneLoadOperation? async;

    internal SceneLoader(World world) => this.world = world;

    public SceneDefinition? Active { get; private set; }
    public int ActiveIndex => Active == null ? -1 : scenes.IndexOf(Active);
    public IReadOnlyList<SceneDefinition> All => scenes;

    /// <summary>Real seconds an asynchronous load takes to reach 0.9 (the building itself is instant).</summary>
    public float AsyncLoadSeconds { get; set; } = 0.5f;

    /// <summary>Adds a scene under the next build index.</summary>
    public int Register(SceneDefinition scene)
    {
        scenes.Add(scene);
        return scenes.Count - 1;
    }

    public SceneDefinition Get(int buildIndex) =>
        buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex] : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with build index {buildIndex}");

    public SceneDefinition Get(string name) =>
        scenes.Find(s => s.Name == name) ?? throw new ArgumentException($"no scene named '{name}'", nameof(name));

    /// <summary>Loads at the end of the current frame (at once when called between frames).</summary>
    public void Load(int buildIndex) => Load(Get(buildIndex));
    public void Load(string name) => Load(Get(name));

    private void Load(SceneDefinition scene)
    {
        pending = scene;
        if (!world.InFrame) FlushPending();
    }

    public SceneLoadOperation LoadAsync(string name) => LoadAsync(Get(name));
    public SceneLoadOperation LoadAsync(int buildIndex) => LoadAsync(Get(buildIndex));

    private SceneLoadOperation LoadAsync(SceneDefinition scene)
    {
        async = new SceneLoadOperation(scene, AsyncLoadSeconds);
        return async;
    }

    internal void AfterFrame()
    {
        if (async != null)
        {
            var op = async;
            op.Elapsed += world.Time.UnscaledDeltaTime;
            op.Progress = MathF.Min(0.9f, op.LoadSeconds <= 0 ? 0.9f : 0.9f * op.Elapsed / op.LoadSeconds);
            if (op.Progress >= 0.9f && op.AllowSceneActivation)
            {
                async = null;
                Switch(op.Scene);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
            }
        }
        FlushPending();
    }

    private void FlushPending()
    {
        if (pending == null) return;
        var s = pending;
        pending = null;
        Switch(s);
    }

    /// <summary>Why the last scene could not be built (a broken data file, say), or null.</summary>
    public string? LoadFailure { get; private set; }

    private void Switch(SceneDefinition scene)
    {
        world.Time.RestartStep();
        world.DestroyAll(includePersistent: false);
        Active = scene;
        LoadFailure = null;
        try
        {
            world.Build(() => scene.Build(world));
        }
        catch (Exception e) when (!world.Options.RethrowErrors)
        {
            // The host hears of it and stops with the reason rather than running a half-built scene.
            LoadFailure = $"scene '{scene.Name}' could not be built: {e.Message}";
            world.Log.Error(LoadFailure + "\n" + e.StackTrace);
        }
    }
}
