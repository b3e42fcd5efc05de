namespace Platform.Rendering;

/// <summary>
/// What the backend draws: every active and enabled <see cref="PrimitiveRenderer"/> (in enable order) and
/// the cameras. Kept current by the components themselves, so drawing walks no hierarchy.
/// </summary>
public sealed class RenderList
{
    private readonly List<PrimitiveRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<PrimitiveRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled camera of highest depth (the first enabled among equals); null when none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
                if (best is null || camera.Depth > best.Depth) best = camera;
            return best;
        }
    }

    internal void Add(PrimitiveRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(PrimitiveRenderer renderer) => _renderers.Remove(renderer);

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}
