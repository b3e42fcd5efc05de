namespace Tarvolin.RPG.Stats;

/// <summary>
/// Adds the previous layer times its value: 0.5 raises the layer by half of the layer below, it
/// does not halve it. The amount is computed anew at each apply and un-apply.
/// </summary>
public class MultiplyStatModifier : StatModifier
{
    public MultiplyStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
        : base(type, id, value, permanent, valueType)
    {
    }

    public override void ApplyTo(Stat stat) => Shift(stat, stat.GetValue(PreviousLayer) * value);

    public override void UnApplyFrom(Stat stat) => Shift(stat, -(stat.GetValue(PreviousLayer) * value));
}
