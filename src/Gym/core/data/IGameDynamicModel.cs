namespace Tarvolin.Core.Data;

/// <summary>
/// The player's server-held data by string id and the server's game variables with typed reads.
/// Typed record reads and stores live on <see cref="GameDynamicModel{TPlayer, TCharacter, TItem, TBuilding, TInventory, TProgress, TQuest, TQuestGroup, TStatistics, TInBox, TSale, TIncrementalSale, TFriends, TSuggestedFriends}"/>;
/// this interface holds what does not depend on the record classes.
/// </summary>
public interface IGameDynamicModel
{
    IReadOnlyCollection<string> Players { get; }
    IReadOnlyCollection<string> Characters { get; }
    IReadOnlyCollection<string> Items { get; }
    IReadOnlyCollection<string> Buildings { get; }
    IReadOnlyCollection<string> Inventories { get; }
    IReadOnlyCollection<string> Progress { get; }
    IReadOnlyCollection<string> Quests { get; }
    IReadOnlyCollection<string> QuestsGroups { get; }
    IReadOnlyCollection<string> Statistics { get; }
    IReadOnlyCollection<string> Sales { get; }
    IReadOnlyCollection<string> IncrementalSales { get; }
    IReadOnlyCollection<string> PlayerChests { get; }
    IReadOnlyCollection<string> FreeChests { get; }

    /// <summary>The <c>currentLevel</c> of the progress of a template, or -1 when there is none.</summary>
    int GetProgressLevel(string templateId);

    void RemovePlayer(string id);
    void RemoveCharacter(string id);
    void RemoveItem(string id);
    void RemoveBuilding(string id);
    void RemoveInventory(string id);
    void RemoveProgress(string id);
    void RemoveQuest(string id);
    void RemoveQuestsGroup(string id);
    void RemoveStatistic(string id);
    void RemoveSale(string id);
    void RemoveIncrementalSale(string id);
    void RemovePlayerChest(string id);
    void RemoveFreeChest(string id);

    int GetPlayerCount();
    int GetCharacterCount();
    int GetItemCount();
    int GetBuildingCount();
    int GetInventoryCount();
    int GetProgressCount();
    int GetQuestsCount();
    int GetQuestsGroupsCount();
    int GetStatisticsCount();
    int GetSalesCount();
    int GetIncrementalSalesCount();
    int GetPlayerChestsCount();
    int GetFreeChestsCount();

    string GetSerializedPlayerData();
    string GetSerializedCharacterData();
    string GetSerializedItemsData();
    string GetSerializedBuildingsData();
    string GetSerializedInventoryData();
    string GetSerializedProgressData();
    string GetSerializedQuestsData();
    string GetSerializedQuestsGroupsData();
    string GetSerializedStatisticsData();
    string GetSerializedSalesData();
    string GetSerializedIncrementalSalesData();
    string GetSerializedPlayerChestData();
    string GetSerializedFreeChestData();

    /// <summary>The named variable read as a long, or the default when it is absent (silently) or unreadable (logged).</summary>
    long GetVariableLong(string name, long defaultValue);
    string GetVariableString(string name, string defaultValue);
    DateTime GetVariableDateTime(string name, DateTime defaultValue);
    double GetVariableDouble(string name, double defaultValue);
    T GetVariableSprite<T>(string name, T defaultSprite) where T : class;
    IDictionary<string, GameVariableModel> GetGameVariables();

    /// <summary>The variables whose key starts with the prefix, in table order, produced lazily.</summary>
    IEnumerable<GameVariableModel> GetVariablesStartingWith(string prefix);
    void Save();
    void Clear();
}
