namespace PetDash.Engine.Tweens;
/// <summary>
/// The shape of a tween's progress over time. Every ease starts at 0 and ends at 1; Back, Elastic and
/// the flash family leave 0..1 on the way (or swing back inside it). See <see cref="Easing"/> for the curves.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Flash, InFlash, OutFlash, InOutFlash,
}
