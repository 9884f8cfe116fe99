/*
 * Fills the view outside the home fence, adding everything to the DecorMesh it is given. Build
 * works outwards from the fence: meadow and grass patches, the wood, the stream, then hills and
 * mountains. All positions come from the fence's size, chiefly from back, the z of its rear side.
 * One seeded generator is passed through the steps, so an added or removed draw changes all the
 * scenery after it.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>What lies around the fenced home area: meadow, a wood on three sides, rocks, a stream and hills behind.</summary>
public static class HomeSurroundings
{
    private static readonly Colour meadow = Colour.FromHex("#579F40");
    private static readonly Colour[] hills = { Colour.FromHex("#6CC25A"), Colour.FromHex("#5AAE55"), Colour.FromHex("#7FCB63") };

    public static void Build(DecorMesh look, Vector3 centre, float halfWidth, float depth)
    {
        var back = centre.Z + depth / 2;
        // The top lies at y = -0.1, below the home ground, and the grass patches and stream are
        // stacked just above it so that surfaces do not coincide.
        look.Add(PrimitiveShape.Box, new Vector3(0, -0.35f, centre.Z + 30), new Vector3(200, 0.5f, depth + 120), meadow);
        var r = new EngineRandom(29);
        for (var i = 0; i < 26; i++)
        {
            var p = new Vector3(r.Range(-60f, 60f), -0.09f, r.Range(-10f, back + 30));
            // Skips patches that would lie under the home area; their size and turn are not drawn
            // then.
            if (MathF.Abs(p.X) < halfWidth + 4 && p.Z < back + 4) continue;
            look.Add(PrimitiveShape.Cylinder, p, new Vector3(r.Range(6f, 14f), 0.02f, r.Range(5f, 10f)), i % 2 == 0 ? Parts.GrassLight : Parts.GrassDark, new Vector3(0, r.Range(0f, 180f), 0), MeshDetail.Low);
        }
        Wood(look, r, halfWidth, back);
        Stream(look, back + 21);
        for (var i = 0; i < 9; i++)
        {
            // Nine hills spaced 16 apart from x = -64 to 64, each shifted by up to 4, make an
            // uneven but unbroken row.
            var x = -64 + i * 16 + r.Range(-4f, 4f);
            Decor.Hill(look, new Vector3(x, -4, back + 38 + r.Range(0f, 10f)), r.Range(14f, 22f), r.Range(10f, 18f), hills[i % hills.Length]);
        }
        foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 4; i++)
                Decor.Hill(look, new Vector3(side * r.Range(58f, 72f), -3, i * 22 + r.Range(-4f, 4f)), r.Range(12f, 18f), r.Range(8f, 14f), hills[(i + 1) % hills.Length]);
        for (var i = 0; i < 5; i++)
            Decor.Mountain(look, new Vector3(-70 + i * 35 + r.Range(-8f, 8f), 0, back + 70 + r.Range(0f, 15f)), r.Range(18f, 26f), r.Range(30f, 46f), Colour.FromHex("#8FA8C8"));
    }

    /// <summary>Trees and rocks beside and behind the fence, keeping clear of the track coming in at the entrance.</summary>
    private static void Wood(DecorMesh look, EngineRandom r, float halfWidth, float back)
    {
        for (var i = 0; i < 150; i++)
        {
            var p = new Vector3(r.Range(-40f, 40f), 0, r.Range(-6f, back + 20));
            var ax = MathF.Abs(p.X);
            // With a half width of 14 and back at 50, this clears |x| < 15.8 up to z = 51.8. It
            // has no lower limit in z, so the way in at the front stays open too.
            if (ax < halfWidth + 1.8f && p.Z < back + 1.8f) continue;
            if (ax < 12 && p.Z < 4) continue;
            if (p.Z > back + 20.5f) continue;
            if (r.Value < 0.85f) Decor.Tree(look, p, r.Range(0.9f, 1.6f), r.Range(0, 8));
            else Decor.Rock(look, p, r.Range(0.7f, 1.6f), r.Range(0f, 360f));
        }
    }

    private static void Stream(DecorMesh look, float z)
    {
        look.Add(PrimitiveShape.Box, new Vector3(0, -0.07f, z), new Vector3(200, 0.04f, 9), Parts.Sand);
        look.Add(PrimitiveShape.Box, new Vector3(0, -0.04f, z), new Vector3(200, 0.04f, 6), Parts.Water);
    }
}
