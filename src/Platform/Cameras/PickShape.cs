namespace Platform.Cameras;

/// <summary>
/// A shape the pointer can pick in the world: it belongs to a layer (such as "Gameplay") and an owner
/// object that the picker reports. Shapes are moved by whoever owns them.
/// </summary>
public abstract class PickShape
{
    protected PickShape(string layer, object? owner)
    {
        Layer = layer;
        Owner = owner;
    }

    /// <summary>The layer name rays filter on.</summary>
    public string Layer { get; set; }

    /// <summary>What the shape stands for (a scene object, a controller...).</summary>
    public object? Owner { get; set; }

    /// <summary>Whether rays may hit it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The distance along <paramref name="ray"/> to the first surface hit; false when missed.</summary>
    public abstract bool Intersect(Ray ray, out float distance);
}
