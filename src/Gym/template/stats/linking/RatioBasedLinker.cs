namespace Tarvolin.RPG.Stats.Linking;

/// <summary>Adds a whole-number share of the source stat's value: the source's value times the ratio, truncated toward zero.</summary>
public sealed class RatioBasedLinker : StatLinker
{
    private readonly float _ratio;

    public RatioBasedLinker(IStat stat, float ratio, EStatValueType valueType) : base(stat, valueType) => _ratio = ratio;

    /// <summary>Computed anew from the source at each use, so an un-apply takes what the source gives at that moment.</summary>
    public int Value => (int)(float)(Stat.GetValue(valueType) * _ratio);

    public override void ApplyTo(Stat statToApply) => statToApply.InternalSetValue(valueType, statToApply.GetValue(valueType) + Value);

    public override void UnApplyFrom(Stat statToApply) => statToApply.InternalSetValue(valueType, statToApply.GetValue(valueType) - Value);
}
