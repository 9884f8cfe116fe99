/*
 * Checks how JSON model files become scene templates: parts, meshes, colours, clips, inheritance
 * and error reports. The constructor writes a small set of model files to a temporary assets
 * folder, opens a world on it and registers ModelLoader with that world's resources. Tests then
 * load models by resource path and inspect the tree, or write a faulty file and check which file
 * and field the exception names. Dispose removes the world and the folder.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Animation;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

public sealed class ModelLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each its own folder and
    /// files written by one are not seen by another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "petdash-models-" + Guid.NewGuid().ToString("N"));
    private readonly World world;

    /// <summary>
    /// Shared colours, an eye preset and a clip that the worm pulls in. Its "skin" clashes with the
    /// worm's own colour, and its clip also moves a "tail" the worm lacks, so both rules can be
    /// checked.
    /// </summary>
    private const string Library = """
        {
          "colors": { "ink": "#101010", "skin": "#FF0000" },
          "presets": { "eyes": [ { "name": "eyeL", "shape": "sphere", "pos": [-0.1, 0, 0], "size": 0.2, "color": "ink" },
                                 { "name": "eyeR", "shape": "sphere", "pos": [0.1, 0, 0], "size": 0.1, "color": "ink" } ] },
          "clips": { "Blink": { "length": 1, "loop": true, "keys": { "eyeL,eyeR": { "scale": [[0, 1], [1, 0.2]] }, "tail": { "rot": [[0, 0, 0, 0]] } } } }
        }
        """;

    /// <summary>
    /// The // line inside the JSON is part of the test: the loader has to accept comments. "Walk"
    /// has no keys of its own and takes them from "Idle".
    /// </summary>
    private const string Worm = """
        {
          "kind": "pet", "values": { "followHeight": 1.5 }, "scale": 2,
          // the body carries the head, so its mesh sits on a child of its own
          "colors": { "skin": "#00FF00" },
          "library": ["common"],
          "parts": [
            { "name": "body", "shape": "capsule", "pos": [0, 0.5, 0], "size": [1, 1.2, 1], "color": "skin" },
            { "name": "head", "parent": "body", "shape": "sphere", "pos": [0, 0.8, 0], "size": 0.7, "color": "#FFFF0080" },
            { "name": "face", "parent": "head", "use": "eyes", "pos": [0, 0, 0.3] },
            { "name": "healthUIPoint", "pos": [0, 2, 0] }
          ],
          "clips": {
            "Idle": { "length": 2, "loop": true, "curve": "linear", "keys": { "body": { "pos": [[0, 0, 0, 0], [2, 0, 1, 0]] } } },
            "NormalAttack": { "length": 0.8, "events": { "NormalAttack": 0.4 } },
            "Walk": { "from": "Idle", "stretch": 0.5 }
          }
        }
        """;

    public ModelLoaderTests()
    {
        Write("config/placeholder.json", "{}");
        Write("models/library/common.json", Library);
        Write("models/pets/Worm_1.json", Worm);
        // Inherits the worm and names only what differs: the "body" and "eyeR" entries change
        // parts that already exist, while "horn" is new.
        Write("models/pets/Worm_2.json", """{ "base": "pets/Worm_1", "colors": { "skin": "#0000FF" }, "remove": ["healthUIPoint"], "parts": [ { "name": "horn", "parent": "head", "shape": "cone", "pos": [0, 0.4, 0] }, { "name": "body", "size": 2 }, { "name": "eyeR", "color": "#FFFFFF" } ] }""");
        Write("models/items/Coin.json", """{ "parts": [ { "name": "disc", "shape": "cylinder", "color": "#FFD700" } ] }""");
        world = new World(new WorldOptions { AssetsRoot = root, RethrowErrors = true });
        // Lets Resources.Load find model files, so it must come before the first load.
        ModelLoader.Register(world.Resources);
    }

    public void Dispose()
    {
        // The world goes first, as it works on the folder that is deleted next.
        world.Dispose();
        Directory.Delete(root, true);
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        // WriteAllText does not create folders, so this makes them. An existing file is
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Counts the whole tree including the start node, to reveal duplicates that a search for one
    /// match would hide.
    /// </summary>
    private static int Count(Transform t, string name)
    {
        var n = t.Name == name ? 1 : 0;
        foreach (var c in t.Children) n += Count(c, name);
        return n;
    }

    /// <summary>
    /// Fails the test with the name of the absent part instead of a later null reference.
    /// </summary>
    private static Transform Part(SceneObject model, string name) => model.Transform.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"no part {name}");

    [Fact]
    public void A_model_file_becomes_a_template_of_parts_meshes_anchors_and_clips()
    {
        var model = world.Resources.Load<SceneObject>("Pets/Worm_1")!;
        Assert.True(model.IsTemplate);
        Assert.Equal("Worm_1", model.Name);
        Assert.Equal(new Vector3(2), model.Transform.LocalScale);

        var body = Part(model, "body");
        // The body has a child, so its mesh sits on "body.mesh"; a size set on the body itself
        // would also scale the head. A part without children, such as "eyeL", carries its mesh and
        // size directly.
        Assert.Null(body.SceneObject.GetComponent<MeshRenderer>());
        var bodyMesh = body.Find("body.mesh")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(PrimitiveShape.Capsule, bodyMesh.Shape);
        // The worm's own green wins over the library's red for the same name.
        Assert.Equal(Colour.FromHex("#00FF00"), bodyMesh.Material.Colour);
        Assert.Equal(new Vector3(1, 1.2f, 1), bodyMesh.Transform.LocalScale);

        var head = Part(model, "head.mesh").SceneObject.GetComponent<MeshRenderer>()!;
        // The colour #FFFF0080 ends in an alpha of 80 hex, about half, which makes the material
        // transparent.
        Assert.True(head.Material.Transparent);
        Assert.Equal(new Vector3(0.7f), head.Transform.LocalScale);
        Assert.Equal(new Vector3(0.2f), Part(model, "eyeL").LocalScale);
        // The part that uses a preset becomes the parent of the preset's parts.
        Assert.Same(Part(model, "face"), Part(model, "eyeL").Parent);
        Assert.Equal(Colour.FromHex("#101010"), Part(model, "eyeR").SceneObject.GetComponent<MeshRenderer>()!.Material.Colour);

        var anchor = Part(model, "healthUIPoint");
        // A part without a shape is a bare transform that only marks a position.
        Assert.Empty(anchor.SceneObject.Components);
        Assert.Equal(new Vector3(0, 2, 0), anchor.LocalPosition);

        var info = model.GetComponent<ModelInfo>()!;
        Assert.Equal("pet", info.Kind);
        Assert.Equal(1.5f, info.GetValue("followHeight"));
        // The path was requested as "Pets/Worm_1", but Source gives the folder in lower case.
        Assert.Equal("models/pets/Worm_1.json", info.Source);

        var player = model.GetComponent<AnimationPlayer>()!;
        // The file's own clips come first, in file order, followed by those of the library.
        Assert.Equal(new[] { "Idle", "NormalAttack", "Walk", "Blink" }, player.Clips.Select(c => c.Name));
        Assert.True(player.GetClip("NormalAttack")!.HasEvent("NormalAttack"));
        // "Idle" lasts 2 s and a stretch of 0.5 makes that 1 s.
        Assert.Equal(1f, player.GetClip("Walk")!.Length);
        // A key named "eyeL,eyeR" becomes one track for each part. The library's "tail" track is
        // dropped without an error, whereas a model's own clip that names an unknown part is
        // refused.
        Assert.Equal(new[] { "eyeL", "eyeR" }, player.GetClip("Blink")!.Tracks.Select(t => t.Part));
    }

    [Fact]
    public void An_instance_plays_the_clips_of_its_file()
    {
        var model = world.Instantiate(world.Resources.Load<SceneObject>("Pets/Worm_1")!);
        model.GetComponent<AnimationPlayer>()!.Play("Walk");
        world.StepSeconds(0.5f);
        // After 0.5 s the one-second "Walk" is halfway through a rise of 1, so the body stands at
        // its rest height of 0.5 plus 0.5.
        Assert.Equal(1f, Part(model, "body").LocalPosition.Y, 1);
    }

    [Fact]
    public void A_model_can_extend_another_recolouring_adding_changing_and_removing_parts_even_those_of_presets()
    {
        var model = world.Resources.Load<SceneObject>("Pets/Worm_2")!;
        Assert.Equal("Worm_2", model.Name);
        Assert.Equal(Colour.FromHex("#0000FF"), Part(model, "body.mesh").SceneObject.GetComponent<MeshRenderer>()!.Material.Colour);
        // The entry gave only a size, so the shape and parent still come from the base. The single
        // number 2 applies to all three axes.
        Assert.Equal(new Vector3(2), Part(model, "body.mesh").LocalScale);
        Assert.Equal(PrimitiveShape.Cone, Part(model, "horn").SceneObject.GetComponent<MeshRenderer>()!.Shape);
        Assert.Null(model.Transform.FindDeep("healthUIPoint"));
        var eyeR = Part(model, "eyeR");
        Assert.Same(Part(model, "face"), eyeR.Parent);
        Assert.Equal(Colour.White, eyeR.SceneObject.GetComponent<MeshRenderer>()!.Material.Colour);
        // The change must alter the preset's eye in place and not add a second one beside it.
        Assert.Equal(1, Count(model.Transform, "eyeR"));
        Assert.True(model.GetComponent<AnimationPlayer>()!.HasClip("Idle"));
    }

    /// <summary>
    /// A bare name is looked up under items. The match ignores case, the object is named as it was
    /// asked for, and a path without a file gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Coin", "Coin")]
    [InlineData("items/coin", "coin")]
    [InlineData("pets/nobody", null)]
    [InlineData("Nobody", null)]
    public void Resource_paths_map_into_the_models_folder_and_bare_names_into_items(string path, string? name)
    {
        Assert.Equal(name, world.Resources.Load<SceneObject>(path)?.Name);
    }

    /// <summary>
    /// Each row holds one fault, with the start of the field path and a piece of the message it
    /// must produce. A path leads down to the exact value, such as the first position key of part
    /// 'a' in clip 'Idle'.
    /// </summary>
    [Theory]
    [InlineData("""{ "parts": [ { "name": "a", "shape": "cube" } ] }""", "parts 'a'.shape", "unknown shape 'cube'")]
    [InlineData("""{ "parts": [ { "name": "a", "colr": "#FFFFFF" } ] }""", "parts 'a'.colr", "unknown field")]
    [InlineData("""{ "parts": [ { "name": "a", "parent": "b" } ] }""", "parts 'a'.parent", "no part named 'b'")]
    [InlineData("""{ "parts": [ { "name": "a", "shape": "box", "color": "teal" } ] }""", "parts 'a'.color", "no colour named 'teal'")]
    [InlineData("""{ "parts": [ { "name": "a", "pos": [1, 2] } ] }""", "parts 'a'.pos", "[x, y, z]")]
    [InlineData("""{ "clips": { "Idle": { "loop": true } } }""", "clips 'Idle'.length", "missing")]
    [InlineData("""{ "clips": { "Idle": { "length": 1, "keys": { "tail": { "pos": [[0, 0, 0, 0]] } } } } }""", "clips 'Idle'.keys 'tail'", "no part named 'tail'")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": { "Idle": { "length": 1, "keys": { "a": { "pos": [[2, 0, 0, 0]] } } } } }""", "clips 'Idle'.keys 'a'.pos.[0]", "outside the clip")]
    [InlineData("""{ "clips": { "Hop": { "length": 1, "events": { "Land": 3 } } } }""", "clips 'Hop'.events 'Land'", "outside the clip")]
    [InlineData("""{ "clips": { "Walk": { "from": "Run" } } }""", "clips 'Walk'.from", "no clip named 'Run'")]
    [InlineData("""{ "base": "pets/Nobody" }""", "base", "no model file")]
    [InlineData("""{ "library": ["nothing"] }""", "library", "no library 'nothing'")]
    [InlineData("""{ "parts": [ { "name": "a", "use": "wings" } ] }""", "parts 'a'.use", "no preset named 'wings'")]
    [InlineData("""{ "parts": [ """, "line", "not valid JSON")]
    public void A_bad_model_file_fails_naming_the_file_and_the_field(string json, string field, string problem)
    {
        Write("models/pets/Bad_1.json", json);
        var e = Assert.Throws<ModelFormatException>(() => ModelLoader.Load(world.Resources, "Pets/Bad_1"));
        Assert.Equal("models/pets/Bad_1.json", e.File);
        // Only the start is compared: for broken JSON the row expects a field that begins with
        // "line", whatever follows it.
        Assert.StartsWith(field, e.Field);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith("models/pets/Bad_1.json: " + field, e.Message);
    }

    [Fact]
    public void A_fault_in_an_inherited_part_names_the_file_that_holds_it()
    {
        Write("models/pets/Bad_1.json", """{ "parts": [ { "name": "a", "shape": "blob" } ] }""");
        Write("models/pets/Bad_2.json", """{ "base": "pets/Bad_1" }""");
        // Bad_2 is the file asked for, yet the error must point to Bad_1, where the wrong shape
        // has to be corrected.
        var e = Assert.Throws<ModelFormatException>(() => ModelLoader.Load(world.Resources, "Pets/Bad_2"));
        Assert.Equal("models/pets/Bad_1.json", e.File);
    }

    [Fact]
    public void A_path_out_of_the_assets_folder_is_refused()
    {
        // Climbing above the root throws, unlike a missing model, which loads as null.
        Assert.Throws<ArgumentException>(() => world.Resources.Load<SceneObject>("../secrets"));
    }
}
