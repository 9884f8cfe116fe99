using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Audio;

/// <summary>
/// The burst both reward effects share: icons pop out of the spawn point one a frame and scatter, then fly one a
/// frame to the target, pulling back first. The icons are pooled under the spawn point and hidden, never
/// destroyed, when they land; a burst larger than the pool grows it.
/// </summary>
public sealed class FlyingIcons
{
    public const float PopSeconds = 0.2f, ScatterSeconds = 0.25f, FlightSeconds = 1f, FlightScale = 0.8f;
    private const float IconSize = 120;

    private readonly UiRect spawnPoint;
    private readonly float randomRadius;
    private readonly string landSound;
    private readonly Action landed;
    private readonly List<FlyingIcon> pool = new();
    private readonly List<FlyingIcon> moving = new();
    private readonly Func<bool> allArrived;
    private readonly UiRect aim;
    private int arrived;

    /// <param name="landed">Runs as each icon lands, before it hides.</param>
    public FlyingIcons(UiRect spawnPoint, int initedNumber, float randomRadius, string landSound, Action landed)
    {
        this.spawnPoint = spawnPoint;
        this.randomRadius = randomRadius;
        this.landSound = landSound;
        this.landed = landed;
        allArrived = () => arrived >= moving.Count;
        aim = Rect(spawnPoint.SceneObject, "Aim", Centre, Vector2.Zero);
        for (var i = 0; i < initedNumber; i++) pool.Add(Create());
    }

    /// <summary>Where a point of the screen lies among the icons (under the spawn point).</summary>
    public Vector2 UnderSpawn(Vector2 screenPoint)
    {
        aim.SetScreenPivot(screenPoint);
        return aim.AnchoredPosition;
    }

    public int PoolSize => pool.Count;

    /// <summary>Icons of the burst in flight or scattering.</summary>
    public int MovingCount
    {
        get
        {
            var n = 0;
            foreach (var icon in moving)
                if (icon.Rect.SceneObject.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>
    /// Bursts <paramref name="count"/> icons of <paramref name="sprite"/> and flies them to <paramref name="target"/>
    /// (a position under the spawn point); the scale settles after <paramref name="scaleDelay"/> into the flight.
    /// </summary>
    public IEnumerator<Wait> IE_Fly(int count, string sprite, Func<Vector2> target, float scaleDelay)
    {
        moving.Clear();
        arrived = 0;
        var random = spawnPoint.World.Random;
        for (var i = 0; i < count; i++)
        {
            var icon = Take();
            icon.Image.Sprite = sprite;
            icon.Rect.AnchoredPosition = Vector2.Zero;
            icon.Rect.Transform.LocalScale = Vector3.Zero;
            icon.Rect.SceneObject.SetActive(true);
            icon.Rect.Transform.SetAsLastSibling();
            var offset = random.InsideUnitSphere;
            icon.Start(new Vector2(offset.X, offset.Y) * randomRadius, ScatterSeconds, Ease.OutQuad, 1, PopSeconds, Ease.OutBounce, 0, flight: false);
            moving.Add(icon);
            yield return Wait.NextFrame;
            SoundManager.Instance.PlayOneShot("gems_counter", 1, 1);
        }
        yield return Wait.Until(allArrived);

        arrived = 0;
        var to = target();
        foreach (var icon in moving)
        {
            icon.Start(to, FlightSeconds, Ease.InBack, FlightScale, FlightSeconds, Ease.OutQuad, scaleDelay, flight: true);
            yield return Wait.NextFrame;
        }
        yield return Wait.Until(allArrived);
    }

    /// <summary>Moves every icon of the burst one frame on.</summary>
    public void Step(float delta)
    {
        foreach (var icon in moving)
        {
            if (!icon.Step(delta)) continue;
            arrived++;
            if (!icon.Flying) continue;
            landed();
            icon.Rect.SceneObject.SetActive(false);
            SoundManager.Instance.PlayOneShot(landSound, 1, 1);
        }
    }

    /// <summary>The first hidden icon, or a new one added to the pool.</summary>
    private FlyingIcon Take()
    {
        foreach (var icon in pool)
            if (!icon.Rect.SceneObject.ActiveSelf) return icon;
        var made = Create();
        pool.Add(made);
        return made;
    }

    private FlyingIcon Create()
    {
        var image = Icon(spawnPoint.SceneObject, "coin", Centre, Vector2.Zero, IconSize);
        image.Shadow = true;
        image.SceneObject.SetActive(false);
        return new FlyingIcon(image.GetComponent<UiRect>()!, image);
    }
}
