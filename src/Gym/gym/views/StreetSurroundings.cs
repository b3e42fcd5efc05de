using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>
/// What lies around a gym and its street, so the camera never looks into a void: lawns under and beside the gym,
/// the near pavement's kerb with lamp posts, benches and trees beside the gym, the far pavement across the road with
/// its own kerb, and a row of neighbouring buildings' fronts (shop windows, upper windows, a door) along it. Laid out
/// from the street's rectangle in a fixed pattern, so every start draws the same street.
/// </summary>
public static class StreetSurroundings
{
    private const float KERB = 0.06f;
    private const float FAR_PAVEMENT = 1.3f;
    private const float BUILDING_DEPTH = 2.4f;
    private const float LAMP_SPACING = 4.4f;

    private static readonly Color GROUND = new(118, 146, 96);
    private static readonly Color KERB_STONE = new(200, 200, 194);
    private static readonly Color LAMP_POST = new(52, 56, 66);
    private static readonly Color LAMP_LIGHT = new(255, 232, 160);
    private static readonly Color TRUNK = new(110, 80, 58);
    private static readonly Color LEAVES = new(70, 132, 74);
    private static readonly Color WINDOW = new(58, 82, 110);
    private static readonly Color SHOP_WINDOW = new(140, 190, 210);
    private static readonly Color DOOR = new(70, 52, 44);
    private static readonly Color AWNING = new(214, 92, 74);

    private static readonly Color[] FRONTS =
    [
        new(206, 160, 124), new(176, 186, 196), new(224, 204, 150), new(168, 124, 110), new(150, 172, 150), new(214, 190, 180),
    ];

    // Widths and storeys of the neighbouring buildings, repeated along the street.
    // They stand between the camera and the road, so they stay low enough not to hide the far pavement.
    private static readonly (float Width, int Storeys)[] BUILDINGS = [(3.2f, 1), (2.4f, 2), (3.8f, 1), (2.8f, 2), (3.0f, 1), (2.2f, 2)];

    private const float STOREY = 0.62f;

    /// <param name="floor">The gym's floor, which the lawn runs round.</param>
    /// <param name="street">The street's rectangle: road on its far side, the near pavement by the gym.</param>
    /// <param name="sidewalk">The near pavement's depth.</param>
    public static void Build(SceneObject root, GymLayout.Rect floor, GymLayout.Rect street, float sidewalk)
    {
        var anchor = GymShapes.Anchor(root, "Surroundings", street);
        var half = street.width / 2f;
        var nearEdge = street.depth / 2f - sidewalk;
        var farEdge = -street.depth / 2f;
        // The lawn reaches from behind the gym to behind the buildings, a little past the street's ends.
        var lawnBack = floor.z + floor.depth / 2f + 4f - street.z;
        var lawnFront = farEdge - FAR_PAVEMENT - BUILDING_DEPTH - 6f;
        GymShapes.Box(anchor, "Lawn", new Vector3(floor.x - street.x, -0.32f, (lawnBack + lawnFront) / 2f),
            new Vector3(street.width + 8f, 0.1f, lawnBack - lawnFront), GROUND);

        GymShapes.Box(anchor, "NearKerb", new Vector3(0f, -0.12f, nearEdge), new Vector3(street.width, 0.12f + KERB, 0.14f), KERB_STONE);
        GymShapes.Box(anchor, "FarPavement", new Vector3(0f, -0.12f, farEdge - FAR_PAVEMENT / 2f), new Vector3(street.width, 0.12f, FAR_PAVEMENT), GymPalette.SIDEWALK);
        GymShapes.Box(anchor, "FarKerb", new Vector3(0f, -0.12f, farEdge), new Vector3(street.width, 0.12f + KERB, 0.14f), KERB_STONE);

        var gymHalf = floor.width / 2f + 0.6f;
        var gymX = floor.x - street.x;
        for (var x = -half + 1.2f; x < half; x += LAMP_SPACING) Lamp(anchor, "Lamp", new Vector3(x, 0f, nearEdge + 0.25f));
        for (var x = -half + 3.4f; x < half; x += LAMP_SPACING) Lamp(anchor, "FarLamp", new Vector3(x, 0f, farEdge - 0.3f));
        // Trees and benches on the pavement and lawns beside the gym, clear of its front.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 3; i++)
            {
                var x = gymX + side * (gymHalf + 0.8f + i * 1.9f);
                if (MathF.Abs(x) > half) continue;
                Tree(anchor, "Tree", new Vector3(x, 0f, street.depth / 2f + 0.9f + (i % 2) * 1.6f), 0.9f + 0.15f * i);
                if (i == 1) Bench(anchor, new Vector3(x, 0f, street.depth / 2f - sidewalk / 2f + 0.2f));
            }
        }
        Buildings(anchor, -half, half, farEdge - FAR_PAVEMENT);
    }

    private static Color Shade(Color color) => new((byte)(color.R * 0.8f), (byte)(color.G * 0.8f), (byte)(color.B * 0.8f));

    private static void Lamp(SceneObject parent, string name, Vector3 at)
    {
        GymShapes.Box(parent, name + "Post", at, new Vector3(0.08f, 1.9f, 0.08f), LAMP_POST);
        GymShapes.Box(parent, name + "Head", at + new Vector3(0f, 1.9f, 0f), new Vector3(0.28f, 0.1f, 0.2f), LAMP_LIGHT);
    }

    private static void Tree(SceneObject parent, string name, Vector3 at, float size)
    {
        GymShapes.Box(parent, name + "Trunk", at, new Vector3(0.16f, 0.9f * size, 0.16f), TRUNK);
        GymShapes.Sphere(parent, name + "Crown", at + new Vector3(0f, 1.25f * size, 0f), 1.1f * size, LEAVES);
    }

    private static void Bench(SceneObject parent, Vector3 at)
    {
        GymShapes.Box(parent, "StreetBench", at, new Vector3(1.2f, 0.32f, 0.36f), GymPalette.BENCH);
        GymShapes.Box(parent, "StreetBenchBack", at + new Vector3(0f, 0.32f, 0.16f), new Vector3(1.2f, 0.3f, 0.06f), GymPalette.BENCH);
    }

    // Fronts facing the road, shop windows and an awning at street level, a row of windows a storey above.
    private static void Buildings(SceneObject parent, float from, float to, float frontZ)
    {
        var x = from;
        for (var i = 0; x < to; i++)
        {
            var (width, storeys) = BUILDINGS[i % BUILDINGS.Length];
            width = MathF.Min(width, to - x);
            if (width < 1f) break;
            var centre = new Vector3(x + width / 2f, 0f, frontZ - BUILDING_DEPTH / 2f);
            var height = STOREY * storeys + 0.35f;
            var building = parent.CreateChild("Building" + i);
            GymShapes.Box(building, "Front", centre, new Vector3(width - 0.08f, height, BUILDING_DEPTH), FRONTS[i % FRONTS.Length]);
            var face = frontZ + 0.03f;
            GymShapes.Box(building, "ShopWindow", new Vector3(centre.X - width * 0.12f, 0.1f, face), new Vector3(width * 0.5f, 0.4f, 0.04f), SHOP_WINDOW);
            GymShapes.Box(building, "Door", new Vector3(centre.X + width * 0.3f, 0f, face), new Vector3(0.36f, 0.55f, 0.04f), DOOR);
            GymShapes.Box(building, "Awning", new Vector3(centre.X - width * 0.12f, 0.58f, face - 0.12f), new Vector3(width * 0.56f, 0.05f, 0.28f), AWNING);
            for (var storey = 1; storey < storeys; storey++)
            {
                var windows = Math.Max(1, (int)(width / 0.9f));
                for (var w = 0; w < windows; w++)
                {
                    var wx = x + width * (w + 0.5f) / windows;
                    GymShapes.Box(building, "Window", new Vector3(wx, 0.3f + STOREY * storey, face), new Vector3(0.36f, 0.34f, 0.04f), WINDOW);
                }
            }
            GymShapes.Box(building, "Roof", centre + new Vector3(0f, height, 0f), new Vector3(width, 0.08f, BUILDING_DEPTH + 0.1f), Shade(FRONTS[(i + 3) % FRONTS.Length]));
            x += width;
        }
    }
}
