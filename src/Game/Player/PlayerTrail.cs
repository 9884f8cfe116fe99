using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>
/// The streak behind the runner's feet, in the worn skin's colour: a few ribbons, each thinner and fainter than
/// the one before, through the feet's recent positions. Shown only while running on the track.
/// </summary>
public sealed class PlayerTrail : Component
{
    /// <summary>Points kept: each of the pieces spans <see cref="PieceSegments"/> segments, sharing its ends.</summary>
    public const int PieceSegments = 3;

    /// <summary>Seconds between kept points; the newest point follows the feet every frame.</summary>
    public const float SampleInterval = 1f / 40f;

    private static readonly float[] widths = { 0.5f, 0.43f, 0.36f, 0.29f, 0.22f, 0.15f };
    private static readonly float[] alphas = { 0.75f, 0.62f, 0.5f, 0.38f, 0.27f, 0.16f };
    public static readonly int PointCount = widths.Length * PieceSegments + 1;

    public LineRenderer[] pieces = Array.Empty<LineRenderer>();
    private readonly Vector3[] points = new Vector3[PointCount];
    private int count;
    private float sinceSample;
    private Player? player;
    private Colour[]? skinColours;

    public Colour Colour { get; private set; } = Colour.White;

    /// <summary>How many of the feet's positions the trail runs through now (0 when hidden).</summary>
    public int Length => count;

    public static PlayerTrail Build(SceneObject player)
    {
        var o = player.CreateChild("Trail");
        var trail = o.AddComponent<PlayerTrail>();
        trail.pieces = new LineRenderer[widths.Length];
        for (var i = 0; i < widths.Length; i++)
        {
            var line = o.CreateChild("Piece " + i).AddComponent<LineRenderer>();
            line.Width = widths[i];
            // Room for a whole piece now, so the first run grows no arrays.
            line.PositionCount = PieceSegments + 1;
            line.PositionCount = 0;
            trail.pieces[i] = line;
        }
        return trail;
    }

    /// <summary>Takes the skin's colour; a skin gate calls this mid-run, so the colours are looked up once, on first wear.</summary>
    public void Wear(PlayerSkin skin)
    {
        skinColours ??= SkinColourTable();
        var index = (int)skin;
        var colour = index >= 0 && index < skinColours.Length ? skinColours[index] : Colour.White;
        Colour = colour;
        for (var i = 0; i < pieces.Length; i++) pieces[i].Colour = colour.WithAlpha(alphas[i]);
    }

    private static Colour[] SkinColourTable()
    {
        var table = new Colour[Enum.GetValues<PlayerSkin>().Length];
        Array.Fill(table, Colour.White);
        foreach (var p in DataManager.Instance.playerDataList)
            if ((int)p.SkinId >= 0 && (int)p.SkinId < table.Length && SkinColours.TryGet(p.SkinTexture, out var c)) table[(int)p.SkinId] = c;
        return table;
    }

    protected override void OnStart() => player = GetComponentInParent<Player>();

    // After the frame's movement, so the newest point is where the feet are drawn.
    protected override void OnAfterFrame()
    {
        if (player == null || player.CurrentState is not (PlayerState.Runing or PlayerState.Jumping))
        {
            if (count > 0) Clear();
            return;
        }
        var feet = player.Transform.Position + new Vector3(0, 0.06f, 0);
        sinceSample += World.Time.DeltaTime;
        if (count == 0) count = 1;
        else if (sinceSample >= SampleInterval)
        {
            sinceSample = 0;
            Array.Copy(points, 0, points, 1, PointCount - 1);
            if (count < PointCount) count++;
        }
        points[0] = feet;
        Apply();
    }

    private void Clear()
    {
        count = 0;
        sinceSample = 0;
        foreach (var piece in pieces) piece.PositionCount = 0;
    }

    private void Apply()
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            var start = i * PieceSegments;
            var end = Math.Min(start + PieceSegments, count - 1);
            var piece = pieces[i];
            piece.PositionCount = end > start ? end - start + 1 : 0;
            for (var j = start; j <= end && end > start; j++) piece.SetPosition(j - start, points[j]);
        }
    }
}
