using R3;

namespace Tarvolin.RPG.Stats;

/// <summary>
/// Wraps a stat and keeps flat and multiply modifiers from pushing its current value past a limit:
/// such a modifier is replaced by a flat one on the Modified layer that lands the value exactly on
/// the limit. Only what comes through <see cref="AddModifier"/> is clamped; percentages and other
/// roads pass unchanged. Everything else is passed on to the wrapped stat.
/// </summary>
public abstract class StatLockerDecorator : IStat
{
    private readonly IStat _statBase;
    private readonly Dictionary<StatModifier, List<StatModifier>> _modifiers = new(ReferenceEqualityComparer.Instance);

    protected StatLockerDecorator(IStat statToDecorate) => _statBase = statToDecorate;

    public StatType Type => _statBase.Type;

    public float GetValue(EStatValueType valueType) => _statBase.GetValue(valueType);

    public float GetBaseValue() => _statBase.GetBaseValue();

    public float GetCurrentValue() => _statBase.GetCurrentValue();

    public void ClearModifiers() => _statBase.ClearModifiers();

    public Observable<float> Where(Func<float, bool> predicate) => _statBase.Where(predicate);

    public Observable<float> SubscribeOnValueChange() => _statBase.SubscribeOnValueChange();

    public Observable<float> OnValueDecreased() => _statBase.OnValueDecreased();

    public void AddModifier(StatModifier modifier)
    {
        if (modifier is null || Predict(modifier) is not { } predicted)
        {
            _statBase.AddModifier(modifier!);
            return;
        }
        float current = _statBase.GetCurrentValue();
        if (ReplacementAmount(predicted, current, _statBase.GetBaseValue()) is not { } amount)
        {
            _statBase.AddModifier(modifier);
            return;
        }
        var replacement = new AddStatModifier(modifier.type, modifier.ID, amount, modifier.IsPermanent, EStatValueType.Modified);
        if (!_modifiers.TryGetValue(modifier, out var replacements))
            _modifiers[modifier] = replacements = new List<StatModifier>();
        replacements.Add(replacement);
        _statBase.AddModifier(replacement);
    }

    public void DeleteModifier(StatModifier modifier)
    {
        if (modifier is null || !_modifiers.Remove(modifier, out var replacements))
        {
            _statBase.DeleteModifier(modifier!);
            return;
        }
        foreach (var replacement in replacements)
            _statBase.DeleteModifier(replacement);
    }

    /// <summary>The amount that lands the current value on the limit the prediction passes, or null when it passes none.</summary>
    protected abstract float? ReplacementAmount(float predicted, float current, float baseValue);

    // Predicted from the current value whatever the modifier's own layer; other kinds are not checked.
    private float? Predict(StatModifier modifier)
    {
        float current = _statBase.GetCurrentValue();
        return modifier switch
        {
            AddStatModifier => current + modifier.GetValue(),
            MultiplyStatModifier => current + current * modifier.GetValue(),
            _ => null,
        };
    }
}
