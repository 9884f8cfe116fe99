/*
 * Runs several interface tweens at once on one image, checks their values at 0.75 s and 2.25 s,
 * then destroys the image while a further fade is still running.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

public class UiTweenTests
{
    [Fact]
    public void Interface_tweens_reach_their_ends_and_die_with_the_element()
    {
        using var ui = new UiFixture();
        var bar = ui.Image("Bar", new Vector2(540, 960), new Vector2(600, 60));
        bar.FillAmount = 0;
        var group = bar.AddComponent<UiGroup>();
        var rect = bar.GetComponent<UiRect>()!;

        bar.FillTo(1f, 1.5f).SetEase(Ease.InSine);
        group.FadeTo(0f, 0.2f).SetDelay(1.8f);
        bar.ColourTo(Colour.Red, 0.5f);
        rect.MoveAnchoredTo(new Vector2(540, 1200), 0.5f);
        rect.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo);
        ui.World.StepSeconds(0.75f);
        // InSine at half time gives 1 - cos(45°), about 0.29, where a linear fill would be at 0.5.
        Assert.InRange(bar.FillAmount, 0.2f, 0.5f);
        Assert.Equal(new Vector2(540, 1200), rect.AnchoredPosition);
        Assert.Equal(Colour.Red, bar.Colour);
        // Two yoyo loops of 0.2 s end after 0.4 s, back at the starting scale.
        Assert.Equal(Vector3.One, rect.Transform.LocalScale);

        ui.World.StepSeconds(1.5f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(0f, group.Alpha);

        bar.FadeTo(0f, 5f);
        ui.World.Destroy(bar.SceneObject);
        // The 5 s fade has barely begun, so only the loss of its target can end it this soon.
        ui.World.StepFrames(2);
        Assert.Equal(0, ui.World.Tweens.ActiveCount);
    }
}
