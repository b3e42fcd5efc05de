/*
 * Shifts the modifier's own layer by a fixed amount, so un-applying reads no other layer: with
 * value 5, 20 becomes 25, then 20 again.
 */
namespace Tarvolin.RPG.Stats;

/// <summary>Adds a flat amount to its layer.</summary>
public class AddStatModifier : StatModifier
{
    public AddStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
        : base(type, id, value, permanent, valueType)
    {
    }

    public override void ApplyTo(Stat stat) => Shift(stat, value);

    public override void UnApplyFrom(Stat stat) => Shift(stat, -value);
}
