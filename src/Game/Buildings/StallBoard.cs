using System.Globalization;
using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Data;
using PetDash.Game.Places;
using PetDash.Game.Track.Templates;

/// <summary>
/// A stall's offer board over the counter: what the player gives (coins, items or a video) and what the player
/// gets, as icons with counts, under a title tab. It scales in when shown; the stall's fill waits for that.
/// </summary>
public sealed class StallBoard : Component
{
    public const float ScaleInTime = 0.3f;
    private const int CoinIcon = 3, VideoIcon = 4;

    public Transform scaleTransform = null!;
    private SceneObject[] sourceIcons = null!, resultIcons = null!;
    private TextLabel3D sourceText = null!, resultText = null!;
    private int source = -1, sourceNumber = int.MinValue, result = -1, resultNumber = int.MinValue;
    private bool resultPlus;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Shown and grown to (nearly) full size.</summary>
    public bool IsScaleDone => IsShown && scaleTransform.LocalScale.X > 0.99f;

    /// <summary>A hidden board at a local position of <paramref name="parent"/>, facing the home-area camera.</summary>
    public static StallBoard Build(SceneObject parent, Vector3 at, string title, Colour colour)
    {
        var root = Parts.Marker(parent, "Offer " + title, at);
        root.Transform.Rotation = Rotation.Euler(28, 0, 0);
        var scale = Parts.Marker(root, "Scale", Vector3.Zero);
        Parts.Box(scale, "Rim", new Vector3(0, 0, 0.05f), new Vector3(3.9f, 1.45f, 0.12f), Colour.White);
        Parts.Box(scale, "Board", Vector3.Zero, new Vector3(3.7f, 1.25f, 0.16f), Colour.Lerp(colour, Colour.FromHex("#1B2340"), 0.55f));
        Parts.Box(scale, "Tab", new Vector3(0, 0.88f, 0.02f), new Vector3(1.7f, 0.5f, 0.14f), colour);
        Label(scale, "Title", new Vector3(0, 0.88f, -0.08f), 0.36f).Text = title;
        var board = root.AddComponent<StallBoard>();
        board.scaleTransform = scale.Transform;
        var sourceAt = Parts.Marker(scale, "Source", new Vector3(-1.35f, 0, -0.3f));
        board.sourceIcons = new[] { ItemIcon(sourceAt, ItemType.Candy), ItemIcon(sourceAt, ItemType.Mushroom), ItemIcon(sourceAt, ItemType.Egg), Icon(sourceAt, "Coin", 1.3f), Video(sourceAt) };
        board.sourceText = Label(scale, "Source Count", new Vector3(-0.68f, 0, -0.1f), 0.56f);
        Arrow(scale, new Vector3(-0.05f, 0, -0.12f));
        var resultAt = Parts.Marker(scale, "Result", new Vector3(0.62f, 0, -0.3f));
        board.resultIcons = new[] { ItemIcon(resultAt, ItemType.Candy), ItemIcon(resultAt, ItemType.Mushroom), ItemIcon(resultAt, ItemType.Egg) };
        board.resultText = Label(scale, "Result Count", new Vector3(1.32f, 0, -0.1f), 0.56f);
        foreach (var icon in board.sourceIcons) icon.SetActive(false);
        foreach (var icon in board.resultIcons) icon.SetActive(false);
        root.SetActive(false);
        return board;
    }

    /// <summary>Shows the board growing from nothing; a shown board stays as it is.</summary>
    public void Show()
    {
        if (IsShown) return;
        SceneObject.SetActive(true);
        World.Tweens.Kill(scaleTransform);
        scaleTransform.LocalScale = Vector3.Zero;
        scaleTransform.ScaleTo(1f, ScaleInTime).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (!IsShown) return;
        World.Tweens.Kill(scaleTransform);
        SceneObject.SetActive(false);
    }

    public void SourceCoins(int price) => SetSource(CoinIcon, price);

    public void SourceItems(ItemType type, int number) => SetSource((int)type, number);

    /// <summary>A video to watch: the icon alone says the price.</summary>
    public void SourceVideo() => SetSource(VideoIcon, 0);

    /// <summary>What the player gets; <paramref name="plus"/> writes it as a gift ("+10").</summary>
    public void Result(ItemType type, int number, bool plus)
    {
        var icon = (int)type;
        if (icon != result) Pick(resultIcons, result = icon);
        if (number == resultNumber && plus == resultPlus) return;
        resultNumber = number;
        resultPlus = plus;
        var text = number.ToString(CultureInfo.InvariantCulture);
        resultText.Text = plus ? "+" + text : text;
    }

    public string SourceText => sourceText.Text;
    public string ResultText => resultText.Text;

    /// <summary>The kind of the shown source icon; null for coins or a video.</summary>
    public ItemType? SourceKind => source is >= 0 and < CoinIcon ? (ItemType)source : null;

    public bool ShowsVideo => source == VideoIcon;

    private void SetSource(int icon, int number)
    {
        if (icon != source)
        {
            Pick(sourceIcons, source = icon);
            sourceNumber = int.MinValue;
        }
        if (number == sourceNumber) return;
        sourceNumber = number;
        sourceText.Text = icon == VideoIcon ? "" : number.ToString(CultureInfo.InvariantCulture);
    }

    private static void Pick(SceneObject[] icons, int shown)
    {
        for (var i = 0; i < icons.Length; i++) icons[i].SetActive(i == shown);
    }

    private static TextLabel3D Label(SceneObject parent, string name, Vector3 at, float height)
    {
        var o = Parts.Marker(parent, name, at);
        return o.AddComponent(new TextLabel3D { Colour = Colour.White, FaceCamera = false, WorldHeight = height, OutlineColour = new Colour(0, 0, 0, 0.5f) });
    }

    private static SceneObject ItemIcon(SceneObject parent, ItemType type) => Icon(parent, ItemTypeNames.Of(type), 1.5f);

    /// <summary>The item's own model, so the board shows exactly what lands in the player's arms.</summary>
    private static SceneObject Icon(SceneObject parent, string model, float size)
    {
        var o = Parts.Marker(parent, model, new Vector3(0, -0.3f * size, 0));
        o.Transform.LocalScale = new Vector3(size);
        o.Transform.LocalEulerAngles = new Vector3(-20, 0, 0);
        o.AddComponent(new ModelSlot { Path = model });
        return o;
    }

    /// <summary>A red video button with a white play mark.</summary>
    private static SceneObject Video(SceneObject parent)
    {
        var o = Parts.Marker(parent, "Video", Vector3.Zero);
        Parts.Box(o, "Screen", new Vector3(0.2f, 0, 0.1f), new Vector3(1.05f, 0.72f, 0.12f), Colour.FromHex("#FF3D57"));
        Parts.Box(o, "Screen Rim", new Vector3(0.2f, 0, 0.14f), new Vector3(1.15f, 0.82f, 0.08f), Colour.White);
        Parts.Shape(o, "Play", PrimitiveShape.Cone, new Vector3(0.24f, 0, 0.02f), new Vector3(0.42f, 0.42f, 0.06f), Colour.White).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        return o;
    }

    /// <summary>A fat arrow: a shaft and two slanted bars for the head.</summary>
    private static void Arrow(SceneObject parent, Vector3 at)
    {
        var yellow = Colour.FromHex("#FFD54F");
        Parts.Box(parent, "Arrow Shaft", at + new Vector3(-0.06f, 0, 0), new Vector3(0.42f, 0.13f, 0.06f), yellow);
        foreach (var side in new[] { -1, 1 })
            Parts.Box(parent, "Arrow Head", at + new Vector3(0.08f, side * 0.09f, 0), new Vector3(0.28f, 0.12f, 0.06f), yellow).Transform.LocalEulerAngles = new Vector3(0, 0, -side * 42);
    }
}
