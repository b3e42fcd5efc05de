using Platform.Mathematics;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.StoreAreas;

/// <summary>
/// A slot area of a gym (the locker room "LOCKERS" or the bike parking "PARKING_BIKE"): its level
/// with its price list, and a table of slots that are free, reserved or used.
/// </summary>
public sealed class StoreAreaModel
{
    public const int MAX_SLOTS = 200;

    private readonly PremiumResearchRuntimeModel? _premiumResearchRuntimeModel;
    private readonly StoreAreaStaticModel _staticModel;
    private readonly eStoreAreaState[] _storeAreaStates = new eStoreAreaState[MAX_SLOTS];
    private readonly List<int> _availableIndexes = new();
    private readonly RandomSource _random;

    public string gymId;
    public int level;
    /// <summary>The number of slots of the current visual.</summary>
    public int spots;

    public StoreAreaModel(StoreAreaStaticModel staticModel, string gymId, RandomSource random,
        PremiumResearchRuntimeModel? premiumResearchRuntimeModel = null)
    {
        _staticModel = staticModel;
        this.gymId = gymId;
        _random = random;
        _premiumResearchRuntimeModel = premiumResearchRuntimeModel;
    }

    public StoreAreaStaticModel StaticModel => _staticModel;
    public string Id => _staticModel.id;
    public string TemplateId => _staticModel.id;
    public int MaxQueue => _staticModel.max_queue;
    public int MaxLevel => _staticModel.max_level;
    public bool CanLevelUp => level < _staticModel.max_level;
    public int AvailableSpots => _availableIndexes.Count;

    /// <summary>
    /// The price of leaving a level: the first entry at level 0, else the level's entry × the research
    /// cost multiplier; no price (the largest double) past the list, so nothing can pay it.
    /// </summary>
    public double GetLevelUpPriceForLevel(int fromLevel)
    {
        var prices = _staticModel.level_up_price;
        var index = Math.Max(0, fromLevel);
        if (index >= prices.Count) return double.MaxValue;
        if (index == 0) return prices[0];
        return prices[index] * (_premiumResearchRuntimeModel?.GetCostMultiplier(Id) ?? 1f);
    }

    public double GetLevelUpPrice() => GetLevelUpPriceForLevel(level);

    public bool IsSlotFree(int slot) => InSlots(slot) && _storeAreaStates[slot] == eStoreAreaState.FREE;
    public bool IsSlotReserved(int slot) => InSlots(slot) && _storeAreaStates[slot] == eStoreAreaState.RESERVED;
    public bool IsSlotUsed(int slot) => InSlots(slot) && _storeAreaStates[slot] == eStoreAreaState.USED;

    /// <summary>A free slot becomes reserved; refused outside the slots or when not free.</summary>
    public bool ReserveSlot(int slot)
    {
        if (!InSlots(slot) || _storeAreaStates[slot] != eStoreAreaState.FREE) return false;
        _storeAreaStates[slot] = eStoreAreaState.RESERVED;
        _availableIndexes.Remove(slot);
        return true;
    }

    /// <summary>A free or reserved slot becomes used; refused outside the slots or when already used.</summary>
    public bool UseSlot(int slot)
    {
        if (!InSlots(slot) || _storeAreaStates[slot] == eStoreAreaState.USED) return false;
        if (_storeAreaStates[slot] == eStoreAreaState.FREE) ReserveSlot(slot);
        _storeAreaStates[slot] = eStoreAreaState.USED;
        return true;
    }

    /// <summary>A reserved or used slot becomes free again; refused outside the slots or when free.</summary>
    public bool FreeSlot(int slot)
    {
        if (!InSlots(slot) || _storeAreaStates[slot] == eStoreAreaState.FREE) return false;
        if (!_availableIndexes.Contains(slot)) _availableIndexes.Add(slot);
        _storeAreaStates[slot] = eStoreAreaState.FREE;
        return true;
    }

    /// <summary>A uniformly chosen free slot; -1 when none is free.</summary>
    public int GetRandomAvailableSlot() =>
        _availableIndexes.Count == 0 ? -1 : _availableIndexes[_random.Range(0, _availableIndexes.Count)];

    /// <summary>Rebuilds the free list from every free slot below <see cref="spots"/>, in index order.</summary>
    public void ResetRandomGenerator()
    {
        _availableIndexes.Clear();
        for (var slot = 0; slot < Math.Min(spots, MAX_SLOTS); slot++)
        {
            if (_storeAreaStates[slot] == eStoreAreaState.FREE) _availableIndexes.Add(slot);
        }
    }

    /// <summary>Logs the free slots the next customer may be given (a debugging aid).</summary>
    public void PrintState()
    {
        var state = new System.Text.StringBuilder("#LockerRoom#Locker room state: AvailablePositions are ");
        foreach (var index in _availableIndexes) state.Append(' ').Append(index).Append(',');
        Debug.Log(state.ToString());
    }

    public void UpdateSpotCount(int count) => spots = Math.Clamp(count, 0, MAX_SLOTS);

    public StoreAreaSaveModel Save() => new() { templateId = Id, level = level };

    public void Load(StoreAreaSaveModel record) => level = record.level;

    private bool InSlots(int slot) => slot >= 0 && slot < spots && slot < MAX_SLOTS;
}
