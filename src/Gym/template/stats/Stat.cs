using Platform.Diagnostics;
using R3;
using Tarvolin.RPG.Stats.Linking;

namespace Tarvolin.RPG.Stats;

/// <summary>
/// A stat in three layers: the character's own value, the value with equipment (Equipped) and the
/// current value with temporary effects (Modified), which observers can follow. A change of a layer
/// rebuilds the layers above it from their recorded modifiers and linkers; permanent modifiers are
/// applied once and not recorded, so they last until their layer is next rebuilt.
/// </summary>
public sealed class Stat : IStat, IStatLinkable
{
    /// <summary>The shared stand-in for a stat that is not there.</summary>
    public static readonly IStat NullStat = new NullStat();

    private readonly List<StatModifier> _equippedModifiers = new();
    private readonly List<StatLinker> _equippedLinkers = new();
    private readonly List<StatModifier> _modifiers = new();
    private readonly List<StatLinker> _linkers = new();
    private readonly float _constructedValue;
    private readonly ReactiveProperty<float> _modifiedValue;
    private float _characterValue;
    private float _equippedValue;
    // While the Modified layer is rebuilt its steps change this working value and observers hear only the result.
    private bool _rebuildingModified;
    private float _workingModifiedValue;

    public Stat(StatType type, float baseValue)
    {
        Type = type;
        _characterValue = baseValue;
        _equippedValue = baseValue;
        _constructedValue = baseValue;
        _modifiedValue = new ReactiveProperty<float>(baseValue);
    }

    public StatType Type { get; }

    public float GetValue(EStatValueType valueType) => valueType switch
    {
        EStatValueType.Character => _characterValue,
        EStatValueType.Equipped => _equippedValue,
        EStatValueType.Modified => GetCurrentValue(),
        _ => 0f,
    };

    public float GetBaseValue() => _equippedValue;

    public float GetCurrentValue() => _rebuildingModified ? _workingModifiedValue : _modifiedValue.Value;

    /// <summary>Sets one layer only, without rebuilding the others; modifiers and linkers write through it.</summary>
    public void InternalSetValue(EStatValueType valueType, float value)
    {
        switch (valueType)
        {
            case EStatValueType.Modified when _rebuildingModified:
                _workingModifiedValue = value;
                break;
            case EStatValueType.Modified:
                _modifiedValue.Value = value;
                break;
            case EStatValueType.Equipped:
                _equippedValue = value;
                break;
            case EStatValueType.Character:
                _characterValue = value;
                break;
        }
    }

    public void SetValue(EStatValueType valueType, float value)
    {
        InternalSetValue(valueType, value);
        RecalculateAbove(valueType);
    }

    public void AddValue(EStatValueType valueType, float value) => SetValue(valueType, GetValue(valueType) + value);

    public void SubstractValue(EStatValueType valueType, float value) => SetValue(valueType, GetValue(valueType) - value);

    public void AddToModifiedValue(float value) => InternalSetValue(EStatValueType.Modified, GetCurrentValue() + value);

    public void SubstractFromModifiedValue(float value) => InternalSetValue(EStatValueType.Modified, GetCurrentValue() - value);

    public void SetModifiedValue(float value) => InternalSetValue(EStatValueType.Modified, value);

    public void AddModifier(StatModifier modifier)
    {
        if (modifier is null)
        {
            EngineLog.LogError("#Stats# Received modifier is null");
            return;
        }
        modifier.ApplyTo(this);
        // The Character layer keeps no list: a modifier there stays applied like a permanent one.
        if (!modifier.IsPermanent && ModifiersOf(modifier.valueType) is { } list)
            list.Add(modifier);
        RecalculateAbove(modifier.valueType);
    }

    public void DeleteModifier(StatModifier modifier)
    {
        if (modifier is null || ModifiersOf(modifier.valueType) is not { } list || !list.Contains(modifier))
            return;
        modifier.UnApplyFrom(this);
        list.Remove(modifier);
        RecalculateAbove(modifier.valueType);
    }

    public void ClearModifiers(EStatValueType valueType)
    {
        if (ModifiersOf(valueType) is not { } list)
            return;
        list.Clear();
        if (valueType == EStatValueType.Equipped)
            RebuildEquipped();
        else
            RebuildModified();
    }

    public void ClearModifiers()
    {
        _equippedModifiers.Clear();
        _modifiers.Clear();
        RebuildEquipped();
    }

    /// <summary>
    /// Files the linker by its own layer, as modifiers are, so that an Equipped linker is applied
    /// once per Equipped rebuild and not again at every Modified rebuild.
    /// </summary>
    public void AddLinker(StatLinker linker)
    {
        if (linker is null)
        {
            EngineLog.LogError("#Stat# Trying to add a null linker");
            return;
        }
        LinkersOf(linker.valueType).Add(linker);
        linker.ApplyTo(this);
        if (linker.valueType == EStatValueType.Equipped)
            RebuildModified();
    }

    public void RemoveLinker(StatLinker linker)
    {
        if (linker is null)
        {
            EngineLog.LogError("#Stat# Trying to remove a null linker");
            return;
        }
        if (!LinkersOf(linker.valueType).Remove(linker))
            return;
        linker.UnApplyFrom(this);
        if (linker.valueType == EStatValueType.Equipped)
            RebuildModified();
    }

    public void ClearLinkers()
    {
        bool hadEquipped = _equippedLinkers.Count > 0;
        foreach (var linker in _equippedLinkers)
            linker.UnApplyFrom(this);
        _equippedLinkers.Clear();
        foreach (var linker in _linkers)
            linker.UnApplyFrom(this);
        _linkers.Clear();
        if (hadEquipped)
            RebuildModified();
    }

    public Observable<float> Where(Func<float, bool> predicate) => _modifiedValue.Where(predicate);

    public Observable<float> SubscribeOnValueChange() => _modifiedValue;

    /// <summary>
    /// Each subscription keeps its own last value (starting at the constructor's value), so every
    /// subscriber is told of every decrease, not only the first one to see it.
    /// </summary>
    public Observable<float> OnValueDecreased() => Observable.Defer(() =>
    {
        float last = _constructedValue;
        return _modifiedValue.Where(value =>
        {
            bool decreased = value < last;
            last = value;
            return decreased;
        });
    });

    private List<StatModifier>? ModifiersOf(EStatValueType valueType) => valueType switch
    {
        EStatValueType.Equipped => _equippedModifiers,
        EStatValueType.Modified => _modifiers,
        _ => null,
    };

    // Character-layer linkers have no rebuild of their own; they are kept with the Modified ones.
    private List<StatLinker> LinkersOf(EStatValueType valueType) => valueType == EStatValueType.Equipped ? _equippedLinkers : _linkers;

    private void RecalculateAbove(EStatValueType valueType)
    {
        if (valueType == EStatValueType.Character)
            RebuildEquipped();
        else if (valueType == EStatValueType.Equipped)
            RebuildModified();
    }

    private void RebuildEquipped()
    {
        _equippedValue = _characterValue;
        foreach (var modifier in _equippedModifiers)
            modifier.ApplyTo(this);
        foreach (var linker in _equippedLinkers)
            linker.ApplyTo(this);
        RebuildModified();
    }

    private void RebuildModified()
    {
        _rebuildingModified = true;
        _workingModifiedValue = _equippedValue;
        try
        {
            foreach (var modifier in _modifiers)
                modifier.ApplyTo(this);
            foreach (var linker in _linkers)
                linker.ApplyTo(this);
        }
        finally
        {
            _rebuildingModified = false;
        }
        _modifiedValue.Value = _workingModifiedValue;
    }
}
