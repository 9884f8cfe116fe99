/*
 * Loads the game's model files through the catalogue and checks them from both sides. One test
 * walks the files on disk, so a new file becomes a test case without an edit here, while others
 * start from the paths and names the game uses and demand a file for each. Further tests
 * instantiate single models and play their clips, and the last one writes a faulty file into a
 * temporary assets folder. xUnit creates and disposes the class, and so the world, for each case.
 */
using System.Numerics;

namespace PetDash.Game.Tests.Models;

using PetDash.Engine.Animation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Tests;

public sealed class ModelContentTests : IDisposable
{
    private readonly World world = new TestWorldBuilder().Build();

    /// <summary>
    /// Field initialisers run before this body, so the world already exists when the catalogue
    /// registers with its resources.
    /// </summary>
    public ModelContentTests() => ModelCatalog.Register(world.Resources);

    public void Dispose() => world.Dispose();

    private static string ModelsFolder => Path.Combine(AssetLocator.FindAssets(), ModelLoader.Folder);

    /// <summary>Every model file except the libraries, as resource paths ("pets/Worm_1").</summary>
    public static TheoryData<string> ModelFiles()
    {
        var data = new TheoryData<string>();
        // Ordinal order keeps the list of cases the same under different cultures and file
        // systems.
        foreach (var file in Directory.GetFiles(ModelsFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // For example, "pets\Worm_1.json" becomes "pets/Worm_1". The separators have to be
            // unified here, or the "library/" test below would miss on Windows.
            var path = Path.GetRelativePath(ModelsFolder, file).Replace('\\', '/')[..^".json".Length];
            if (!path.StartsWith("library/", StringComparison.Ordinal)) data.Add(path);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ModelFiles))]
    public void Every_model_file_loads_with_what_its_kind_needs_and_a_lively_idle(string path)
    {
        var model = world.Resources.Load<SceneObject>(path);
        Assert.NotNull(model);
        var info = model.GetComponent<ModelInfo>()!;
        var kind = ModelKind.Find(info.Kind);
        // Uses True and not NotNull so that the failure can name the model's source.
        Assert.True(kind != null, $"{info.Source} has no known kind");
        Assert.Empty(kind.Check(model));
        Assert.NotNull(model.GetComponentInChildren<MeshRenderer>(true));

        var instance = world.Instantiate(model);
        // The rest pose has to be recorded before Play. The later comparison is exact, so the
        // slightest change in one part is enough to pass.
        var rest = Poses(instance.Transform);
        instance.GetComponent<AnimationPlayer>()!.Play("Idle");
        world.StepSeconds(0.4f);
        Assert.True(!rest.SequenceEqual(Poses(instance.Transform)), $"{info.Source}: its Idle clip moves nothing");
    }

    /// <summary>
    /// Collects local transforms depth first, parents before their children. The root itself is
    /// left out, so a clip that moves only the root counts as moving nothing. Two lists can be
    /// compared entry by entry as long as the hierarchy stays the same.
    /// </summary>
    private static List<(Vector3, Quaternion, Vector3)> Poses(Transform root)
    {
        var poses = new List<(Vector3, Quaternion, Vector3)>();
        void Walk(Transform t)
        {
            foreach (var c in t.Children)
            {
                poses.Add((c.LocalPosition, c.LocalRotation, c.LocalScale));
                Walk(c);
            }
        }
        Walk(root);
        return poses;
    }

    [Fact]
    public void Every_model_the_game_loads_exists_with_its_game_component()
    {
        foreach (var path in ModelCatalog.AllPaths())
        {
            var model = world.Resources.Load<SceneObject>(path);
            Assert.True(model != null, $"no model file for '{path}'");
            // Kinds other than the three below are checked only for having a file.
            var kind = model.GetComponent<ModelInfo>()!.Kind;
            if (kind == "pet") Assert.NotNull(model.GetComponent<PetModel>());
            if (kind == "gatepet") Assert.NotNull(model.GetComponent<GatePetModel>());
            if (kind == "trainer") Assert.NotNull(model.GetComponent<EnemyModel>());
        }
        // A trainer's index doubles as its EnemySkinID, so each file has to carry the ID that its
        // place in the catalogue implies.
        for (var id = 0; id < ModelCatalog.TrainerCount; id++)
            Assert.Equal((EnemySkinID)id, world.Resources.Load<SceneObject>(ModelCatalog.TrainerPath(id))!.GetComponent<EnemyModel>()!.ID);
    }

    [Fact]
    public void The_content_names_only_models_that_exist_and_a_missing_one_is_reported()
    {
        Assert.Empty(ContentValidator.ValidateModels(world.Resources, DataManager.Instance, PetDataManager.Instance));
        var data = DataManager.Instance;
        // The array is replaced on an instance that other code also reaches through the static
        // property, so it is saved here and put back in the finally block even when the assertion
        // fails.
        var gates = data.gatePets;
        data.gatePets = new[] { "Slime", "Ghost" };
        try
        {
            // Slime has a model, so the exact one-entry list also proves that valid names are not
            // reported.
            Assert.Equal(new[] { "assets/config/DataManager.json: no model file for 'GatePets/Ghost' in models" },
                ContentValidator.ValidateModels(world.Resources, data, PetDataManager.Instance));
        }
        finally
        {
            data.gatePets = gates;
        }
    }

    [Fact]
    public void A_pet_instance_knows_its_clips_anchors_and_player_and_strikes_on_its_attack_event()
    {
        var pet = world.Instantiate(world.Resources.Load<SceneObject>(ModelCatalog.PetPath("Worm", 0))!).GetComponent<PetModel>()!;
        // The fields must point into this copy and not into the loaded template, or playing a clip
        // would animate the wrong object.
        Assert.Same(pet.GetComponent<AnimationPlayer>(), pet.AnimationPlayer);
        Assert.True(pet.healthUIPoint.IsChildOf(pet.Transform));
        Assert.True(pet.ProjectilePoint.IsChildOf(pet.Transform));
        Assert.Equal("Runing", pet.Runing.Name);
        var struck = 0;
        // The callback is attached to this one playback. After a second it has run once and the
        // player has stopped, so the attack clip does not loop.
        pet.AnimationPlayer.Play(pet.NormalAttack).SetEventCallback(PetModel.NormalAttackEventName, () => struck++);
        world.StepSeconds(1f);
        Assert.Equal(1, struck);
        Assert.False(pet.AnimationPlayer.IsPlaying);
    }

    [Fact]
    public void A_gate_pet_instance_finds_its_player_and_first_renderer_among_its_parts()
    {
        var gate = world.Instantiate(world.Resources.Load<SceneObject>(ModelCatalog.GatePetPath("Slime"))!).GetComponent<GatePetModel>()!;
        Assert.Same(gate.GetComponent<AnimationPlayer>(), gate.AnimationPlayer);
        Assert.True(gate.MeshRenderer.Transform.IsChildOf(gate.Transform));
        gate.AnimationPlayer.Play(gate.Hit);
        world.StepSeconds(0.1f);
        Assert.Equal("Hit", gate.AnimationPlayer.CurrentClip!.Name);
    }

    [Fact]
    public void A_file_that_lacks_what_its_kind_needs_fails_naming_the_file()
    {
        // The random name keeps simultaneous runs from sharing, or deleting, each other's folder.
        var root = Path.Combine(Path.GetTempPath(), "petdash-kind-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "models", "pets"));
        // A body with neither clips nor anchors breaks several rules at once, and the single
        // exception has to report them together.
        File.WriteAllText(Path.Combine(root, "models", "pets", "Half_1.json"), """{ "kind": "pet", "parts": [ { "name": "body", "shape": "sphere" } ] }""");
        try
        {
            // Disposed at the end of the try block, so the world is gone before the finally block
            // deletes its assets folder.
            using var w = new TestWorldBuilder().WithOptions(o => o with { AssetsRoot = root }).Build();
            ModelCatalog.Register(w.Resources);
            // Asked for as "Pets/Half_1" while the folder is "pets": the error has to give the
            // path of the file on disk.
            var e = Assert.Throws<ModelFormatException>(() => ModelLoader.Load(w.Resources, "Pets/Half_1", ModelCatalog.Dress));
            Assert.Contains("models/pets/Half_1.json: clips: a pet model needs a clip 'Idle'", e.Message);
            Assert.Contains("needs the anchor 'healthUIPoint'", e.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
