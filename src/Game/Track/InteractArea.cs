/*
 * Turns the time a player spends inside a trigger volume into a fill from 0 to 1. The trigger
 * callbacks set isPlayerInside, and OnFrame raises or lowers inAreaTime by it, reports the
 * fraction and raises OnFillDone at the top. The used flag holds back a second OnFillDone until
 * the fill is reset or has drained to zero.
 */
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Flow;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// Stand here until the bar fills: building sites, stalls, the pet house, the arena entrance and island pets
/// use it. Reports the fill every frame and fires once when full.
/// </summary>
public sealed class InteractArea : Component
{
    public bool customFillTime;
    public float fillTime = 2;
    public bool DontLookAt;
    public event Action<float>? onAmountLoad;
    public event Action? OnFillDone, OnPlayerEnter, OnPlayerExit;
    public float inAreaTime;
    public bool used;
    public bool isPlayerInside;
    public Func<bool> allowFillFunc = () => true;
    public bool usingFog;

    public float FillLoadingDuration => customFillTime ? fillTime : GameSetting.Instance.FillLoadingDuration;
    public float FillRate => Math.Clamp(inAreaTime, 0, FillLoadingDuration) / FillLoadingDuration;

    protected override void OnEnable() => ResetFill(0);

    /// <summary>
    /// Takes a fraction, not seconds: with a duration of 2, an amount of 0.5 sets inAreaTime to 1.
    /// Clearing used lets OnFillDone fire again.
    /// </summary>
    public void ResetFill(float amount)
    {
        used = false;
        inAreaTime = FillLoadingDuration * amount;
        onAmountLoad?.Invoke(inAreaTime / FillLoadingDuration);
    }

    public void SetAllowFunc(Func<bool> f) => allowFillFunc = f;

    protected override void OnFrame()
    {
        var dt = World.Time.DeltaTime;
        if (isPlayerInside)
        {
            var allowed = allowFillFunc();
            // An empty bar takes one frame's time even when filling is refused; above zero a
            // refusal holds the bar where it is rather than draining it.
            if (inAreaTime <= 0 || allowed) inAreaTime += dt;
        }
        else
        {
            inAreaTime -= dt;
            if (inAreaTime <= 0) used = false;
        }
        var duration = FillLoadingDuration;
        inAreaTime = Math.Clamp(inAreaTime, 0, duration);
        onAmountLoad?.Invoke(inAreaTime / duration);
        if (inAreaTime >= duration && !used)
        {
            used = true;
            OnFillDone?.Invoke();
        }
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.SceneObject.CompareTag(Tags.PLAYER)) return;
        Gameplay.Instance.Player.CurrentInteractArea = this;
        OnPlayerEnter?.Invoke();
        isPlayerInside = true;
    }

    protected override void OnTriggerExit(Component other)
    {
        if (usingFog) Gameplay.Instance.FogManager.InGameFog();
        if (!other.SceneObject.CompareTag(Tags.PLAYER)) return;
        isPlayerInside = false;
        Gameplay.Instance.Player.CurrentInteractArea = null;
        // Emptied before OnPlayerExit is raised, so its listeners see a bar already at zero.
        ResetFill(0);
        OnPlayerExit?.Invoke();
    }
}
