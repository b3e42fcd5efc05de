namespace Tarvolin.RPG.Stats.Linking;

/// <summary>Derives part of one layer of a stat from the same layer of a source stat.</summary>
public abstract class StatLinker
{
    protected StatLinker(IStat stat, EStatValueType valueType)
    {
        Stat = stat;
        this.valueType = valueType;
    }

    /// <summary>The stat whose value is read.</summary>
    public IStat Stat { get; }

    /// <summary>The layer read from the source and changed in the stat the linker is applied to.</summary>
    public EStatValueType valueType { get; }

    public abstract void ApplyTo(Stat statToApply);

    public abstract void UnApplyFrom(Stat statToApply);
}
