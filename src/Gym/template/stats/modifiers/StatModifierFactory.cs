using System.Globalization;

namespace Tarvolin.RPG.Stats;

/// <summary>
/// Makes modifiers from parameters or from a short text: "5" adds 5, "*0.5" adds half of the layer
/// below, "%10" adds ten percent of it on the Modified layer. Texts are read in the invariant culture,
/// so "*0.5" means one half on every machine whatever its language.
/// </summary>
public sealed class StatModifierFactory
{
    private const NumberStyles NUMBER_STYLES = NumberStyles.Float | NumberStyles.AllowThousands;

    public StatModifier CreateAddModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType) =>
        new AddStatModifier(type, id, value, permanent, valueType);

    public StatModifier CreateMultModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType) =>
        new MultiplyStatModifier(type, id, value, permanent, valueType);

    public StatModifier CreateSubModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType) =>
        new AddStatModifier(type, id, -value, permanent, valueType);

    public StatModifier CreateSubMultModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType) =>
        new MultiplyStatModifier(type, id, -value, permanent, valueType);

    /// <summary>
    /// The modifier a text describes. Only its very first character chooses the kind; a text that is
    /// absent or whose rest is no number gives the shared <see cref="StatModifier.NullModifier"/>.
    /// Percentages always act on the Modified layer.
    /// </summary>
    public StatModifier Parse(string? v, StatType type, bool permanent, bool round, EStatValueType valueType)
    {
        if (v is null)
            return StatModifier.NullModifier;
        string text = v.ToLowerInvariant();
        char kind = text.Length > 0 && (text[0] == '%' || text[0] == '*') ? text[0] : '+';
        string number = kind == '+' ? text : text[1..];
        if (!float.TryParse(number, NUMBER_STYLES, CultureInfo.InvariantCulture, out float amount))
            return StatModifier.NullModifier;
        return kind switch
        {
            '%' when round => new RoundedPercentageStatModifier(type, "", amount, permanent, EStatValueType.Modified),
            '%' => new PercentageStatModifier(type, "", amount, permanent, EStatValueType.Modified),
            '*' => new MultiplyStatModifier(type, "", amount, permanent, valueType),
            _ => new AddStatModifier(type, "", amount, permanent, valueType),
        };
    }
}
