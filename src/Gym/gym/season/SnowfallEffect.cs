using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Season;

/// <summary>
/// Snow falling over the gyms while its object is on: flakes drift down through an authored box of the effect's space (the world's, where the effect stands at the origin) and
/// start again at its top, each with its own speed and sway. Snow falls only outdoors: a flake never starts over one
/// of the authored shelters (the buildings' footprints). The flakes are made once, on the first enable.
/// </summary>
public sealed class SnowfallEffect : Component
{
    private static readonly Color FLAKE = new(250, 252, 255, 235);

    public float minX = -12f;
    public float maxX = 32f;
    public float minZ = -16f;
    public float maxZ = 10f;
    public float height = 9f;
    public int flakes = 90;
    public float fallSpeed = 1.4f;
    public List<SnowShelter> shelters = new();

    // Rolls for an outdoor spot before a flake gives up and starts where the last roll fell (only with shelters that
    // cover nearly the whole box).
    private const int OUTDOOR_TRIES = 16;

    private FrameTime? _time;
    // Each flake's sway phase is kept as its sine and cosine: the sway's sine of (time + phase) is then made from the
    // frame's one sine and cosine of the time, not one sine a flake.
    private readonly List<(Transform Flake, float Speed, float PhaseSin, float PhaseCos)> _flakes = new();
    private readonly Random _random = new(7);

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void OnEnable()
    {
        if (_flakes.Count > 0) return;
        for (var i = 0; i < flakes; i++)
        {
            var flake = GymShapes.Sphere(SceneObject, "Flake" + i, RandomPoint(_random.NextSingle() * height), 0.16f + _random.NextSingle() * 0.1f, FLAKE);
            var speed = fallSpeed * (0.6f + _random.NextSingle() * 0.8f);
            var (phaseSin, phaseCos) = MathF.SinCos(_random.NextSingle() * MathF.Tau);
            _flakes.Add((flake.Transform, speed, phaseSin, phaseCos));
        }
    }

    protected override void Update()
    {
        var delta = _time?.DeltaTime ?? 0f;
        if (delta <= 0f) return;
        var time = (float)(_time?.Time ?? 0d);
        var (timeSin, timeCos) = MathF.SinCos(time * 1.3f);
        for (var i = 0; i < _flakes.Count; i++)
        {
            var (flake, speed, phaseSin, phaseCos) = _flakes[i];
            // The flakes are placed in the effect's own space (as they were made): a world position would redo
            // the flake's world matrix and its parent's inverse for each of them every frame.
            var position = flake.LocalPosition;
            position.Y -= speed * delta;
            var swayX = position.X + (timeSin * phaseCos + timeCos * phaseSin) * 0.35f * delta;
            // The sway never carries a flake in under a roof.
            if (IsOutdoors(swayX, position.Z)) position.X = swayX;
            flake.LocalPosition = position.Y < 0f ? RandomPoint(height) : position;
        }
    }

    /// <summary>Whether a flake may fall at that ground point of the effect's space: outdoors.</summary>
    public bool IsOutdoors(float x, float z)
    {
        for (var i = 0; i < shelters.Count; i++)
            if (shelters[i].Contains(x, z)) return false;
        return true;
    }

    /// <summary>The flakes' positions in the effect's space.</summary>
    public IEnumerable<Vector3> FlakePositions => _flakes.Select(f => f.Flake.LocalPosition);

    private Vector3 RandomPoint(float y)
    {
        var point = Vector3.Zero;
        for (var i = 0; i < OUTDOOR_TRIES; i++)
        {
            point = new Vector3(minX + _random.NextSingle() * (maxX - minX), y, minZ + _random.NextSingle() * (maxZ - minZ));
            if (IsOutdoors(point.X, point.Z)) break;
        }
        return point;
    }
}
