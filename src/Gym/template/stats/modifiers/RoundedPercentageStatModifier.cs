namespace Tarvolin.RPG.Stats;

/// <summary>
/// Adds a percentage of the previous layer rounded to a whole number (halves to even), and takes
/// away exactly what it added, however the layer below changed meanwhile.
/// </summary>
public class RoundedPercentageStatModifier : StatModifier
{
    protected readonly float percentageValue;
    private float _appliedValue;

    public RoundedPercentageStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
        : base(type, id, value, permanent, valueType) => percentageValue = value / 100f;

    public override void ApplyTo(Stat stat)
    {
        float product = stat.GetValue(PreviousLayer) * percentageValue;
        _appliedValue = (float)Math.Round((double)product, MidpointRounding.ToEven);
        Shift(stat, _appliedValue);
    }

    public override void UnApplyFrom(Stat stat) => Shift(stat, -_appliedValue);
}
