/*
 * Sets up a world with a single canvas for the interface tests and offers short calls to build
 * elements and drive fingers. The builders stack: a button is an image with a click handler, and
 * an image is an element with a picture. The pointer helpers feed one event and then step one
 * frame, so its effect can be checked as soon as they return. The fixture owns the world and
 * disposes it.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tests;
using PetDash.Engine.UI;

/// <summary>A world with one canvas and helpers to place elements and move a finger over them.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// At the default size one reference pixel is one screen pixel; at 540 x 960 a screen pixel
    /// stands for two.
    /// </summary>
    public UiFixture(float width = 1080, float height = 1920)
    {
        World = TestWorld.Create();
        World.Input.ScreenSize = new Vector2(width, height);
        Canvas = World.CreateObject("Canvas").AddComponent<UiCanvas>();
    }

    public World World { get; }
    public UiCanvas Canvas { get; }

    /// <summary>An element centred on a reference-pixel point of its parent's bottom-left corner.</summary>
    public UiRect Element(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, (parent ?? Canvas.SceneObject).Transform);
        var r = o.AddComponent<UiRect>();
        // With both anchors on the same corner they span no area, so SizeDelta is the whole size
        // and AnchoredPosition counts from that corner.
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.AnchoredPosition = center;
        r.SizeDelta = size;
        return r;
    }

    public UiImage Image(string name, Vector2 center, Vector2 size, SceneObject? parent = null) =>
        Element(name, center, size, parent).AddComponent<UiImage>();

    /// <summary>A button with an image that counts its clicks.</summary>
    public UiButton Button(string name, Vector2 center, Vector2 size, List<string> clicks, SceneObject? parent = null)
    {
        var image = Image(name, center, size, parent);
        var b = image.AddComponent<UiButton>();
        // Logs the name on each click, so a shared list shows which buttons were clicked, how
        // often and in what order.
        b.OnClick += () => clicks.Add(name);
        return b;
    }

    public void Down(Vector2 p, int finger = 0)
    {
        World.Input.PointerDown(finger, p);
        World.Step(1f / 60f);
    }

    public void Move(Vector2 p, int finger = 0)
    {
        World.Input.PointerMove(finger, p);
        World.Step(1f / 60f);
    }

    public void Up(int finger = 0)
    {
        World.Input.PointerUp(finger);
        World.Step(1f / 60f);
    }

    /// <summary>
    /// Takes two frames, as the press and the release are each stepped on their own.
    /// </summary>
    public void Tap(Vector2 p)
    {
        Down(p);
        Up();
    }

    public void Dispose() => World.Dispose();
}
