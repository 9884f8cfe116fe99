using System.Numerics;

namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>A layout tool: lays its children out on a grid of <see cref="col"/> × <see cref="row"/> cells, layer over layer.</summary>
public sealed class ZelkGridEdit : Component
{
    public float spacingX = 0.5f;
    public float spacingZ = 0.5f;
    public float spacingY = 1f;
    public int row = 5;
    public int col = 5;
    public int height = 3;
    public Vector3 childEuler;

    public void Sort()
    {
        var count = Math.Min(Transform.ChildCount, row * col * height);
        for (var i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i);
            child.LocalPosition = GetLocationPostion(GetCoord(i));
            child.LocalEulerAngles = childEuler;
        }
    }

    public void HideRender() => SetFirstGrandchildrenActive(false);

    public void ShowRender() => SetFirstGrandchildrenActive(true);

    public void ReNameChild()
    {
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.Name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Cell of the <paramref name="index"/>-th child: across the columns, then down the rows, then up the layers.</summary>
    public (int X, int Y, int Z) GetCoord(int index)
    {
        var perLayer = row * col;
        var r = index % perLayer;
        return (r % col, index / perLayer, r / col);
    }

    /// <summary>Local position of a cell, the grid centred on this object in x and z.</summary>
    public Vector3 GetLocationPostion((int X, int Y, int Z) coordinate) => new(
        coordinate.X * spacingX - spacingX * (col - 1) * 0.5f,
        coordinate.Y * spacingY,
        spacingZ * (row - 1) * 0.5f - coordinate.Z * spacingZ);

    private void SetFirstGrandchildrenActive(bool active)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.ChildCount > 0) child.GetChild(0).SceneObject.SetActive(active);
        }
    }
}
