using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;

namespace Platform.Rendering.Models;

/// <summary>
/// A checked model made ready to be posed and drawn as one object (<see cref="ModelRenderer"/>): each part's unit
/// mesh with the triangles of its hidden faces left out, the matrix from that mesh to the part's joint frame, its
/// joint (pivot, rest rotation, parent), and its fixed colour or slot; the named points and the sphere that holds
/// the model in any pose. Made once per model and shared by every renderer of it.
/// </summary>
public sealed class ModelShape
{
    private const float DEGREES = MathF.PI / 180f;

    /// <summary>One part as the renderer poses it.</summary>
    public sealed class Part
    {
        public required string Name { get; init; }
        public required PrimitiveMesh Mesh { get; init; }

        /// <summary>The mesh's triangles less those of hidden faces.</summary>
        public required ushort[] Indices { get; init; }

        /// <summary>Unit mesh to the part's joint frame: its size and offset.</summary>
        public required Matrix4x4 MeshToJoint { get; init; }

        public required Vector3 Pivot { get; init; }
        public required Quaternion Rest { get; init; }

        /// <summary>Index of the parent part, listed before it; -1 for the model's root.</summary>
        public required int Parent { get; init; }

        public string? Slot { get; init; }
        public Color Color { get; init; }
        public bool StartsHidden { get; init; }
    }

    /// <summary>A named point in one part's joint frame.</summary>
    public readonly record struct Point(string Name, int Part, Vector3 At);

    private readonly Part[] _parts;
    private readonly Point[] _points;
    private readonly Matrix4x4[] _restFrames;
    private readonly bool[] _followed;

    public ModelShape(ModelDef def)
    {
        var indexOf = new Dictionary<string, int>();
        var parts = new List<Part>();
        foreach (var part in def.parts)
        {
            if (ModelLibrary.ShapeOf(part) is not { } shape || PrimitiveMeshBuilder.Build(MeshKey.For(shape, ModelLibrary.Vector(part.size, 1f))) is not { } mesh) continue;
            var rest = part.rotation is null ? Quaternion.Identity : Rotation(ModelLibrary.Vector(part.rotation) * DEGREES);
            indexOf[part.name] = parts.Count;
            parts.Add(new Part
            {
                Name = part.name,
                Mesh = mesh,
                Indices = Visible(mesh, part.hide),
                MeshToJoint = WorldDrawQueue.UnitToLocal(shape, ModelLibrary.Vector(part.size, 1f), ModelLibrary.Vector(part.offset)),
                Pivot = ModelLibrary.Vector(part.pivot),
                Rest = rest,
                Parent = part.parent is not null && indexOf.TryGetValue(part.parent, out var parent) ? parent : -1,
                Slot = string.IsNullOrEmpty(part.slot) ? null : part.slot,
                Color = Color.FromHex(part.color) ?? Color.White,
                StartsHidden = part.hidden,
            });
        }
        _parts = parts.ToArray();
        _points = def.points.Where(p => indexOf.ContainsKey(p.part)).Select(p => new Point(p.name, indexOf[p.part], ModelLibrary.Vector(p.at))).ToArray();
        _followed = new bool[_parts.Length];
        foreach (var point in _points) _followed[point.Part] = true;
        _restFrames = RestFrames();
        (Center, Radius) = Bounds();
    }

    public IReadOnlyList<Part> Parts => _parts;

    public IReadOnlyList<Point> Points => _points;

    /// <summary>The centre of the sphere that holds the model in any pose of its joints, in the model's frame.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }

    /// <summary>The part of that name; -1 when the model has none.</summary>
    public int IndexOf(string name) => Array.FindIndex(_parts, p => p.Name == name);

    public int PointIndexOf(string name) => Array.FindIndex(_points, p => p.Name == name);

    /// <summary>Whether a point follows the part (a hidden part without one need not be posed).</summary>
    public bool HasPoint(int part) => _followed[part];

    /// <summary>Where a point stands in the model's frame with every joint at rest.</summary>
    public Vector3 PointAtRest(int point) => Vector3.Transform(_points[point].At, _restFrames[_points[point].Part]);

    /// <summary>Degrees about X, Y and Z (radians here) as the part objects were turned.</summary>
    public static Quaternion Rotation(Vector3 radians) => Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);

    /// <summary>The outward direction of a face by its authored name; null for an unknown name.</summary>
    public static Vector3? FaceDirection(string face) => face switch
    {
        "top" => Vector3.UnitY,
        "bottom" => -Vector3.UnitY,
        "right" => Vector3.UnitX,
        "left" => -Vector3.UnitX,
        "front" => Vector3.UnitZ,
        "back" => -Vector3.UnitZ,
        _ => null,
    };

    // The mesh's triangles but those facing one of the hidden directions (a box's face is two of them).
    private static ushort[] Visible(PrimitiveMesh mesh, string[]? hide)
    {
        var indices = mesh.IndexSpan;
        if (hide is not { Length: > 0 }) return indices.ToArray();
        var kept = new List<ushort>(indices.Length);
        var positions = mesh.PositionSpan;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var normal = Vector3.Normalize(Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a));
            var hidden = false;
            foreach (var face in hide)
                if (FaceDirection(face) is { } direction && Vector3.Dot(normal, direction) > 0.99f) hidden = true;
            if (hidden) continue;
            kept.Add(indices[i]);
            kept.Add(indices[i + 1]);
            kept.Add(indices[i + 2]);
        }
        return kept.ToArray();
    }

    private Matrix4x4[] RestFrames()
    {
        var rest = new Matrix4x4[_parts.Length];
        for (var i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            rest[i] = Matrix4x4.CreateFromQuaternion(part.Rest) * Matrix4x4.CreateTranslation(part.Pivot) * (part.Parent < 0 ? Matrix4x4.Identity : rest[part.Parent]);
        }
        return rest;
    }

    // The rest pose's middle, and a radius no turn of any joint can leave: each part reaches at most the lengths of
    // its chain of pivots plus its mesh's own reach from its joint.
    private (Vector3, float) Bounds()
    {
        if (_parts.Length == 0) return (Vector3.Zero, 0f);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < _parts.Length; i++)
        {
            var centre = Vector3.Transform(Vector3.Zero, _parts[i].MeshToJoint * _restFrames[i]);
            min = Vector3.Min(min, centre);
            max = Vector3.Max(max, centre);
        }
        var middle = (min + max) * 0.5f;
        var reach = new float[_parts.Length];
        var radius = 0f;
        for (var i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            var own = part.Mesh.BoundingRadius * MatrixScale.Largest(part.MeshToJoint) + part.MeshToJoint.Translation.Length();
            // From the root's joint: the chain's pivots, then the part's own reach.
            var chain = 0f;
            var root = i;
            for (var j = i; j >= 0; j = _parts[j].Parent)
            {
                root = j;
                if (_parts[j].Parent >= 0) chain += _parts[j].Pivot.Length();
            }
            reach[i] = chain + own;
            radius = MathF.Max(radius, Vector3.Distance(middle, _parts[root].Pivot) + reach[i]);
        }
        return (middle, radius);
    }
}
