using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A two-state button: each press reports itself (<see cref="onClick"/>, before the state changes), then flips
/// the state and raises <see cref="OnEvent"/> or <see cref="OffEvent"/>, which show the state's look.
/// </summary>
public sealed class OnOffButton : Component
{
    public static readonly Colour OffColour = Colour.FromBytes(176, 168, 196);
    private static readonly Vector2 trackSize = new(230, 112);
    private const float KnobSize = 92, KnobTravel = 59;

    public bool isOn;
    public event Action? onClick;
    public event Action? OnEvent;
    public event Action? OffEvent;
    private UiButton button = null!;

    protected override void OnCreate()
    {
        button = GetComponent<UiButton>() ?? throw new InvalidOperationException($"{Name}: an on-off button needs a button");
        button.OnClick += OnClick;
    }

    public void OnClick()
    {
        onClick?.Invoke();
        isOn = !isOn;
        Raise();
    }

    /// <summary>Shows a state without reporting a press.</summary>
    public void InitState(bool isOn)
    {
        this.isOn = isOn;
        Raise();
    }

    private void Raise()
    {
        if (isOn) OnEvent?.Invoke();
        else OffEvent?.Invoke();
    }

    /// <summary>
    /// The settings switch: a pill that is green with "ON" or grey with "OFF", and a white knob that slides to
    /// the lit end. Its centre sits <paramref name="position"/> left of the middle of its parent's right edge.
    /// </summary>
    public static OnOffButton BuildSwitch(SceneObject parent, string name, Vector2 position)
    {
        var rect = Rect(parent, name, Right, trackSize, position);
        var track = Panel(rect, Green, trackSize.Y * 0.5f);
        track.OutlineWidth = 6;
        track.OutlineColour = Ink;
        track.RaycastTarget = true;
        var caption = Label(rect.SceneObject, "ON", 44, offset: new Vector2(0, 3), outline: 5);
        var captionRect = caption.GetComponent<UiRect>()!;

        var onPoint = Rect(rect.SceneObject, "On Point", Centre, Vector2.Zero, new Vector2(KnobTravel, 0));
        var offPoint = Rect(rect.SceneObject, "Off Point", Centre, Vector2.Zero, new Vector2(-KnobTravel, 0));
        var knob = Rect(rect.SceneObject, "Knob", Centre, new Vector2(KnobSize, KnobSize));
        Image(knob, "circle", Ink).Shadow = true;
        Image(Stretch(knob.SceneObject, "Face", 6), "circle", Colour.White);
        Image(Rect(knob.SceneObject, "Shade", Centre, new Vector2(56, 20), new Vector2(0, -22)), "circle", OffColour.WithAlpha(0.45f));
        var slide = knob.AddComponent<SlideOnOff>();
        slide.onPoint = onPoint;
        slide.offPoint = offPoint;

        rect.AddComponent<UiButton>();
        var toggle = rect.AddComponent<OnOffButton>();
        toggle.OnEvent += () => Show(true);
        toggle.OffEvent += () => Show(false);
        return toggle;

        void Show(bool on)
        {
            slide.SetOn(on);
            track.Colour = on ? Green : OffColour;
            caption.Text = on ? "ON" : "OFF";
            // The word sits on the side the knob has left.
            captionRect.AnchoredPosition = new Vector2(on ? -KnobTravel * 0.55f : KnobTravel * 0.55f, 3);
        }
    }
}
