/*
 * Presents one recorded fight without copying it: each property fetches its value from the
 * associated row at the time of the call, so a change to the row shows at once. Until a row is set
 * through Data or AssociateWith, reads go to a shared blank row and give empty texts, zeros and
 * empty lists.
 */
using Platform.Diagnostics;

namespace Tarvolin.Template.Social;

/// <summary>A combat log entry that reads and writes through to its row.</summary>
public class CombatLogEntry : ICombatLogEntry
{
    /// <summary>
    /// Shared by all entries, so it must never be written to.
    /// </summary>
    private static readonly CombatLogEntryDynamicModel NO_ROW = new();

    public CombatLogEntryDynamicModel? Data { get; set; }

    private CombatLogEntryDynamicModel Row => Data ?? NO_ROW;

    public string Id
    {
        get => Row.id;
        // Checks Data rather than using Row, so that an id set without a row is dropped instead of
        // landing in the shared blank one.
        set { if (Data != null) Data.id = value; }
    }

    public int Time => Row.time;
    public string OpponentId => Row.opponentId;
    public string OpponentNick => Row.opponentNick;
    public int OpponentElo => Row.opponentElo;
    public int OpponentLevel => Row.opponentLevel;
    public string OpponentClanId => Row.opponentClanId;
    public string OpponentClanName => Row.opponentClanName;
    public IEnumerable<string> OpponentClanVisualElements => Row.opponentClanVisuals.Keys;
    public string Context => Row.context;
    public bool IsVictory => Row.isVictory;
    public bool IsDefeat => !Row.isVictory;
    public int EloDelta => Row.eloDelta;
    public IEnumerable<string> ResourceIds => Row.resourceDeltas.Keys;
    public IEnumerable<string> ItemIds => Row.itemDeltas.Keys;
    public bool IsDefense => Row.isDefense;
    public bool IsAttack => !Row.isDefense;
    public bool IsRevenge => Row.isRevenge;
    public bool IsRevengeAvailable => Row.isRevengeAvailable;

    public string GetOpponentClanVisual(string elementId)
    {
        // The null test comes first because a dictionary lookup throws on a null key.
        if (elementId != null && Row.opponentClanVisuals.TryGetValue(elementId, out string? value))
            return value;
        EngineLog.LogWarning("No visual element " + elementId + " found in combat log entry " + Id + " for the opponents clan.");
        return "";
    }

    public int GetResourceDelta(string resourceId) => resourceId != null && Row.resourceDeltas.TryGetValue(resourceId, out int delta) ? delta : 0;

    public int GetItemDelta(string itemId) => itemId != null && Row.itemDeltas.TryGetValue(itemId, out int delta) ? delta : 0;

    public void AssociateWith(CombatLogEntryDynamicModel data) => Data = data;
}
