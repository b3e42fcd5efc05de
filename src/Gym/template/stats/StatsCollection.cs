using System.Collections;

namespace Tarvolin.RPG.Stats;

/// <summary>
/// One stat per kind, enumerated in the order the kinds were first entered; routes each modifier to
/// the stat of its kind and ignores kinds it does not hold.
/// </summary>
public sealed class StatsCollection : IEnumerable<IStat>
{
    // Keyed by the kind's instance; declared kinds exist once.
    private readonly Dictionary<StatType, IStat> _stats = new(ReferenceEqualityComparer.Instance);
    private readonly List<StatType> _order = new();

    public StatsCollection(IEnumerable<IStat> stats) => AddStats(stats);

    public StatsCollection(params IStat[] stats) : this((IEnumerable<IStat>)stats)
    {
    }

    public void AddStats(IEnumerable<IStat> stats)
    {
        foreach (var stat in stats)
            AddStat(stat);
    }

    /// <summary>Enters the stat under its kind; a stat already held for the kind is replaced in its place.</summary>
    public void AddStat(IStat stat)
    {
        if (!_stats.ContainsKey(stat.Type))
            _order.Add(stat.Type);
        _stats[stat.Type] = stat;
    }

    public IStat GetStat(StatType statType) => statType is not null && _stats.TryGetValue(statType, out var stat) ? stat : Stat.NullStat;

    public bool HasStat(StatType statType) => statType is not null && _stats.ContainsKey(statType);

    public void AddModifier(StatModifier modifier)
    {
        if (modifier is not null && HasStat(modifier.type))
            _stats[modifier.type].AddModifier(modifier);
    }

    public void AddModifierList(IEnumerable<StatModifier> modifiers)
    {
        foreach (var modifier in modifiers)
            AddModifier(modifier);
    }

    public void RemoveModifier(StatModifier modifier)
    {
        if (modifier is not null && HasStat(modifier.type))
            _stats[modifier.type].DeleteModifier(modifier);
    }

    public void RemoveModifierList(IEnumerable<StatModifier> modifiers)
    {
        foreach (var modifier in modifiers)
            RemoveModifier(modifier);
    }

    public void ClearModifiersOfStat(StatType type) => GetStat(type).ClearModifiers();

    public void Clear()
    {
        _stats.Clear();
        _order.Clear();
    }

    public IEnumerator<IStat> GetEnumerator() => _order.Select(type => _stats[type]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
