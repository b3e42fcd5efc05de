using R3;

namespace Tarvolin.RPG.Stats;

/// <summary>A numeric attribute of one kind, built in three layers, whose current value can be observed.</summary>
public interface IStat
{
    StatType Type { get; }

    float GetValue(EStatValueType valueType);

    /// <summary>The Equipped value.</summary>
    float GetBaseValue();

    /// <summary>The Modified value.</summary>
    float GetCurrentValue();

    void AddModifier(StatModifier modifier);

    void DeleteModifier(StatModifier modifier);

    void ClearModifiers();

    /// <summary>The current values that pass the predicate.</summary>
    Observable<float> Where(Func<float, bool> predicate);

    /// <summary>The current value at once, then each change.</summary>
    Observable<float> SubscribeOnValueChange();

    /// <summary>The current values that are lower than the one seen before.</summary>
    Observable<float> OnValueDecreased();
}
