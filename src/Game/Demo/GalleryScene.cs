/*
 * Builds a line-up of models in rows that recede from the camera. Build sets up the camera, light
 * and floor, then turns each list of the model catalogue into pairs of label and resource path. It
 * hands these to Row, which loads, places and animates the models and calls Label for the text. A
 * running z carries the position from one row to the next, so the order of the calls in Build is
 * the order of the rows on the stage.
 */
using System.Numerics;

namespace PetDash.Game.Demo;

using PetDash.Engine.Animation;
using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>
/// The whole cast on one stage, each model playing its idle clip under its name: every pet in its three forms,
/// the gate pets, the player's skins, the trainers and the pick-ups.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// Base step between rows along z. Build shortens or stretches it with a factor for the single
    /// rows, and the pet rows use it whole.
    /// </summary>
    private const float RowGap = 2.9f;
    private static readonly Colour petLabel = Colour.White;

    public static void Build(World world)
    {
        ModelCatalog.Register(world.Resources);
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainTag;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 28.5f;
        camera.FogStart = 60f;
        camera.FogEnd = 160f;
        cam.Transform.Position = new Vector3(0, 29f, 22.5f);
        // The position has to be set first, since the aim is taken from it. The camera looks
        // towards -z at a point about 39.5 units away, short of where the fog begins at 60.
        cam.Transform.LookAt(new Vector3(0, 0, -4.3f));

        var sun = world.CreateObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.Rotation = Rotation.Euler(50, 160, 0);

        var ground = world.CreateObject("Stage");
        var floor = ground.AddComponent<MeshRenderer>();
        floor.Shape = PrimitiveShape.Plane;
        floor.Material = new Material(Colour.FromBytes(132, 214, 120));
        ground.Transform.LocalScale = new Vector3(80, 1, 80);

        var z = 5.2f;
        var items = new (string, string)[ModelCatalog.Items.Length];
        for (var i = 0; i < items.Length; i++) items[i] = (ModelCatalog.Items[i], ModelCatalog.Items[i]);
        Row(world, z, 1.4f, items, 20, Colour.FromBytes(255, 236, 140));

        // Lower z is farther from the camera: this step takes z from 5.2 to 3.025.
        z -= RowGap * 0.75f;
        var gates = new (string, string)[ModelCatalog.GatePets.Length];
        for (var i = 0; i < gates.Length; i++) gates[i] = (ModelCatalog.GatePets[i], ModelCatalog.GatePetPath(ModelCatalog.GatePets[i]));
        Row(world, z, 2.2f, gates, 28, Colour.FromBytes(215, 190, 255));

        z -= RowGap * 0.9f;
        var skins = new (string, string)[ModelCatalog.Skins.Length];
        for (var i = 0; i < skins.Length; i++) skins[i] = (ModelCatalog.Skins[i], ModelCatalog.SkinPath(i));
        Row(world, z, 1.6f, skins, 28, Colour.FromBytes(150, 225, 255));

        z -= RowGap * 1.05f;
        var trainers = new (string, string)[ModelCatalog.TrainerCount];
        for (var i = 0; i < trainers.Length; i++) trainers[i] = ("#" + i, ModelCatalog.TrainerPath(i));
        Row(world, z, 1.3f, trainers, 26, Colour.FromBytes(255, 180, 160), caption: "trainers");

        z -= RowGap * 0.25f;
        // A row holds two pets, so the list must have an even length: the second half of the row
        // reads Pets[pair + 1].
        for (var pair = 0; pair < ModelCatalog.Pets.Length; pair += 2)
        {
            z -= RowGap;
            var forms = new (string, string)[ModelCatalog.FormCount * 2];
            for (var f = 0; f < forms.Length; f++)
            {
                // The quotient picks the pet and the remainder its form. With three forms, f = 4
                // gives the second pet of the pair in form 1.
                var pet = ModelCatalog.Pets[pair + f / ModelCatalog.FormCount];
                forms[f] = (pet, ModelCatalog.PetPath(pet, f % ModelCatalog.FormCount));
            }
            Row(world, z, 1.3f, forms, 30, petLabel, groupSize: ModelCatalog.FormCount);
        }
    }

    /// <summary>
    /// A row of models centred on x = 0 at depth <paramref name="z"/>, seen from the front (+x to the viewer's left).
    /// With a group size, each group gets a gap after it and one label under its middle.
    /// </summary>
    private static void Row(World world, float z, float spacing, (string Label, string Path)[] entries, int fontSize, Colour colour,
        int groupSize = 1, string? caption = null)
    {
        const float groupGap = 0.9f;
        // Rounds up, so that a last group that is not full still counts.
        var groups = (entries.Length + groupSize - 1) / groupSize;
        // Six entries in groups of three at spacing 1.3 give 5 * 1.3 + 1 * 0.9 = 7.4, so x runs
        // from 3.7 down to -3.7.
        var width = (entries.Length - 1) * spacing + (groups - 1) * (groupSize > 1 ? groupGap : 0);
        for (var i = 0; i < entries.Length; i++)
        {
            var group = i / groupSize;
            var x = width / 2 - i * spacing - group * (groupSize > 1 ? groupGap : 0);
            var template = world.Resources.Load<SceneObject>(entries[i].Path);
            // A missing model leaves its slot empty and unlabelled; x comes from the index, so the
            // others keep their places.
            if (template == null) continue;
            var model = world.Instantiate(template);
            model.Transform.Position = new Vector3(x, 0, z);
            var player = model.GetComponent<AnimationPlayer>();
            var idle = player?.GetClip("Idle");
            // A random starting point keeps the models from moving in step.
            if (idle != null) player!.Play(idle).NormalizedTime = world.Random.Range(0f, 1f);
            // The larger z puts the label in front of the model, nearer the camera. In a group of
            // three only the entry with remainder 1 passes.
            if (groupSize == 1 || i % groupSize == groupSize / 2) Label(world, entries[i].Label, new Vector3(x, 0, z + 0.75f), fontSize, colour);
        }
        if (caption != null) Label(world, caption, new Vector3(0, 0, z + 1.25f), fontSize - 4, colour);
    }

    private static void Label(World world, string text, Vector3 at, int fontSize, Colour colour)
    {
        var tag = world.CreateObject(text + " label");
        tag.AddComponent(new TextLabel3D { Text = text, FontSize = fontSize, Colour = colour });
        tag.Transform.Position = at;
    }
}
