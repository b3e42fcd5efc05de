using System.Numerics;
using Platform.Mathematics;

namespace Tarvolin.Gym.Elites;

/// <summary>The main gym's elite room: its door, where elites come in and go out, and random points to wander to.</summary>
public sealed class EliteRoomController
{
    /// <summary>How far from the room's walls a wandering point stays.</summary>
    public const float WALL_MARGIN = 0.5f;

    private readonly Vector3 _entry;
    private readonly Vector3 _centre;
    private readonly Vector2 _halfSize;
    private readonly RandomSource _random;

    /// <param name="size">The room's width (x) and depth (z) on the ground.</param>
    public EliteRoomController(Vector3 entry, Vector3 centre, Vector2 size, RandomSource random)
    {
        _entry = entry;
        _centre = centre;
        _halfSize = new Vector2(MathF.Max(0f, size.X / 2f - WALL_MARGIN), MathF.Max(0f, size.Y / 2f - WALL_MARGIN));
        _random = random;
    }

    public Vector3 GetEntryPos() => _entry;

    /// <summary>A point inside the room, away from its walls.</summary>
    public Vector3 GetRandomPos() =>
        new(_centre.X + _random.Range(-_halfSize.X, _halfSize.X), _centre.Y, _centre.Z + _random.Range(-_halfSize.Y, _halfSize.Y));

    /// <summary>Whether the point lies inside the room (walls included).</summary>
    public bool Contains(Vector3 point) =>
        MathF.Abs(point.X - _centre.X) <= _halfSize.X + WALL_MARGIN && MathF.Abs(point.Z - _centre.Z) <= _halfSize.Y + WALL_MARGIN;
}
