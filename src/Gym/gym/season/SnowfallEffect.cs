using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Season;

/// <summary>
/// Snow falling over the gyms while its object is on: flakes drift down through an authored box of the effect's space (the world's, where the effect stands at the origin) and
/// start again at its top, each with its own speed and sway. The flakes are made once, on the first enable.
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
            position.X += (timeSin * phaseCos + timeCos * phaseSin) * 0.35f * delta;
            flake.LocalPosition = position.Y < 0f ? RandomPoint(height) : position;
        }
    }

    private Vector3 RandomPoint(float y) =>
        new(minX + _random.NextSingle() * (maxX - minX), y, minZ + _random.NextSingle() * (maxZ - minZ));
}
