namespace Tarvolin.RPG.Stats;

/// <summary>Keeps flat and multiply modifiers from taking the current value above the base value or below 0.</summary>
public sealed class MaxAndMinStatLockerDecorator : StatLockerDecorator
{
    public MaxAndMinStatLockerDecorator(IStat statToDecorate) : base(statToDecorate)
    {
    }

    protected override float? ReplacementAmount(float predicted, float current, float baseValue)
    {
        if (predicted > baseValue)
            return baseValue - current;
        return predicted < 0f ? 0f - current : null;
    }
}
