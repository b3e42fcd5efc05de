using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The sign the parking puts up while the bike campaign runs: a post at the parking's front corner with a bright
/// board with a band across it, tall enough to read over the racks from the street.
/// </summary>
public static class ParkingOfferSign
{
    public const string OBJECT_NAME = "ParkingOfferSign";

    private static readonly Color POST = new(70, 74, 84);
    private static readonly Color BOARD = new(246, 190, 48);
    private static readonly Color MARK = new(214, 64, 96);

    /// <summary>Draws the sign on the parking's layout rectangle, under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, GymLayout.Rect parking)
    {
        var sign = GymShapes.Anchor(parent, OBJECT_NAME, parking);
        var corner = new Vector3(parking.width / 2f - 0.35f, 0f, -parking.depth / 2f + 0.3f);
        GymShapes.Box(sign, "Post", corner, new Vector3(0.08f, 1.6f, 0.08f), POST);
        GymShapes.Box(sign, "Board", corner + new Vector3(0f, 1.3f, 0f), new Vector3(1.0f, 0.6f, 0.08f), BOARD);
        // The band stands out of both faces, so it reads from either side of the street.
        GymShapes.Box(sign, "Band", corner + new Vector3(0f, 1.5f, 0f), new Vector3(0.7f, 0.2f, 0.12f), MARK);
        return sign;
    }
}
