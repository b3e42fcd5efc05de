using System.Numerics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Surface;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Puts the world overlays over the places: each frame it reads the places' progress and the classes' rest from
/// the gym's <see cref="IPlaceOverlaySource"/>, and shows, feeds and hides a dial or a rest marker at an anchor over
/// each. The places keep their progress as data; this is the one reader that draws it.
/// </summary>
public sealed class PlaceOverlayDriver : ITickable
{
    public const float DIAL_HEIGHT = 2.2f;
    public const float REST_HEIGHT = 2.6f;

    private readonly IPlaceOverlaySource _places;
    private readonly ProductionProgressSystem _production;
    private readonly ClassCooldownSystem _cooldown;
    private readonly Scene _scene;
    private readonly Dictionary<object, Transform> _dialAnchors = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Transform> _restAnchors = new(ReferenceEqualityComparer.Instance);
    // Filled again each frame; kept so that a frame allocates nothing.
    private readonly List<PlaceDialReading> _dials = new();
    private readonly List<PlaceRestReading> _rests = new();

    public PlaceOverlayDriver(IPlaceOverlaySource places, ProductionProgressSystem production, ClassCooldownSystem cooldown, Scene scene)
    {
        _places = places;
        _production = production;
        _cooldown = cooldown;
        _scene = scene;
    }

    public void Tick()
    {
        _dials.Clear();
        _rests.Clear();
        _places.ReadOverlays(_dials, _rests);
        foreach (var dial in _dials) Dial(dial);
        foreach (var rest in _rests) Rest(rest);
    }

    private void Dial(in PlaceDialReading reading)
    {
        var anchor = Anchor(_dialAnchors, reading.Key, reading.Position + new Vector3(0f, DIAL_HEIGHT, 0f));
        var widget = _production.Find(anchor);
        if (!reading.Shown)
        {
            if (widget is not null) _production.Hide(widget);
            return;
        }
        widget ??= _production.Show(anchor);
        widget.SetPosition();
        widget.SetProgress(reading.Progress);
    }

    private void Rest(in PlaceRestReading reading)
    {
        var anchor = Anchor(_restAnchors, reading.Key, reading.Position + new Vector3(0f, REST_HEIGHT, 0f));
        var widget = _cooldown.Find(anchor);
        if (!reading.Resting)
        {
            if (widget is not null) _cooldown.Hide(widget);
            return;
        }
        widget ??= _cooldown.Show(anchor);
        widget.SetProgress(reading.Progress, reading.SecondsLeft);
    }

    private Transform Anchor(Dictionary<object, Transform> anchors, object key, Vector3 position)
    {
        if (!anchors.TryGetValue(key, out var anchor))
        {
            anchor = _scene.CreateObject("OverlayAnchor").Transform;
            anchors[key] = anchor;
        }
        // Most places stand still: writing the same position would mark the anchor's world matrix (and the widget's
        // placing) for recomputing every frame. The anchors are scene roots, so their local position is the world's.
        if (anchor.LocalPosition != position) anchor.Position = position;
        return anchor;
    }
}
