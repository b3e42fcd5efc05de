using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>A live combat log entry over its row.</summary>
public interface ICombatLogEntry : IModel
{
    int Time { get; }
    string OpponentId { get; }
    string OpponentNick { get; }
    int OpponentElo { get; }
    int OpponentLevel { get; }
    string OpponentClanId { get; }
    string OpponentClanName { get; }
    IEnumerable<string> OpponentClanVisualElements { get; }
    string Context { get; }
    bool IsVictory { get; }
    bool IsDefeat { get; }
    int EloDelta { get; }
    IEnumerable<string> ResourceIds { get; }
    IEnumerable<string> ItemIds { get; }
    bool IsDefense { get; }
    bool IsAttack { get; }
    bool IsRevenge { get; }
    bool IsRevengeAvailable { get; }

    /// <summary>The element's value; an empty text (and a warning) when the row lacks it.</summary>
    string GetOpponentClanVisual(string elementId);

    /// <summary>The change of the resource; 0 when the row has none.</summary>
    int GetResourceDelta(string resourceId);

    int GetItemDelta(string itemId);

    void AssociateWith(CombatLogEntryDynamicModel data);
}
