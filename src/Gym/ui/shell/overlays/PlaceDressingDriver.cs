using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Views;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Draws what the places keep beside their progress: each frame it reads the gyms' <see cref="IPlaceDressingSource"/>
/// and shows a text over each desk (its number) and over each locker room's door (the free lockers), the boost's
/// sparkle over a boosted desk, and turns every drawn locker door towards its angle over
/// <see cref="DOOR_SWING_SECONDS"/>. A text or an effect not read in a frame is hidden.
/// </summary>
public sealed class PlaceDressingDriver : ITickable
{
    public const float LABEL_SIZE = 0.6f;
    public const float DOOR_SWING_SECONDS = 0.6f;
    public const float BOOST_HEIGHT = 1.1f;

    private static readonly Color LABEL = new(255, 255, 255);
    private static readonly Color LABEL_RIM = new(30, 34, 44, 220);
    private static readonly Color BOOST = new(120, 220, 255, 230);

    private readonly IPlaceDressingSource _places;
    private readonly GymViewSlots _views;
    private readonly FrameTime _time;
    private readonly Scene _scene;
    private readonly Dictionary<object, Shown<TextRenderer>> _labels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Shown<ParticleEmitter>> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(string, int), float> _doorAngles = new();
    private readonly List<PlaceLabelReading> _labelReadings = new();
    private readonly List<LockerDoorReading> _doorReadings = new();
    private readonly List<PlaceEffectReading> _effectReadings = new();
    // Made once: a method group passed each frame would make a delegate each frame.
    private readonly Func<SceneObject, TextRenderer> _makeLabel = MakeLabel;
    private readonly Func<SceneObject, ParticleEmitter> _makeBoost = MakeBoost;
    private int _pass;

    public PlaceDressingDriver(IPlaceDressingSource places, GymViewSlots views, FrameTime time, Scene scene)
    {
        _places = places;
        _views = views;
        _time = time;
        _scene = scene;
    }

    /// <summary>The text shown for a place's key; null when none was made.</summary>
    public TextRenderer? LabelOf(object key) => _labels.TryGetValue(key, out var shown) ? shown.Item : null;

    /// <summary>The effect playing for a place's key; null when none was made.</summary>
    public ParticleEmitter? EffectOf(object key) => _effects.TryGetValue(key, out var shown) ? shown.Item : null;

    public void Tick()
    {
        _pass++;
        _labelReadings.Clear();
        _doorReadings.Clear();
        _effectReadings.Clear();
        _places.ReadDressings(_labelReadings, _doorReadings, _effectReadings);
        foreach (var reading in _labelReadings) Label(reading);
        foreach (var reading in _effectReadings) Effect(reading);
        HideUnread(_labels);
        HideUnread(_effects);
        var step = 55f / DOOR_SWING_SECONDS * _time.DeltaTime;
        foreach (var reading in _doorReadings) Door(reading, step);
    }

    private void Label(in PlaceLabelReading reading)
    {
        var shown = Show(_labels, reading.Key, reading.Position, _makeLabel);
        if (!ReferenceEquals(shown.Item.Text, reading.Text)) shown.Item.Text = reading.Text;
    }

    private void Effect(in PlaceEffectReading reading) =>
        Show(_effects, reading.Key, reading.Position + new Vector3(0f, BOOST_HEIGHT, 0f), _makeBoost);

    // The door eases towards its angle; a door first met stands at it at once (the room was just drawn).
    private void Door(in LockerDoorReading reading, float step)
    {
        if (_views.Get(reading.GymId)?.LockerDoor(reading.Index) is not { } door) return;
        var key = (reading.GymId, reading.Index);
        var angle = _doorAngles.TryGetValue(key, out var current) ? MoveTowards(current, reading.Angle, step) : reading.Angle;
        _doorAngles[key] = angle;
        door.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    private Shown<T> Show<T>(Dictionary<object, Shown<T>> shown, object key, Vector3 position, Func<SceneObject, T> make) where T : Component
    {
        if (!shown.TryGetValue(key, out var entry) || !entry.Item.IsAlive || !entry.Item.SceneObject.IsAlive)
        {
            entry = new Shown<T>(make(_scene.CreateObject(typeof(T).Name)));
            shown[key] = entry;
        }
        entry.ReadInPass = _pass;
        var transform = entry.Item.Transform;
        if (transform.LocalPosition != position) transform.Position = position;
        if (!entry.Item.SceneObject.ActiveSelf) entry.Item.SceneObject.SetActive(true);
        return entry;
    }

    private void HideUnread<T>(Dictionary<object, Shown<T>> shown) where T : Component
    {
        foreach (var entry in shown.Values)
        {
            if (entry.ReadInPass != _pass && entry.Item.IsAlive && entry.Item.SceneObject.ActiveSelf) entry.Item.SceneObject.SetActive(false);
        }
    }

    private static TextRenderer MakeLabel(SceneObject holder)
    {
        var text = holder.AddComponent<TextRenderer>();
        text.Height = LABEL_SIZE;
        text.Color = LABEL;
        text.OutlineColor = LABEL_RIM;
        return text;
    }

    private static ParticleEmitter MakeBoost(SceneObject holder)
    {
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.Loop = true;
        emitter.RateOverTime = 14f;
        emitter.MaxParticles = 24;
        emitter.StartLifetime = 0.9f;
        emitter.StartSize = 0.14f;
        emitter.EndSizeScale = 0.3f;
        emitter.FadeOut = true;
        emitter.StartColor = BOOST;
        emitter.StartVelocity = new Vector3(0f, 0.9f, 0f);
        emitter.VelocitySpread = 0.6f;
        return emitter;
    }

    private sealed class Shown<T>(T item)
    {
        public T Item { get; } = item;

        public int ReadInPass { get; set; }
    }
}
