namespace Tarvolin.RPG.Stats;

/// <summary>The modifier that does nothing; kind NONE, so collections do not route it to any stat they hold.</summary>
public sealed class NullModifier : StatModifier
{
    public NullModifier() : base(StatType.NONE, "null modifier", 0f, false, EStatValueType.Modified)
    {
    }

    public override void ApplyTo(Stat stat)
    {
    }

    public override void UnApplyFrom(Stat stat)
    {
    }
}
