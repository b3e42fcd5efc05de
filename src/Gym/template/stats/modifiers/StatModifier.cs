namespace Tarvolin.RPG.Stats;

/// <summary>
/// Changes one layer of a stat of one kind by an amount: a flat amount, or a share of the layer
/// below. Modifiers are shared objects: their creator keeps them and a stat refers to its
/// non-permanent ones until they are deleted.
/// </summary>
public abstract class StatModifier
{
    /// <summary>The shared modifier that does nothing, given for texts that cannot be read.</summary>
    public static readonly StatModifier NullModifier = new NullModifier();

    protected readonly float value;

    protected StatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
    {
        this.type = type;
        ID = id;
        this.value = value;
        IsPermanent = permanent;
        this.valueType = valueType;
    }

    public StatType type { get; }

    public string ID { get; }

    public EStatValueType valueType { get; }

    /// <summary>True: applied once and not recorded by the stat.</summary>
    public bool IsPermanent { get; }

    public float GetValue() => value;

    /// <summary>The layer below the modifier's own; the Character layer is its own previous layer.</summary>
    protected EStatValueType PreviousLayer => valueType == EStatValueType.Character ? EStatValueType.Character : valueType - 1;

    public abstract void ApplyTo(Stat stat);

    public abstract void UnApplyFrom(Stat stat);

    /// <summary>Moves the modifier's own layer by an amount, without rebuilding: the stat decides that.</summary>
    protected void Shift(Stat stat, float amount) => stat.InternalSetValue(valueType, stat.GetValue(valueType) + amount);
}
