using R3;

namespace Tarvolin.RPG.Stats;

/// <summary>Stands in for a stat a collection does not hold: kind NONE, every value 0, modifiers ignored.</summary>
public sealed class NullStat : IStat
{
    public StatType Type => StatType.NONE;

    public float GetValue(EStatValueType valueType) => 0f;

    public float GetBaseValue() => 0f;

    public float GetCurrentValue() => 0f;

    public void AddModifier(StatModifier modifier)
    {
    }

    public void DeleteModifier(StatModifier modifier)
    {
    }

    public void ClearModifiers()
    {
    }

    public Observable<float> Where(Func<float, bool> predicate) => Observable.Empty<float>();

    public Observable<float> SubscribeOnValueChange() => Observable.Empty<float>();

    public Observable<float> OnValueDecreased() => Observable.Empty<float>();
}
