using Platform.Graphics;
using Platform.Rendering.Models;

namespace Tarvolin.Gym.Views;

/// <summary>
/// How one evolution of a gym's building looks, authored in its layout's "evolutions" list: the floor and its border,
/// the walls, their height and cap, and the finishes a grown gym adds (an inlaid band round the floor, a trim along the
/// walls, windows set in the side walls, corner pillars). Colours are "#rrggbb"; a finish left out is not built.
/// </summary>
public sealed class GymBuildingLook
{
    public string? floor;
    public string? floorBorder;
    public string? wall;
    public string? wallTop;

    /// <summary>The walls' height; the layout's <see cref="GymLayout.wallHeight"/> when absent.</summary>
    public float? wallHeight;

    /// <summary>A band laid into the floor just inside the walls.</summary>
    public string? floorInlay;

    /// <summary>A coloured trim along the inner faces of the walls, half way up.</summary>
    public string? trim;

    /// <summary>Glass set along the tops of the side walls.</summary>
    public string? windows;

    /// <summary>Pillars at the building's corners, a little above the walls.</summary>
    public string? pillars;

    public Color FloorColor => Parse(floor, GymPalette.FLOOR);
    public Color FloorBorderColor => Parse(floorBorder, GymPalette.FLOOR_BORDER);
    public Color WallColor => Parse(wall, GymPalette.WALL);
    public Color WallTopColor => Parse(wallTop, GymPalette.WALL_TOP);

    /// <summary>The colour of a finish; null when the look has none (or names no readable colour).</summary>
    public static Color? Finish(string? color) => Color.FromHex(color);

    private static Color Parse(string? color, Color fallback) => Color.FromHex(color) ?? fallback;
}
