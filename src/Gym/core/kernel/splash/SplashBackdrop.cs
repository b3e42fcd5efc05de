using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Tarvolin.Core.Kernel.Splash;

/// <summary>
/// The world behind the splash: its own camera over a dark backdrop, a floor disc and a slowly
/// turning dumbbell, built from primitives under one object so the splash can switch it off as a whole.
/// The camera draws into a picture that the splash's canvas shows, so the splash stays one opaque
/// cover over whatever the screen holds.
/// </summary>
public static class SplashBackdrop
{
    public const string OBJECT_NAME = "SplashBackdrop";

    /// <summary>The picture's size: the portrait phone layout at half size.</summary>
    public const int PICTURE_WIDTH = 540;
    public const int PICTURE_HEIGHT = 960;

    /// <summary>
    /// The backdrop's own layer: its camera sees only this layer, so a scene that loads while the
    /// splash is still up is not seen through the splash's camera.
    /// </summary>
    public const string LAYER_NAME = "Splash";

    public static readonly Color BACKDROP = new(24, 27, 38);
    public static readonly Color ACCENT = new(255, 138, 36);

    private static readonly Color STEEL = new(200, 204, 214);
    private static readonly Color PLATE_RED = new(225, 70, 60);
    private static readonly Color FLOOR = new(40, 45, 62);

    /// <summary>Builds the backdrop as a child of <paramref name="parent"/>, drawn into <paramref name="picture"/>, and returns its root.</summary>
    public static SceneObject Build(SceneObject parent, RenderTexture picture)
    {
        var root = parent.CreateChild(OBJECT_NAME);

        var cameraObject = root.CreateChild("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2.5f, -6.3f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.35f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = BACKDROP;
        camera.TargetTexture = picture;
        camera.CullingMask = 1 << root.Host.Layers.GetOrAdd(LAYER_NAME);

        var floor = root.CreateChild("Floor");
        AddShape(floor, FLOOR, new Vector3(3.6f, 0.08f, 3.6f), new Vector3(0f, -0.04f, 0f));

        var dumbbell = root.CreateChild("Dumbbell");
        dumbbell.Transform.Position = new Vector3(0f, 0.55f, 0f);
        dumbbell.AddComponent<Spinner>();
        // The bar lies along X: an upright cylinder turned a quarter about Z.
        var bar = dumbbell.CreateChild("Bar");
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        AddShape(bar, STEEL, new Vector3(0.12f, 2.6f, 0.12f), Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            AddPlate(bar, side * 0.82f, 1.0f, ACCENT);
            AddPlate(bar, side * 1.0f, 0.78f, PLATE_RED);
            AddPlate(bar, side * 1.16f, 0.3f, STEEL);
        }
        PutOnLayer(root, root.Host.Layers.GetOrAdd(LAYER_NAME));
        return root;
    }

    private static void PutOnLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Transform.Children) PutOnLayer(child.SceneObject, layer);
    }

    private static void AddPlate(SceneObject bar, float along, float diameter, Color color)
    {
        var plate = bar.CreateChild("Plate");
        plate.Transform.LocalPosition = new Vector3(0f, along, 0f);
        AddShape(plate, color, new Vector3(diameter, 0.14f, diameter), Vector3.Zero);
    }

    private static void AddShape(SceneObject target, Color color, Vector3 size, Vector3 offset)
    {
        var renderer = target.AddComponent<PrimitiveRenderer>();
        renderer.Shape = PrimitiveShape.Cylinder;
        renderer.Color = color;
        renderer.Size = size;
        renderer.Offset = offset;
    }
}
