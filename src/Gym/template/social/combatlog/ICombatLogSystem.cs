namespace Tarvolin.Template.Social;

/// <summary>The combat log: a server refresh and filtered queries over the registered entries.</summary>
public interface ICombatLogSystem
{
    void RefreshData(Action<bool>? onServerReply = null);

    IEnumerable<ICombatLogEntry> FindEntries(string? contextFilter, EVictoryFilter victoryFilter, ETypeFilter typeFilter);
}
