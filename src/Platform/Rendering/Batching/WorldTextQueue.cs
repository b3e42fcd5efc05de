using System.Numerics;
using Platform.Cameras;

namespace Platform.Rendering;

/// <summary>
/// The lines of text one camera sees: every listed <see cref="TextRenderer"/> with a text, on a layer the camera
/// draws, not fully transparent, whose line (its length estimated from its glyph count) reaches into the camera's
/// frustum. Billboards take the camera's right and up, flat texts their object's axes. Kept in ascending sorting
/// order (the list's order among equals); the storage is kept, so a still scene allocates nothing.
/// </summary>
public sealed class WorldTextQueue
{
    private readonly List<TextItem> _items = new();

    public IReadOnlyList<TextItem> Items => _items;

    /// <summary>Texts the last build left out for being outside the frustum.</summary>
    public int Culled { get; private set; }

    public void Build(RenderList list, Camera camera) =>
        Build(list, camera, new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(camera.Aspect)));

    public void Build(RenderList list, Camera camera, in Frustum frustum)
    {
        _items.Clear();
        Culled = 0;
        var texts = list.Texts;
        if (texts.Count == 0) return;
        var mask = camera.CullingMask;
        var cameraRight = camera.Transform.Right;
        var cameraUp = camera.Transform.Up;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0 || text.Color.A == 0 || (mask & (1 << (text.SceneObject.Layer & 31))) == 0) continue;
            var world = text.Transform.LocalToWorldMatrix;
            var axisX = new Vector3(world.M11, world.M12, world.M13);
            var axisY = new Vector3(world.M21, world.M22, world.M23);
            var right = text.Billboard ? cameraRight * (text.Height * axisX.Length()) : axisX * text.Height;
            var up = text.Billboard ? cameraUp * (text.Height * axisY.Length()) : axisY * text.Height;
            var halfLength = text.Text.Length * TextRenderer.GLYPH_ASPECT * 0.5f;
            var radius = MathF.Sqrt(right.LengthSquared() * halfLength * halfLength + up.LengthSquared() * 0.25f);
            if (!frustum.Intersects(world.Translation, radius))
            {
                Culled++;
                continue;
            }
            var item = new TextItem(text.Text, world.Translation, right, up, text.Color, text.OutlineColor, text.SortingOrder);
            var at = _items.Count;
            while (at > 0 && _items[at - 1].SortingOrder > item.SortingOrder) at--;
            _items.Insert(at, item);
        }
    }
}
