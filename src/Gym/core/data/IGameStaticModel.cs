namespace Tarvolin.Core.Data;

/// <summary>
/// The static game definitions by string id, filled once per login from the game-data bundle and
/// read-only after that. The typed lookups live on <see cref="GameStaticModel{TInApp,TInGame,TResource,TCharacter,TLeveling,TItem,TBuilding,TInventory,TConfiguration,TSpin,TBundle,TArena,TQuest,TQuestGroup}"/>,
/// closed by the game over its record classes; this interface holds what does not depend on them.
/// </summary>
public interface IGameStaticModel
{
    /// <summary>The id of the user registered on this device ("lpid"); empty until a registration.</summary>
    string LocalUserId { get; set; }

    IReadOnlyCollection<string> Crcs { get; }
    IReadOnlyCollection<string> InApps { get; }
    IReadOnlyCollection<string> InGames { get; }
    IReadOnlyCollection<string> Resources { get; }
    IReadOnlyCollection<string> Characters { get; }
    IReadOnlyCollection<string> Levelings { get; }
    IReadOnlyCollection<string> Items { get; }
    IReadOnlyCollection<string> Buildings { get; }
    IReadOnlyCollection<string> Inventories { get; }
    IReadOnlyCollection<string> Configurations { get; }
    IReadOnlyCollection<string> GachaSpins { get; }
    IReadOnlyCollection<string> Bundles { get; }
    IReadOnlyCollection<string> Arenas { get; }
    IReadOnlyCollection<string> QuestGroups { get; }
    IReadOnlyCollection<string> Quests { get; }
    IReadOnlyCollection<string> Chests { get; }

    /// <summary>The crc stored under an id, or the empty text (with a "MISSING_STATIC" report).</summary>
    string GetCrc(string id);

    void SetCrc(string id, string crc);

    /// <summary>The id of the first resource, in table order, whose <c>premium</c> is true; null when none is.</summary>
    string? GetPremiumResourceId();

    /// <summary>The resource table (id to record) as JSON text of the JSON system.</summary>
    string GetSerializedResourceData();

    /// <summary>Empties every table; the preference values stay.</summary>
    void Clear();

    /// <summary>
    /// Fills <paramref name="target"/> from the built-in or the cached bundle whose digest equals
    /// <paramref name="crc"/>; false when neither fits or the text cannot be applied.
    /// </summary>
    bool UseBundleInCache(object target, string bundleName, string crc);

    /// <summary>Applies a downloaded bundle text and, when that worked, caches it for later starts.</summary>
    bool SetAndSave(object target, string bundleName, string crc, string content);
}
