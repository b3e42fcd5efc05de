namespace Tarvolin.Template.Social;

/// <summary>Makes combat log entries: new <see cref="CombatLogEntry"/>s with no row.</summary>
public class CombatLogEntryFactory
{
    public virtual ICombatLogEntry Create() => new CombatLogEntry();
}
