using System.Numerics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places;

namespace Tarvolin.Gym.StoreAreas;

/// <summary>
/// What the locker room and the parking share: a level bought with the gym's money, and slots that are
/// free, reserved or used, shown by the area's view.
/// </summary>
public class StoreAreaController
{
    protected readonly IStoreAreaView _view;
    protected readonly StoreAreaModel _model;
    protected IGymSystem? _gymSystem;
    protected CurrencySystem? _currencySystem;
    protected IMessageBus? _messageBus;

    public StoreAreaController(IStoreAreaView view, StoreAreaModel model, IMessageBus? messageBus = null)
    {
        _view = view;
        _model = model;
        _messageBus = messageBus;
    }

    public StoreAreaModel Model => _model;

    public IStoreAreaView View => _view;

    /// <summary>Initialises with the bus the area was made with (the gym system's call, after every initialisation of the gym).</summary>
    public void Init(IGymSystem gymSystem) => Init(gymSystem, _messageBus);

    public virtual void Init(IGymSystem gymSystem, IMessageBus? messageBus)
    {
        _gymSystem = gymSystem;
        _currencySystem = gymSystem.CurrencySystem;
        _messageBus = messageBus;
        _view.Init(_model);
        InitSpots();
        UpdateStatistics();
    }

    /// <summary>The slots of the current visual, all free ones available.</summary>
    public void InitSpots()
    {
        _model.UpdateSpotCount(_view.GetSlotsCount());
        _model.ResetRandomGenerator();
        _view.RefreshView();
    }

    public void UpdateStatistics() => _gymSystem?.SetStatistic(PlaceStatistics.REACH_LEVEL + _model.Id, _model.level + 1);

    public bool ReserveSlot(int slot)
    {
        var reserved = _model.ReserveSlot(slot);
        Debug.Log(reserved ? "#LOCKERROOM# Slot reserved! " + slot : "#LOCKERROOM# Couldn't reserve slot " + slot);
        return reserved;
    }

    public bool UseSlot(int slot)
    {
        if (!_model.UseSlot(slot))
        {
            Debug.Log("#LOCKERROOM# Couldn't use slot " + slot);
            return false;
        }
        _view.GetSlot(slot)?.Close(false);
        _view.UpdateSlotNumber();
        Debug.Log("#LOCKERROOM# Using slot! " + slot);
        return true;
    }

    public bool FreeSlot(int slot)
    {
        if (!_model.FreeSlot(slot))
        {
            Debug.Log("#LOCKERROOM# Couldn't free slot " + slot);
            return false;
        }
        _view.GetSlot(slot)?.Open(false);
        _view.UpdateSlotNumber();
        Debug.Log("#LOCKERROOM# Freeing slot! " + slot);
        return true;
    }

    /// <summary>A random free slot and its index; null and -1 when none is free.</summary>
    public ISlot? GetRandomAvailableSlot(out int index)
    {
        index = _model.GetRandomAvailableSlot();
        return index < 0 ? null : _view.GetSlot(index);
    }

    public ISlot? GetSlot(int index) => _view.GetSlot(index);

    public Vector3 GetEntryPosition() => _view.GetEntryPosition();

    public Vector3 GetExitPosition() => _view.GetExitPosition();

    public int GetAvailableSpots() => _model.AvailableSpots;

    public int GetSpots() => _model.spots;

    /// <summary>
    /// The one level-up of a slot area: pays the level's price and raises the level; false with nothing
    /// changed when the gym cannot pay. Returns whether the area's visual changed.
    /// </summary>
    public virtual bool BuildOrLevelUp(bool changeVisuals)
    {
        if (_currencySystem is null) return false;
        var price = _model.GetLevelUpPriceForLevel(_model.level);
        if (!_currencySystem.CanAffordMoneyPrice(price, _model.gymId)) return false;
        _currencySystem.SpendMoney(price, _model.gymId);
        _model.level += 1;
        UpdateStatistics();
        if (_model.Id == StoreAreaStaticModel.PARKING_ID) _messageBus?.Notify(new ParkingUpgradedEvent());
        else _messageBus?.Notify(new LockerUpgradedEvent());
        return RefreshVisuals(changeVisuals);
    }

    /// <summary>The derived areas refresh their view.</summary>
    public virtual bool RefreshVisuals(bool changeVisuals) => false;

    /// <summary>The area stands where its layout puts it; its view is placed with the gym.</summary>
    public void SetPosition(Vector3 position)
    {
    }

    public virtual void Dispose() => _view.Dispose();
}
