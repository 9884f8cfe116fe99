namespace PetDash.Engine.Tweens;
/// <summary>Tweens one value of type T through a getter (read once, when it begins) and a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private Func<T>? getter;
    private Action<T> setter = null!;
    private T from, end, endSetting, change;
    private bool hasFrom;

    internal void Setup(Func<T>? get, Action<T> set, T to, bool fromGiven, T start)
    {
        getter = get;
        setter = set;
        endSetting = to;
        hasFrom = fromGiven;
        from = start;
    }

    private protected override void Begin()
    {
        if (!hasFrom) from = getter!();
        end = IsRelative ? TMath.Add(from, endSetting, 1f) : endSetting;
        change = TMath.Change(from, end);
    }

    private protected override void Apply(float progress, int increments)
    {
        if (increments == 0)
        {
            // The ends are written exactly, so a fill tweened to 0 reads 0.
            if (progress == 1f)
            {
                setter(end);
                return;
            }
            if (progress == 0f)
            {
                setter(from);
                return;
            }
        }
        setter(TMath.Add(from, change, increments + progress));
    }

    internal override void Reset()
    {
        base.Reset();
        getter = null;
        setter = null!;
        from = end = endSetting = change = default;
        hasFrom = false;
    }
}
