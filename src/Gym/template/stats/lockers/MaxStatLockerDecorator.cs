namespace Tarvolin.RPG.Stats;

/// <summary>Keeps flat and multiply modifiers from raising the current value above the base value.</summary>
public sealed class MaxStatLockerDecorator : StatLockerDecorator
{
    public MaxStatLockerDecorator(IStat statToDecorate) : base(statToDecorate)
    {
    }

    protected override float? ReplacementAmount(float predicted, float current, float baseValue) =>
        predicted > baseValue ? baseValue - current : null;
}
