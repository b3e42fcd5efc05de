namespace Tarvolin.Progression.Boosters;

/// <summary>What the boosters read and boost of the main gym: the no-ads state, the queues of its built places and their boosts.</summary>
public interface IBoosterGym
{
    /// <summary>The player owns the no-ads purchase.</summary>
    bool AdsDisabled { get; }

    /// <summary>The most customers queued at one built zone of the main gym; -1 when none is built.</summary>
    int GetMaxBuiltZoneQueue();

    /// <summary>The most customers queued at one built entry desk of the main gym; -1 when none is built.</summary>
    int GetMaxBuiltEntryQueue();

    /// <summary>The fewest customers queued at one built entry desk of the main gym; -1 when none is built.</summary>
    int GetMinBuiltEntryQueue();

    /// <summary>Every built zone of the main gym serves at boosted speed for that many seconds.</summary>
    void BoostBuiltZones(float duration);

    /// <summary>Every built entry desk of the main gym serves at boosted speed for that many seconds.</summary>
    void BoostBuiltEntries(float duration);
}
