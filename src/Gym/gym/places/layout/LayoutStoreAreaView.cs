using System.Globalization;
using System.Numerics;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>
/// A locker room or the bike parking from the layout: the slots the visual of the area's level shows,
/// its entry and exit, its queue slots (the locker room's) and the free-slot counter ("007").
/// </summary>
public sealed class LayoutStoreAreaView : IParkingView
{
    private readonly PlaceFrame _frame;
    private readonly GymPlacePoints? _points;
    private readonly LayoutVisual _visual;
    private readonly string _visualPrefix;
    private readonly IQueueView? _queueView;
    private readonly List<LayoutSlot> _slots = new();
    private readonly Action<bool>? _drawOfferSign;
    private StoreAreaModel? _model;

    /// <param name="visualPrefix">The level visuals' name ("Locker/LockerRoom_lvl_", "Parking/parking_lvl_").</param>
    /// <param name="drawOfferSign">Puts the parking's offer sign up or down in the gym's drawing.</param>
    public LayoutStoreAreaView(PlaceFrame frame, GymPlacePoints? points, string resourcesFolder, string visualPrefix, bool hasQueue,
        Action<bool>? drawOfferSign = null)
    {
        _drawOfferSign = drawOfferSign;
        _frame = frame;
        _points = points;
        _visual = new LayoutVisual(resourcesFolder);
        _visualPrefix = visualPrefix;
        _queueView = hasQueue ? LayoutQueues.Slots(frame, points) : null;
    }

    /// <summary>The counter over the door: the free slots as three digits.</summary>
    public string SlotNumberText { get; private set; } = "000";

    private string?[]? _slotNumberTexts;

    public IReadOnlyList<LayoutSlot> Slots => _slots;

    /// <summary>The parking's offer sign is up (the bike campaign runs).</summary>
    public bool OfferSignShown { get; private set; }

    public void RefreshParkingOfferSign(bool show)
    {
        OfferSignShown = show;
        _drawOfferSign?.Invoke(show);
    }

    public void Init(StoreAreaModel model)
    {
        _model = model;
        RefreshVisuals(true);
    }

    public bool RefreshVisuals(bool changeVisuals)
    {
        if (_model is null) return false;
        var changed = _visual.Refresh(_visualPrefix + _model.level.ToString(CultureInfo.InvariantCulture), changeVisuals);
        if (!changed || !changeVisuals) return changed;
        var count = _points?.SlotsAtLevel(_model.level) ?? 0;
        while (_slots.Count < count) _slots.Add(new LayoutSlot(_frame, _points!.slots[_slots.Count]));
        if (_slots.Count > count) _slots.RemoveRange(count, _slots.Count - count);
        return true;
    }

    public ISlot? GetSlot(int index) => index >= 0 && index < _slots.Count ? _slots[index] : null;

    public void UpdateSlotNumber()
    {
        // Written at every locker or parking place taken and freed: the counter's texts are made once per count.
        var free = _model?.AvailableSpots ?? 0;
        if (free < 0 || free > _slots.Count)
        {
            SlotNumberText = free.ToString("000", CultureInfo.InvariantCulture);
            return;
        }
        if (_slotNumberTexts is null || _slotNumberTexts.Length != _slots.Count + 1) _slotNumberTexts = new string?[_slots.Count + 1];
        SlotNumberText = _slotNumberTexts[free] ??= free.ToString("000", CultureInfo.InvariantCulture);
    }

    public Vector3 GetEntryPosition() => _frame.World(_points?.entry);

    public Vector3 GetExitPosition() => _frame.World(_points?.exit);

    public void RefreshView()
    {
        UpdateSlotNumber();
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_model is not null && _model.IsSlotUsed(i)) _slots[i].Close(true);
            else _slots[i].Open(true);
        }
    }

    public int GetSlotsCount() => _slots.Count;

    public IQueueView? GetQueueView() => _queueView;

    public void Dispose()
    {
        _visual.Clear();
        _slots.Clear();
    }
}
