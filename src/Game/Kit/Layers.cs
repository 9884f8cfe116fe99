/*
 * Names the layer numbers and derives a bit mask from each, so changing a number changes its mask
 * too. Masks combine with the | operator: PLAYER_MASK is 1 << 6 = 64 and GROUND_MASK is 1 << 7 =
 * 128, so both together give 192.
 */
namespace Zelk;
/// <summary>The scene's layers and their masks (1 shifted by the layer number).</summary>
public static class Layers
{
    public const int DEFAULT = 0;
    public const int TRANSPARENT_FX = 1;
    public const int IGNORE_RAYCAST = 2;
    /// <summary>
    /// Number 3 has no constant here, so the values are not consecutive.
    /// </summary>
    public const int WATER = 4;
    public const int UI = 5;
    public const int PLAYER = 6;
    public const int GROUND = 7;
    public const int ITEM = 8;
    public const int NO_WALKABLE = 9;
    public const int NAVMESH = 10;
    public const int UIRENDER_TEXTURE = 11;

    public const int DEFAULT_MASK = 1 << DEFAULT;
    public const int TRANSPARENT_FX_MASK = 1 << TRANSPARENT_FX;
    public const int IGNORE_RAYCAST_MASK = 1 << IGNORE_RAYCAST;
    public const int WATER_MASK = 1 << WATER;
    public const int UI_MASK = 1 << UI;
    public const int PLAYER_MASK = 1 << PLAYER;
    public const int GROUND_MASK = 1 << GROUND;
    public const int ITEM_MASK = 1 << ITEM;
    public const int NO_WALKABLE_MASK = 1 << NO_WALKABLE;
    public const int NAVMESH_MASK = 1 << NAVMESH;
    public const int UIRENDER_TEXTURE_MASK = 1 << UIRENDER_TEXTURE;
}
