namespace Platform.Cameras;

/// <summary>The pickable shapes of the world and the ray test over them (the world's tap picking).</summary>
public sealed class PickShapeRegistry
{
    private readonly List<PickShape> _shapes = new();

    /// <summary>Registered shapes.</summary>
    public IReadOnlyList<PickShape> Shapes => _shapes;

    /// <summary>Registers a shape (once) and returns it.</summary>
    public T Add<T>(T shape) where T : PickShape
    {
        if (!_shapes.Contains(shape)) _shapes.Add(shape);
        return shape;
    }

    public bool Remove(PickShape shape) => _shapes.Remove(shape);

    /// <summary>Removes every shape of <paramref name="owner"/>; returns how many.</summary>
    public int RemoveOwner(object owner) => _shapes.RemoveAll(s => Equals(s.Owner, owner));

    public void Clear() => _shapes.Clear();

    /// <summary>The nearest enabled shape on <paramref name="layer"/> hit within <paramref name="maxDistance"/>, or null.</summary>
    public PickHit? Raycast(Ray ray, string layer, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, LayerMask.FromNames(layer), maxDistance);

    /// <summary>The nearest enabled shape in <paramref name="mask"/> hit within <paramref name="maxDistance"/>, or null.</summary>
    public PickHit? Raycast(Ray ray, LayerMask mask, float maxDistance = float.PositiveInfinity)
    {
        PickHit? best = null;
        foreach (var shape in _shapes)
        {
            if (!shape.Enabled || !mask.Contains(shape.Layer)) continue;
            if (!shape.Intersect(ray, out var distance) || distance > maxDistance) continue;
            if (best is null || distance < best.Value.Distance) best = new PickHit(shape, shape.Owner, ray.GetPoint(distance), distance);
        }
        return best;
    }

    /// <summary>Every enabled shape in <paramref name="mask"/> hit, nearest first.</summary>
    public List<PickHit> RaycastAll(Ray ray, LayerMask mask, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<PickHit>();
        foreach (var shape in _shapes)
        {
            if (!shape.Enabled || !mask.Contains(shape.Layer)) continue;
            if (shape.Intersect(ray, out var distance) && distance <= maxDistance) hits.Add(new PickHit(shape, shape.Owner, ray.GetPoint(distance), distance));
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
