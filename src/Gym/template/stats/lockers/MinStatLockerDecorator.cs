namespace Tarvolin.RPG.Stats;

/// <summary>Keeps flat and multiply modifiers from lowering the current value below a minimum.</summary>
public sealed class MinStatLockerDecorator : StatLockerDecorator
{
    private readonly float _minValue;

    public MinStatLockerDecorator(IStat statToDecorate, float minValue) : base(statToDecorate) => _minValue = minValue;

    protected override float? ReplacementAmount(float predicted, float current, float baseValue) =>
        predicted < _minValue ? _minValue - current : null;
}
