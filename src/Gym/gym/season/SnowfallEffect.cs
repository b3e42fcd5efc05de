using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Season;

/// <summary>
/// Snow falling over the gyms while its object is on: flakes drift down through an authored box of the world and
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
    private readonly List<(Transform Flake, float Speed, float Phase)> _flakes = new();
    private readonly Random _random = new(7);

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void OnEnable()
    {
        if (_flakes.Count > 0) return;
        for (var i = 0; i < flakes; i++)
        {
            var flake = GymShapes.Sphere(SceneObject, "Flake" + i, RandomPoint(_random.NextSingle() * height), 0.16f + _random.NextSingle() * 0.1f, FLAKE);
            _flakes.Add((flake.Transform, fallSpeed * (0.6f + _random.NextSingle() * 0.8f), _random.NextSingle() * MathF.Tau));
        }
    }

    protected override void Update()
    {
        var delta = _time?.DeltaTime ?? 0f;
        if (delta <= 0f) return;
        var time = (float)(_time?.Time ?? 0d);
        for (var i = 0; i < _flakes.Count; i++)
        {
            var (flake, speed, phase) = _flakes[i];
            var position = flake.Position;
            position.Y -= speed * delta;
            position.X += MathF.Sin(time * 1.3f + phase) * 0.35f * delta;
            flake.Position = position.Y < 0f ? RandomPoint(height) : position;
        }
    }

    private Vector3 RandomPoint(float y) =>
        new(minX + _random.NextSingle() * (maxX - minX), y, minZ + _random.NextSingle() * (maxZ - minZ));
}
