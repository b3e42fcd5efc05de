using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

/// <summary>Adds the primitive shapes the gym is drawn with as children of a scene object.</summary>
public static class GymShapes
{
    /// <summary>A box whose bottom sits at <paramref name="bottom"/>.y, centred on its x and z.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 bottom, Vector3 size, Color color) =>
        Shape(parent, name, PrimitiveShape.Box, bottom + new Vector3(0f, size.Y / 2f, 0f), size, color);

    /// <summary>An upright cylinder standing on <paramref name="bottom"/>.</summary>
    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 bottom, float diameter, float height, Color color) =>
        Shape(parent, name, PrimitiveShape.Cylinder, bottom + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height, diameter), color);

    public static SceneObject Sphere(SceneObject parent, string name, Vector3 center, float diameter, Color color) =>
        Shape(parent, name, PrimitiveShape.Sphere, center, new Vector3(diameter), color);

    /// <summary>A thin border around a flat rectangle, drawn just above the ground.</summary>
    public static SceneObject Outline(SceneObject parent, string name, Vector3 center, float width, float depth, Color color)
    {
        const float LINE = 0.06f;
        var outline = parent.CreateChild(name);
        outline.Transform.LocalPosition = center + new Vector3(0f, 0.02f, 0f);
        Box(outline, "Near", new Vector3(0f, 0f, -depth / 2f), new Vector3(width, 0.02f, LINE), color);
        Box(outline, "Far", new Vector3(0f, 0f, depth / 2f), new Vector3(width, 0.02f, LINE), color);
        Box(outline, "Left", new Vector3(-width / 2f, 0f, 0f), new Vector3(LINE, 0.02f, depth), color);
        Box(outline, "Right", new Vector3(width / 2f, 0f, 0f), new Vector3(LINE, 0.02f, depth), color);
        return outline;
    }

    /// <summary>An empty child placed on a layout rectangle (its centre, turned by its rotation).</summary>
    public static SceneObject Anchor(SceneObject parent, string name, GymLayout.Rect rect)
    {
        var anchor = parent.CreateChild(name);
        anchor.Transform.LocalPosition = rect.Center;
        anchor.Transform.LocalEulerAngles = new Vector3(0f, rect.rotation, 0f);
        return anchor;
    }

    private static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = center;
        var renderer = child.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
        return child;
    }
}
