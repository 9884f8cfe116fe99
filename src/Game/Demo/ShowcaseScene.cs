/*
 * Assembles the main showcase. Build sets up camera and sun, creates the ShowcaseDirector and
 * passes it to the methods that make its props; these store the model, springs, particle effects
 * and labels in the director's fields, and the director drives them later. Coins, Ball and Preview
 * need no director, because endless tweens or a second camera keep them going. The interface has
 * to be built before SpringyInterfaceButton, which looks up one of its buttons by name.
 */
using System.Numerics;

namespace PetDash.Game.Demo;

using PetDash.Engine.Animation;
using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Models;
using PetDash.Game.Springs;

/// <summary>
/// The showcase: a sunny stage with fog and sky, a model playing its clips on a turntable, springs, a counting
/// kit timer, tweened coins and ball, particle bursts, a road with a scrolling guide line, 3D labels and a
/// picture of a second stage rendered into a texture.
/// </summary>
public static class ShowcaseScene
{
    private static readonly Colour sky = Colour.FromBytes(64, 148, 255);
    private static readonly Colour horizon = Colour.FromBytes(206, 234, 255);
    private static readonly Colour gold = Colour.FromHex("#FFC629");
    private static readonly Colour pink = Colour.FromHex("#FF6FA8");
    private static readonly Colour lilac = Colour.FromHex("#F4EEFF");

    /// <summary>What the preview camera draws into; the interface shows it.</summary>
    public static readonly string PreviewName = "ShowcasePreview";

    public static void Build(World world)
    {
        // Comes before SpawnModel loads the catalogue's paths from the same resources.
        ModelCatalog.Register(world.Resources);
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainTag;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.SkyTop = sky;
        camera.SkyHorizon = horizon;
        // Fog and horizon share one colour, so distant ground fades into the sky without a visible
        // edge.
        camera.FogColour = horizon;
        camera.FogStart = 16f;
        camera.FogEnd = 70f;
        cam.Transform.Position = new Vector3(0, 5.6f, -11.5f);
        // The camera looks towards +z, so +x is on the right: the jelly stands on the left and the
        // spring button on the right.
        cam.Transform.LookAt(new Vector3(0, 2.6f, 3.5f));

        var sun = world.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = Rotation.Euler(50, -35, 0);
        sun.Intensity = 0.9f;
        sun.AmbientIntensity = 0.5f;

        ShowcaseScenery.Build(world);

        // The director starts with empty fields. The calls below fill them, and its OnStart reads
        // the model, its clips and both labels.
        var director = world.CreateObject("Showcase").AddComponent<ShowcaseDirector>();
        Stage(world, director);
        Jelly(world, director);
        SpringButton(world, director);
        Coins(world);
        Ball(world);
        Confetti(world, director);
        Preview(world);
        ShowcaseInterface.Build(world);
        SpringyInterfaceButton(world);
    }

    /// <summary>
    /// Returns the label so that the director can keep it and change its text; the two labels it
    /// drives are made with empty text.
    /// </summary>
    private static TextLabel3D Label(World world, string text, Vector3 position, int size, Colour colour)
    {
        var o = world.CreateObject("Label " + text);
        o.Transform.Position = position;
        var label = o.AddComponent<TextLabel3D>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = colour;
        return label;
    }

    /// <summary>
    /// Tries the paths in order and returns the first that exists and loads, or null when none
    /// does. The player can be null even with a model, if the model has no AnimationPlayer, so
    /// callers check both.
    /// </summary>
    private static SceneObject? SpawnModel(World world, Transform parent, out AnimationPlayer? player, params string[] preferred)
    {
        player = null;
        foreach (var path in preferred)
        {
            if (!ModelLoader.Exists(world.Resources, path)) continue;
            var template = world.Resources.Load<SceneObject>(path);
            if (template == null) continue;
            var model = world.Instantiate(template, parent);
            player = model.GetComponent<AnimationPlayer>();
            return model;
        }
        return null;
    }

    private static void Stage(World world, ShowcaseDirector director)
    {
        var stage = world.CreateObject("Stage");
        stage.Transform.Position = new Vector3(0, 0, 1.5f);
        ShowcaseScenery.Shape(world, stage.Transform, "Pedestal", PrimitiveShape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(3.4f, 0.4f, 3.4f), lilac);
        var ring = ShowcaseScenery.Shape(world, stage.Transform, "Ring", PrimitiveShape.Torus, new Vector3(0, 0.38f, 0), new Vector3(3.7f, 1.2f, 3.7f), pink);
        // Emission starts at black, so the endless tween below pulses between no glow and a dim
        // pink.
        ring.Material.EmissionColour = Colour.Black;
        ring.ColourTo(Material.EmissionProperty, Colour.FromBytes(70, 16, 40), 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var turntable = world.CreateObject("Turntable", stage.Transform);
        // The pedestal is 0.4 high and centred at 0.2, so its top is at 0.4, where the turntable
        // stands.
        turntable.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        turntable.Transform.LocalEulerAngles = new Vector3(0, 140, 0);
        // Swings from 140 to 220 degrees and back, 40 to either side of 180. Models face +z and
        // this camera stands on the -z side, so the model stays turned towards the viewer.
        turntable.Transform.RotateLocalEulerTo(new Vector3(0, 220, 0), 4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var model = SpawnModel(world, turntable.Transform, out var player, ModelCatalog.PetPath("Dragon", 2), ModelCatalog.PetPath("Foxy", 2), ModelCatalog.PetPath("Worm", 2), ModelCatalog.PetPath("Worm", 0));
        // When no preferred model loads, a capsule takes its place and the director's Model stays
        // null, which makes it skip the clips.
        if (model != null)
        {
            model.Transform.LocalScale = Vector3.One * 1.7f;
            director.Model = player;
            if (player != null) director.ModelClips = ClipNames(player);
        }
        else ShowcaseScenery.Shape(world, turntable.Transform, "Stand-in", PrimitiveShape.Capsule, new Vector3(0, 0.8f, 0), new Vector3(0.9f, 1.6f, 0.9f), pink);
        // Stays empty until the director's PlayClip writes the name of the running clip.
        director.ClipLabel = Label(world, "", new Vector3(0, 3.25f, 1.5f), 44, Colour.White);

        var sparkle = world.CreateObject("Sparkle", stage.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        // The values are set before the component is added, so PlayOnEnable and the looping preset
        // are already there when it becomes active.
        sparkle.AddComponent(new ParticleEffect { PresetName = "Happy", PlayOnEnable = true, Preset = LoopingCopy(world, "Happy") });
    }

    private static string[] ClipNames(AnimationPlayer player)
    {
        var names = new List<string>();
        // The listed names are taken wherever they occur, and other clips only while fewer than
        // four names are in the list. Idle, Sit, Walk, Eat, Sleep, Jump gives the first four and
        // Jump, but not Sleep. The names must match the clips letter for letter, "Runing"
        // included.
        foreach (var c in player.Clips)
            if (c.Name is "Idle" or "Walk" or "Runing" or "Attack" or "Happy" or "Jump" || names.Count < 4) names.Add(c.Name);
        return names.ToArray();
    }

    /// <summary>A looping copy of a preset, so a one-shot burst can be shown as a stream.</summary>
    private static ParticlePreset? LoopingCopy(World world, string name)
    {
        // Only checks that the preset exists; without it the method returns null. The text is then
        // parsed again into an object of its own, so setting Loop does not change the preset found
        // here.
        var p = ParticlePreset.Find(world.Resources, name);
        if (p == null) return null;
        var text = world.Resources.LoadText(ParticlePreset.Folder + name) ?? "{}";
        var copy = ParticlePreset.Parse(text, name);
        copy.Loop = true;
        return copy;
    }

    private static void Jelly(World world, ShowcaseDirector director)
    {
        var at = new Vector3(-2.6f, 0, 4.6f);
        ShowcaseScenery.Shape(world, null, "Jelly Plate", PrimitiveShape.Cylinder, at + new Vector3(0, 0.08f, 0), new Vector3(1.9f, 0.16f, 1.9f), Colour.White);
        var pivot = world.CreateObject("Jelly");
        // The pivot lies on top of the plate and the body is raised by half its height, so the
        // jelly scales from its bottom and stays on the plate.
        pivot.Transform.Position = at + new Vector3(0, 0.16f, 0);
        // This is not the Zelk.SpringScale that SquashSpring uses. It works alone, and the
        // director kicks it with AddForce.
        var spring = pivot.AddComponent<SpringScale>();
        spring.hitForce = 6f;
        spring.damping = 0.22f;
        spring.frequency = 9f;
        spring.pos = 1f;
        var body = ShowcaseScenery.Shape(world, pivot.Transform, "Jelly Body", PrimitiveShape.Box, new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f), Colour.FromHex("#5BE0C8"));
        body.Material.Colour = body.Material.Colour.WithAlpha(0.82f);
        // The alpha set above goes with this flag; together they let the core inside show through.
        body.Material.Transparent = true;
        ShowcaseScenery.Shape(world, pivot.Transform, "Jelly Core", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(0.55f, 0.55f, 0.55f), Colour.FromHex("#FFF27A")).Material.EmissionColour = Colour.FromBytes(90, 80, 10);
        director.Jelly = spring;
        var burst = world.CreateObject("Jelly Burst");
        burst.Transform.Position = at + new Vector3(0, 1.4f, 0);
        director.JellyBurst = burst.AddComponent(new ParticleEffect { PresetName = "SkinChange" }) as ParticleEffect;
        director.Counter = Label(world, "", at + new Vector3(0, 1.75f, 0), 46, Colour.FromHex("#FFF27A"));
    }

    private static void SpringButton(World world, ShowcaseDirector director)
    {
        var at = new Vector3(2.6f, 0, 4.6f);
        ShowcaseScenery.Shape(world, null, "Button Base", PrimitiveShape.Cylinder, at + new Vector3(0, 0.15f, 0), new Vector3(1.7f, 0.3f, 1.7f), Colour.FromHex("#4A4E69"));
        var pivot = world.CreateObject("Button");
        pivot.Transform.Position = at + new Vector3(0, 0.3f, 0);
        // Pressed, the cap shrinks from 0.44 to about 0.13 in height and widens from 1.3 to about
        // 1.4. The pivot is on top of the base, so the cap sinks onto it.
        var spring = SquashSpring(pivot, new Vector3(1.08f, 0.3f, 1.08f), 12f, 0.28f);
        var cap = ShowcaseScenery.Shape(world, pivot.Transform, "Button Cap", PrimitiveShape.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(1.3f, 0.44f, 1.3f), Colour.FromHex("#FF4D6D"));
        cap.Material.EmissionColour = Colour.FromBytes(40, 0, 8);
        director.Button = spring;
        var burst = world.CreateObject("Button Burst");
        burst.Transform.Position = at + new Vector3(0, 0.9f, 0);
        director.ButtonBurst = burst.AddComponent(new ParticleEffect { PresetName = "CoinCollect" }) as ParticleEffect;
        // The base has a radius of 0.85, so z = -0.97 puts the sign just in front of it, on the
        // camera's side. It does not turn to the camera, so it reads as part of the base.
        var sign = Label(world, "SPRING", at + new Vector3(0, 0.15f, -0.97f), 20, Colour.White);
        sign.FaceCamera = false;
        sign.WorldHeight = 0.22f;
    }

    /// <summary>The kit's composite on <paramref name="target"/>: one spring drives its squash between pressed (0) and up (1), at rest up.</summary>
    private static Zelk.SpringComposite SquashSpring(SceneObject target, Vector3 squashed, float frequency, float damping)
    {
        // This part only turns a value from 0 to 1 into a scale between the two limits; the
        // composite below holds frequency and damping and moves the value.
        var squash = target.AddComponent<Zelk.SpringScale>();
        squash.minPos = squashed;
        squash.maxPos = Vector3.One;
        var spring = target.AddComponent<Zelk.SpringComposite>();
        spring.springs = new Zelk.ISpring[] { squash };
        spring.frequency = frequency;
        spring.damping = damping;
        spring.targetPos = 1f;
        // Position and target start equal, so the spring is at rest and does not bounce when the
        // scene opens.
        spring.pos = 1f;
        return spring;
    }

    /// <summary>The interface's big button squashes and springs back through the kit's spring button.</summary>
    private static void SpringyInterfaceButton(World world)
    {
        // Button in ShowcaseInterface makes this name from the caption. If it is not found, the
        // interface works without the spring.
        var next = world.FindObject("Button NEXT LEVEL");
        if (next == null) return;
        // A pressed scale of 1 switches off the button's own shrinking, so that only the spring
        // changes its size.
        if (next.GetComponent<UiButton>() is { } button) button.PressedScale = 1f;
        SquashSpring(next, new Vector3(0.86f, 0.8f, 1f), 10f, 0.3f);
        next.AddComponent<Zelk.SpringButtonEffect>();
    }

    private static void Coins(World world)
    {
        for (var i = 0; i < 5; i++)
        {
            // Angles of -0.84, -0.42, 0, 0.42 and 0.84 radians spread the coins on an arc. The
            // middle coin is highest at 4.4 and farthest back, and the outer two hang at 3.7,
            // about 2.5 to either side.
            var a = (i - 2) * 0.42f;
            var coin = world.CreateObject("Coin");
            coin.Transform.Position = new Vector3(MathF.Sin(a) * 3.4f, 4.4f - MathF.Abs(i - 2) * 0.35f, 3.5f + MathF.Cos(a) * 1.2f);
            // Three nested objects keep the motions apart: the coin bobs, the spinner turns and
            // the face holds the tilt that stands the disc on its edge.
            var spinner = world.CreateObject("Spin", coin.Transform);
            var face = ShowcaseScenery.Shape(world, spinner.Transform, "Face", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f), gold);
            face.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            face.Material.EmissionColour = Colour.FromBytes(70, 45, 0);
            // Each round adds 360 degrees at a steady speed, so the spin has no jolt between
            // loops. The delay grows by 0.15 seconds per coin, which sends the motion along the
            // arc as a wave.
            spinner.Transform.RotateLocalEulerTo(new Vector3(0, 360, 0), 1.6f).SetRelative().SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear).SetDelay(i * 0.15f);
            coin.Transform.MoveTo(coin.Transform.Position + new Vector3(0, 0.35f, 0), 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetDelay(i * 0.2f);
        }
    }

    private static void Ball(World world)
    {
        var ball = ShowcaseScenery.Shape(world, null, "Ball", PrimitiveShape.Sphere, new Vector3(-2f, 0.3f, -2.6f), new Vector3(0.6f, 0.6f, 0.6f), Colour.FromHex("#4CC9F0"));
        // A height of 0.3 is the radius of the ball, so it lands on the ground at y = 0. The yoyo
        // loop brings it back the same way.
        ball.Transform.JumpTo(new Vector3(2f, 0.3f, -2.6f), 1.2f, 2, 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // Works on scale while the jump works on position, so both run at once. The y part has the
        // opposite sign, so the ball gets flatter as it gets wider.
        ball.Transform.PunchScale(new Vector3(0.15f, -0.15f, 0.15f), 0.8f, 4).SetLoops(-1);
    }

    private static void Confetti(World world, ShowcaseDirector director)
    {
        var list = new List<ParticleEffect>();
        foreach (var side in new[] { -1f, 1f })
        {
            var cannon = world.CreateObject("Confetti");
            cannon.Transform.Position = new Vector3(side * 4.4f, 0.3f, 2f);
            // The sign of side mirrors both place and tilt, so the two cannons lean in opposite
            // directions.
            cannon.Transform.Rotation = Rotation.Euler(0, 0, side * 28f);
            // Only real effects enter the list, because the director plays the entries without a
            // null check.
            if (cannon.AddComponent(new ParticleEffect { PresetName = "Confetti" }) is ParticleEffect fx) list.Add(fx);
        }
        director.Confetti = list.ToArray();
    }

    /// <summary>A second little stage far off, filmed by a camera into a texture that the interface shows.</summary>
    private static void Preview(World world)
    {
        // Far below and behind the main camera, which looks towards +z, so this stage does not
        // show up in the main view.
        var origin = new Vector3(0, -120, -300);
        var stage = world.CreateObject("Preview Stage");
        stage.Transform.Position = origin;
        ShowcaseScenery.Shape(world, stage.Transform, "Disc", PrimitiveShape.Cylinder, new Vector3(0, -0.1f, 0), new Vector3(2.4f, 0.2f, 2.4f), Colour.FromHex("#FFE08A"));
        var holder = world.CreateObject("Holder", stage.Transform);
        holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        holder.Transform.RotateLocalEulerTo(new Vector3(0, 360, 0), 6f).SetRelative().SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
        var model = SpawnModel(world, holder.Transform, out var player, ModelCatalog.PetPath("Bunny", 0), ModelCatalog.PetPath("Worm", 0));
        // A sphere replaces a missing model. Otherwise the model's first clip plays, or "Idle" is
        // asked for when the list is empty.
        if (model == null) ShowcaseScenery.Shape(world, holder.Transform, "Stand-in", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0), Vector3.One, Colour.FromHex("#B388FF"));
        else player?.Play(player.Clips.Count > 0 ? player.Clips[0].Name : "Idle");

        // The preview camera draws into this object and the raw image below shows it, so both must
        // get the same one. Texture and frame are both square, which keeps the picture
        // undistorted.
        var target = new RenderTextureRef(PreviewName, 240, 240);
        var cam = world.CreateObject("Preview Camera", stage.Transform);
        cam.Transform.LocalPosition = new Vector3(0, 1.1f, -2.4f);
        // LookAt takes a point in the world, so the origin is added, while the camera's own
        // position is local to the stage.
        cam.Transform.LookAt(origin + new Vector3(0, 0.45f, 0));
        var c = cam.AddComponent<Camera>();
        c.TargetTexture = target;
        c.FieldOfView = 40f;
        c.FogEnabled = false;
        c.BackgroundColour = Colour.FromHex("#FFE3F1");

        var canvas = world.CreateObject("Preview Canvas").AddComponent<UiCanvas>();
        // The main interface has a canvas of its own; this order ranks the preview's canvas
        // separately.
        canvas.SortOrder = 1;
        var frame = world.CreateObject("Preview", canvas.Transform).AddComponent<UiRect>();
        // Right, under the shop card (pinned by its top-right corner), clear of the interface half of the showcase.
        frame.Place(new Vector2(1, 1), new Vector2(220, 220), new Vector2(-20, -710));
        var raw = frame.AddComponent<UiRawImage>();
        raw.Texture = target;
        var caption = world.CreateObject("Caption", frame.Transform).AddComponent<UiRect>();
        caption.Place(new Vector2(0.5f, 0), new Vector2(240, 50), new Vector2(0, -22));
        var text = caption.AddComponent<UiText>();
        text.Text = "Preview";
        text.FontSize = 34;
        text.OutlineWidth = 4;
    }
}
