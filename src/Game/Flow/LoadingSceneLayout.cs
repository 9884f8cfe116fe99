/*
 * Assembles the loading screen in code and returns the component that runs it. Build wraps
 * BuildCanvas in world.Build; BuildCanvas creates the backdrop first, then the decorations, egg,
 * texts and bar, and hands the bar's image to Loading. Decor adds one tilted, bobbing icon. The
 * idle motion is left to endlessly looping tweens, so nothing here runs per frame.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.Flow;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>Builds the first scene: the title over a bright sky, a loading bar and a tip, with <see cref="Loading"/> driving the bar.</summary>
public static class LoadingSceneLayout
{
    public const string SceneName = "Loading";

    private static readonly string[] tips =
    {
        "Tip: shoot the gates open to spill candy and eggs!",
        "Tip: feed your pet at the pet house to help it grow.",
        "Tip: build the arena and challenge the trainers!",
        "Tip: wild pets on the island can join your team.",
    };

    private static readonly Vector2 centre = new(0.5f, 0.5f), bottom = new(0.5f, 0);

    public static Loading Build(World world)
    {
        Loading loading = null!;
        // The lambda has to run before world.Build returns, because the captured variable is
        // returned on the next line.
        world.Build(() => loading = BuildCanvas(world));
        return loading;
    }

    private static Loading BuildCanvas(World world)
    {
        var root = world.CreateObject("Loading Canvas");
        root.AddComponent<UiCanvas>();
        Image(Stretch(root, "Sky"), null, Colour.FromBytes(92, 170, 255));
        var horizon = Stretch(root, "Horizon");
        // Lowering the top anchor limits the paler band to the bottom 45 percent of the canvas,
        // over the sky image.
        horizon.AnchorMax = new Vector2(1, 0.45f);
        Image(horizon, null, Colour.FromBytes(150, 210, 255));
        var hill = Rect(root, "Hill", bottom, new Vector2(2400, 1300), new Vector2(0, -820));
        Image(hill, "circle", Colour.FromBytes(110, 200, 96));
        Decor(root, "coin", new Vector2(-330, 700), 150, -14);
        Decor(root, "candy", new Vector2(340, 680), 140, 18);
        Decor(root, "mushroom", new Vector2(-360, -180), 130, 10);
        Decor(root, "star", new Vector2(360, -140), 110, -8);

        var egg = Icon(root, "egg", centre, new Vector2(0, 70), 330);
        egg.Shadow = true;
        egg.Transform.RotateLocalEulerTo(new Vector3(0, 0, 8), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        egg.Transform.LocalEulerAngles = new Vector3(0, 0, -8);

        var title = Rect(root, "Title", centre, new Vector2(1000, 240), new Vector2(0, 450));
        Text(title, "PetDash", 200, outline: 14);
        var tagline = Rect(root, "Tagline", centre, new Vector2(1000, 90), new Vector2(0, 300));
        Text(tagline, "Run, collect, raise your pets!", 50, outline: 5);

        var caption = Rect(root, "Caption", bottom, new Vector2(800, 90), new Vector2(0, 560));
        Text(caption, "LOADING...", 58, outline: 6);
        var loading = root.AddComponent<Loading>();
        // Loading's OnCreate writes to fillImage and its OnFrame reads it, so the bar must be
        // assigned before either hook runs.
        loading.fillImage = Bar(root, "Loading Bar", bottom, new Vector2(780, 76), new Vector2(0, 460), Gold);
        var tip = Rect(root, "Tip", bottom, new Vector2(920, 140), new Vector2(0, 280));
        // The tip is picked once per build and stays for the whole load. The index relies on Range
        // leaving out its upper bound.
        var tipText = Text(tip, tips[world.Random.Range(0, tips.Length)], 44, outline: 5);
        tipText.Wrap = true;
        return loading;
    }

    /// <summary>
    /// The icon bobs between its given position and 24 units above it.
    /// </summary>
    private static void Decor(SceneObject root, string sprite, Vector2 at, float size, float turn)
    {
        var icon = Icon(root, sprite, centre, at, size);
        icon.Shadow = true;
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var rect = icon.GetComponent<UiRect>()!;
        // Larger icons move more slowly: size 150 takes 1.5 seconds each way and size 110 takes
        // 1.42, so icons of different sizes drift out of step.
        rect.World.Tweens.FromTo(v => rect.AnchoredPosition = v, at, at + new Vector2(0, 24), 1.2f + size * 0.002f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rect);
    }
}
