namespace Tarvolin.RPG.Stats;

/// <summary>Adds a percentage of the previous layer, computed anew at each apply and un-apply.</summary>
public class PercentageStatModifier : StatModifier
{
    protected readonly float percentageValue;

    public PercentageStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
        : base(type, id, value, permanent, valueType) => percentageValue = value / 100f;

    public override void ApplyTo(Stat stat) => Shift(stat, stat.GetValue(PreviousLayer) * percentageValue);

    public override void UnApplyFrom(Stat stat) => Shift(stat, -(stat.GetValue(PreviousLayer) * percentageValue));
}
