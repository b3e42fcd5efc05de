using System.Numerics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Surface;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Puts the world overlays over the places: each frame it reads the running services and the resting classes from
/// the gym's <see cref="IPlaceOverlaySource"/>, and shows and feeds a dial or a rest marker at an anchor over each;
/// a place that was shown and is no longer read has its widget hidden. The places keep their progress as data;
/// this is the one reader that draws it. Idle places cost no widget look-up: only the places shown in the last
/// frame are checked for their end.
/// </summary>
public sealed class PlaceOverlayDriver : ITickable
{
    public const float DIAL_HEIGHT = 2.2f;
    public const float REST_HEIGHT = 2.6f;

    private readonly IPlaceOverlaySource _places;
    private readonly ProductionProgressSystem _production;
    private readonly ClassCooldownSystem _cooldown;
    private readonly Scene _scene;
    private readonly Dictionary<object, PlaceOverlay> _dialOverlays = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, PlaceOverlay> _restOverlays = new(ReferenceEqualityComparer.Instance);
    // The places read as showing something in the last pass; a place missing from a pass is hidden.
    private readonly List<PlaceOverlay> _shownDials = new();
    private readonly List<PlaceOverlay> _shownRests = new();
    // Filled again each frame; kept so that a frame allocates nothing.
    private readonly List<PlaceDialReading> _dials = new();
    private readonly List<PlaceRestReading> _rests = new();
    private int _pass;

    public PlaceOverlayDriver(IPlaceOverlaySource places, ProductionProgressSystem production, ClassCooldownSystem cooldown, Scene scene)
    {
        _places = places;
        _production = production;
        _cooldown = cooldown;
        _scene = scene;
    }

    public void Tick()
    {
        _pass++;
        _dials.Clear();
        _rests.Clear();
        _places.ReadOverlays(_dials, _rests);
        for (var i = 0; i < _dials.Count; i++) Dial(_dials[i]);
        for (var i = 0; i < _rests.Count; i++) Rest(_rests[i]);
        for (var i = _shownDials.Count - 1; i >= 0; i--)
        {
            if (Unread(_shownDials, i, out var anchor)) _production.Hide(anchor);
        }
        for (var i = _shownRests.Count - 1; i >= 0; i--)
        {
            if (Unread(_shownRests, i, out var anchor)) _cooldown.Hide(anchor);
        }
    }

    private void Dial(in PlaceDialReading reading)
    {
        var anchor = Shown(_dialOverlays, _shownDials, reading.Key, reading.Position + new Vector3(0f, DIAL_HEIGHT, 0f));
        // Looked up every frame it shows: the widgets may all have gone back at an evolution or a new game UI.
        var widget = _production.Find(anchor) ?? _production.Show(anchor);
        widget.SetPosition();
        widget.SetProgress(reading.Progress);
    }

    private void Rest(in PlaceRestReading reading)
    {
        var anchor = Shown(_restOverlays, _shownRests, reading.Key, reading.Position + new Vector3(0f, REST_HEIGHT, 0f));
        var widget = _cooldown.Find(anchor) ?? _cooldown.Show(anchor);
        widget.SetProgress(reading.Progress, reading.SecondsLeft);
    }

    private Transform Shown(Dictionary<object, PlaceOverlay> overlays, List<PlaceOverlay> shown, object key, Vector3 position)
    {
        if (!overlays.TryGetValue(key, out var overlay))
        {
            overlay = new PlaceOverlay(_scene.CreateObject("OverlayAnchor").Transform);
            overlays[key] = overlay;
        }
        if (overlay.ReadInPass == 0) shown.Add(overlay);
        overlay.ReadInPass = _pass;
        var anchor = overlay.Anchor;
        // Most places stand still: writing the same position would mark the anchor's world matrix (and the widget's
        // placing) for recomputing every frame. The anchors are scene roots, so their local position is the world's.
        if (anchor.LocalPosition != position) anchor.Position = position;
        return anchor;
    }

    /// <summary>Whether the place at <paramref name="index"/> was not read in this pass; if so it leaves the shown list.</summary>
    private bool Unread(List<PlaceOverlay> shown, int index, out Transform anchor)
    {
        var overlay = shown[index];
        anchor = overlay.Anchor;
        if (overlay.ReadInPass == _pass) return false;
        overlay.ReadInPass = 0;
        shown[index] = shown[^1];
        shown.RemoveAt(shown.Count - 1);
        return true;
    }

    /// <summary>One place's anchor and the last pass that read it as showing something (0: not shown).</summary>
    private sealed class PlaceOverlay
    {
        public PlaceOverlay(Transform anchor) => Anchor = anchor;

        public Transform Anchor { get; }

        public int ReadInPass { get; set; }
    }
}
