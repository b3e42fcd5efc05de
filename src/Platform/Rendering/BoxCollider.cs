using System.Numerics;
using Platform.Cameras;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A box collider: makes its object pickable by taps and answers point-in-box questions. The box (in local units, centred on <see cref="Center"/>) registered in the
/// host's <see cref="PickShapeRegistry"/> on the object's layer while active and enabled, its world bounds
/// refreshed every LateUpdate. The pick hit's owner is the scene object.
/// </summary>
public class BoxCollider : Component
{
    private PickBox _box = new(Vector3.Zero, Vector3.One, "Default");
    // What the shape's bounds were last made from: a still box is not measured again every frame.
    private bool _boundsSynced;
    private Matrix4x4 _syncedMatrix;
    private Vector3 _syncedCenter;
    private Vector3 _syncedSize;

    /// <summary>Box centre in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Box size in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The world-space axis-aligned box around the collider (centre and size).</summary>
    public (Vector3 Center, Vector3 Size) Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var half = Size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var world = Vector3.Transform(corner, m);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return ((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>
    /// Whether a world point lies strictly inside the box, tested in the collider's local space (so a rotated
    /// box is tested as rotated).
    /// </summary>
    public bool ContainsPoint(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - Center;
        var half = Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>The registered shape (its owner is this collider's object).</summary>
    public PickBox Shape => _box;

    /// <summary>Brings the shape up to date with the transform and layer now (LateUpdate does it every frame).</summary>
    public void Sync()
    {
        var matrix = Transform.LocalToWorldMatrix;
        if (!_boundsSynced || matrix != _syncedMatrix || Center != _syncedCenter || Size != _syncedSize)
        {
            var (center, size) = Bounds;
            _box.Center = center;
            _box.Size = size;
            _boundsSynced = true;
            _syncedMatrix = matrix;
            _syncedCenter = Center;
            _syncedSize = Size;
        }
        _box.Layer = SceneObject.LayerName;
        _box.Owner = SceneObject;
    }

    protected internal override void OnCloned(Component original)
    {
        _box = new PickBox(Vector3.Zero, Vector3.One, "Default");
        _boundsSynced = false;
    }

    protected override void OnEnable()
    {
        Sync();
        RunningHost.PickShapes.Add(_box);
    }

    protected override void OnDisable() => RunningHost.PickShapes.Remove(_box);

    protected override void LateUpdate() => Sync();
}
