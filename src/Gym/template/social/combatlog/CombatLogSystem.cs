using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Social;

/// <summary>
/// Queries the registered combat log entries and asks the server to refresh the log. A query is lazy:
/// each walk starts again at the first entry and sees the registry as it is then. The refresh's reply
/// is not read and changes no entry; filling the registry is left to a game that uses the log.
/// </summary>
public sealed class CombatLogSystem : ICombatLogSystem
{
    private readonly IWarehouse<ICombatLogEntry> _combatLogEntries;
    private readonly ICombatLogRefresh _refreshCallFactory;

    public CombatLogSystem(IWarehouse<ICombatLogEntry> combatLogEntries, ICombatLogRefresh refreshCallFactory)
    {
        _combatLogEntries = combatLogEntries;
        _refreshCallFactory = refreshCallFactory;
    }

    public void RefreshData(Action<bool>? onServerReply = null) => _refreshCallFactory.Send(succeeded => onServerReply?.Invoke(succeeded));

    public IEnumerable<ICombatLogEntry> FindEntries(string? contextFilter, EVictoryFilter victoryFilter, ETypeFilter typeFilter)
    {
        foreach (ICombatLogEntry entry in _combatLogEntries)
        {
            if (!string.IsNullOrEmpty(contextFilter) && !string.Equals(entry.Context, contextFilter, StringComparison.Ordinal))
                continue;
            if (victoryFilter == EVictoryFilter.Victory && !entry.IsVictory || victoryFilter == EVictoryFilter.Defeat && entry.IsVictory)
                continue;
            if (typeFilter == ETypeFilter.Attack && entry.IsDefense || typeFilter == ETypeFilter.Defense && !entry.IsDefense)
                continue;
            yield return entry;
        }
    }
}
