/*
 * Keeps the player's data as one dictionary per record kind, keyed by id, plus a few single
 * records and the game variables. Data comes in when the JSON system populates this object from a
 * reply, or one record at a time through the Set methods; the getters, key lists, counts and
 * serialised texts read the same dictionaries. Json.NET either fills a held dictionary or calls
 * the property's setter, depending on the attributes, so attributes and setters together make the
 * merge rules.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Json;

namespace Tarvolin.Core.Data;

/// <summary>
/// The player's server-held data, generic over the fourteen record classes the game closes it with.
/// A reply's "dynamicData" fills it in place: every id of a received table takes the received record
/// whole and other ids stay; the sales tables, the friends and the suggested friends are replaced whole; game variables are merged by name.
/// Assigning a table property merges it through the JSON system's dictionary merge.
/// </summary>
public class GameDynamicModel<TPlayer, TCharacter, TItem, TBuilding, TInventory, TProgress, TQuest, TQuestGroup, TStatistics, TInBox, TSale, TIncrementalSale, TFriends, TSuggestedFriends> : IGameDynamicModel
    where TCharacter : class, new()
{
    /// <summary>
    /// The constructor and Characters use this constant, while main_player and GetMainCharacter
    /// follow the field below, so they can mean different entries once the field changes.
    /// </summary>
    public const string MAIN_PLAYER_ID = "MAIN_PLAYER";

    /// <summary>
    /// Public, so Json.NET's default contract can also read it from a reply. If it names an id that
    /// characters does not hold, main_player and GetMainCharacter return null.
    /// </summary>
    public string main_player_id = MAIN_PLAYER_ID;

    /// <summary>
    /// The merging tables keep the same dictionary for the life of the model, so a reference from a
    /// getter goes on showing new entries; _sales and _incrementalSales are swapped for new
    /// dictionaries.
    /// </summary>
    private Dictionary<string, TPlayer> _players = new();
    private Dictionary<string, TCharacter> _characters = new();
    private Dictionary<string, TItem> _items = new();
    private Dictionary<string, TBuilding> _buildings = new();
    private Dictionary<string, TInventory> _inventories = new();
    private Dictionary<string, TProgress> _progress = new();
    private Dictionary<string, TQuest> _quests = new();
    private Dictionary<string, TQuestGroup> _questGroups = new();
    private Dictionary<string, TStatistics> _statistics = new();
    private Dictionary<string, TSale> _sales = new();
    private Dictionary<string, TIncrementalSale> _incrementalSales = new();
    private Dictionary<string, ChestDynamicModel> _playerChests = new();
    private Dictionary<string, ChestDynamicModel> _freeChests = new();
    private readonly Dictionary<string, GameVariableModel> _gameVariables = new();

    /// <summary>
    /// Has no Replace setting, unlike the friends: by Json.NET's default a held inbox of an
    /// ordinary class is filled in place, and members missing from the reply keep their values.
    /// </summary>
    public TInBox? inbox;
    // A reply that carries the friends or the suggestions brings the whole list: a new record replaces the held one.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] public TFriends? friends;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] public TSuggestedFriends? suggested_friends;

    private readonly IJsonSystem _jsonSystem;

    public GameDynamicModel(IJsonSystem jsonSystem)
    {
        _jsonSystem = jsonSystem;
        // main_player has no setter, and Json.NET skips such a member while it is null, so this
        // record must exist before the first reply. It is also why TCharacter needs new().
        _characters[MAIN_PLAYER_ID] = new TCharacter();
    }

    /// <summary>
    /// By Json.NET's default the held dictionary is filled directly and the setter is not called.
    /// Held a and b, received b and c: the table ends with a, the new b, and c.
    /// </summary>
    [JsonProperty("players")]
    public Dictionary<string, TPlayer> players
    {
        get => _players;
        // Reached by assignment from code. Null becomes an empty table, so it merges nothing and
        // removes nothing.
        set => _jsonSystem.PopulateDictionary(_players, value ?? new());
    }

    /// <summary>
    /// Includes the main player's entry: a received table with the id MAIN_PLAYER puts a new record
    /// there, whereas main_player fills the existing one.
    /// </summary>
    [JsonProperty("characters")]
    public Dictionary<string, TCharacter> characters
    {
        get => _characters;
        set => _jsonSystem.PopulateDictionary(_characters, value ?? new());
    }

    [JsonProperty("items")]
    public Dictionary<string, TItem> items
    {
        get => _items;
        set => _jsonSystem.PopulateDictionary(_items, value ?? new());
    }

    // Read whole and merged through the setter, so a reply fills the held records in place: the
    // building engine and the live buildings hold these very objects.
    [JsonProperty("buildings", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, TBuilding> buildings
    {
        get => _buildings;
        set => _jsonSystem.PopulateDictionary(_buildings, value ?? new());
    }

    [JsonProperty("inventories")]
    public Dictionary<string, TInventory> inventories
    {
        get => _inventories;
        set => _jsonSystem.PopulateDictionary(_inventories, value ?? new());
    }

    [JsonProperty("progress")]
    public Dictionary<string, TProgress> progress
    {
        get => _progress;
        set => _jsonSystem.PopulateDictionary(_progress, value ?? new());
    }

    [JsonProperty("quests")]
    public Dictionary<string, TQuest> quests
    {
        get => _quests;
        set => _jsonSystem.PopulateDictionary(_quests, value ?? new());
    }

    [JsonProperty("questGroups")]
    public Dictionary<string, TQuestGroup> questGroups
    {
        get => _questGroups;
        set => _jsonSystem.PopulateDictionary(_questGroups, value ?? new());
    }

    [JsonProperty("statistics")]
    public Dictionary<string, TStatistics> statistics
    {
        get => _statistics;
        set => _jsonSystem.PopulateDictionary(_statistics, value ?? new());
    }

    /// <summary>
    /// Replace makes Json.NET build a fresh dictionary and call the setter; without it the held one
    /// would be filled and ids absent from the reply would stay.
    /// </summary>
    [JsonProperty("sales", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, TSale> sales
    {
        get => _sales;
        // Held a and b, received b and c: only b and c remain. A table or Sales view taken earlier
        // still shows the old entries.
        set => _sales = value ?? new();
    }

    [JsonProperty("incrementalSales", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, TIncrementalSale> incrementalSales
    {
        get => _incrementalSales;
        set => _incrementalSales = value ?? new();
    }

    [JsonProperty("playerChests")]
    public Dictionary<string, ChestDynamicModel> playerChests
    {
        get => _playerChests;
        set => _jsonSystem.PopulateDictionary(_playerChests, value ?? new());
    }

    [JsonProperty("freeChests")]
    public Dictionary<string, ChestDynamicModel> freeChests
    {
        get => _freeChests;
        set => _jsonSystem.PopulateDictionary(_freeChests, value ?? new());
    }

    /// <summary>Game variables arrive by JSON only and are merged variable by variable.</summary>
    [JsonProperty("gameVariables")]
    public Dictionary<string, GameVariableModel> gameVariables
    {
        // With no getter there is no held dictionary for Json.NET to fill, so it builds a new one
        // and calls this setter. The missing getter also keeps the variables out of serialised
        // output.
        set => _jsonSystem.PopulateDictionary(_gameVariables, value ?? new());
    }

    /// <summary>The character record of the main player; a reply carrying it fills it in place.</summary>
    [JsonProperty("main_player")]
    public TCharacter? main_player => _characters.GetValueOrDefault(main_player_id);

    /// <summary>
    /// A live view of the keys: it follows later changes, and adding a new id while looping over it
    /// makes the loop throw. JsonIgnore keeps these views out of the JSON, where the tables already
    /// stand under nearly the same names.
    /// </summary>
    [JsonIgnore] public IReadOnlyCollection<string> Players => _players.Keys;
    /// <summary>
    /// Builds a new list at each read, so unlike the other key lists it is a snapshot.
    /// </summary>
    [JsonIgnore] public IReadOnlyCollection<string> Characters => _characters.Keys.Where(id => id != MAIN_PLAYER_ID).ToList();
    [JsonIgnore] public IReadOnlyCollection<string> Items => _items.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Buildings => _buildings.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Inventories => _inventories.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Progress => _progress.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Quests => _quests.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> QuestsGroups => _questGroups.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Statistics => _statistics.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Sales => _sales.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> IncrementalSales => _incrementalSales.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> PlayerChests => _playerChests.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> FreeChests => _freeChests.Keys;

    /// <summary>
    /// An unknown id gives the default, null for a record class, without any report; a null id
    /// throws.
    /// </summary>
    public TPlayer? GetPlayer(string id) => _players.GetValueOrDefault(id);
    public TCharacter? GetCharacter(string id) => _characters.GetValueOrDefault(id);
    public TItem? GetItem(string id) => _items.GetValueOrDefault(id);
    public TBuilding? GetBuilding(string id) => _buildings.GetValueOrDefault(id);
    public TInventory? GetInventory(string id) => _inventories.GetValueOrDefault(id);
    /// <summary>
    /// A direct key lookup: progress is keyed by template id, while GetInventoryByTemplateId has to
    /// search its table.
    /// </summary>
    public TProgress? GetProgressByTemplateId(string id) => _progress.GetValueOrDefault(id);
    public TQuest? GetQuest(string id) => _quests.GetValueOrDefault(id);
    public TQuestGroup? GetQuestGroup(string id) => _questGroups.GetValueOrDefault(id);
    public TStatistics? GetStatistic(string id) => _statistics.GetValueOrDefault(id);
    public TSale? GetSale(string id) => _sales.GetValueOrDefault(id);
    public TIncrementalSale? GetIncrementalSale(string id) => _incrementalSales.GetValueOrDefault(id);
    public ChestDynamicModel? GetPlayerChest(string id) => _playerChests.GetValueOrDefault(id);
    public ChestDynamicModel? GetFreeChest(string id) => _freeChests.GetValueOrDefault(id);

    public void SetPlayer(string id, TPlayer record) => _players[id] = record;
    public void SetCharacter(string id, TCharacter record) => _characters[id] = record;
    public void SetItem(string id, TItem record) => _items[id] = record;
    /// <summary>
    /// Puts this very object in the table. Code holding the earlier record keeps the earlier
    /// object; assigning buildings merges into it instead.
    /// </summary>
    public void SetBuilding(string id, TBuilding record) => _buildings[id] = record;
    public void SetInventory(string id, TInventory record) => _inventories[id] = record;
    public void SetProgress(string id, TProgress record) => _progress[id] = record;
    public void SetQuest(string id, TQuest record) => _quests[id] = record;
    public void SetQuestsGroup(string id, TQuestGroup record) => _questGroups[id] = record;
    public void SetStatistic(string id, TStatistics record) => _statistics[id] = record;
    public void SetSale(string id, TSale record) => _sales[id] = record;
    public void SetIncrementalSale(string id, TIncrementalSale record) => _incrementalSales[id] = record;
    public void SetPlayerChest(string id, ChestDynamicModel record) => _playerChests[id] = record;
    public void SetFreeChest(string id, ChestDynamicModel record) => _freeChests[id] = record;

    public void RemovePlayer(string id) => _players.Remove(id);
    /// <summary>
    /// Removing the id held in main_player_id leaves main_player null until a record is put under
    /// that id again.
    /// </summary>
    public void RemoveCharacter(string id) => _characters.Remove(id);
    public void RemoveItem(string id) => _items.Remove(id);
    public void RemoveBuilding(string id) => _buildings.Remove(id);
    public void RemoveInventory(string id) => _inventories.Remove(id);
    public void RemoveProgress(string id) => _progress.Remove(id);
    public void RemoveQuest(string id) => _quests.Remove(id);
    public void RemoveQuestsGroup(string id) => _questGroups.Remove(id);
    public void RemoveStatistic(string id) => _statistics.Remove(id);
    public void RemoveSale(string id) => _sales.Remove(id);
    public void RemoveIncrementalSale(string id) => _incrementalSales.Remove(id);
    public void RemovePlayerChest(string id) => _playerChests.Remove(id);
    public void RemoveFreeChest(string id) => _freeChests.Remove(id);

    public int GetPlayerCount() => _players.Count;
    /// <summary>
    /// Counts the MAIN_PLAYER entry too: right after construction this is 1 while Characters is
    /// empty.
    /// </summary>
    public int GetCharacterCount() => _characters.Count;
    public int GetItemCount() => _items.Count;
    public int GetBuildingCount() => _buildings.Count;
    public int GetInventoryCount() => _inventories.Count;
    public int GetProgressCount() => _progress.Count;
    public int GetQuestsCount() => _quests.Count;
    public int GetQuestsGroupsCount() => _questGroups.Count;
    public int GetStatisticsCount() => _statistics.Count;
    public int GetSalesCount() => _sales.Count;
    public int GetIncrementalSalesCount() => _incrementalSales.Count;
    public int GetPlayerChestsCount() => _playerChests.Count;
    public int GetFreeChestsCount() => _freeChests.Count;

    public string GetSerializedPlayerData() => _jsonSystem.SerializeObject(_players);
    public string GetSerializedCharacterData() => _jsonSystem.SerializeObject(_characters);
    public string GetSerializedItemsData() => _jsonSystem.SerializeObject(_items);
    public string GetSerializedBuildingsData() => _jsonSystem.SerializeObject(_buildings);
    public string GetSerializedInventoryData() => _jsonSystem.SerializeObject(_inventories);
    public string GetSerializedProgressData() => _jsonSystem.SerializeObject(_progress);
    public string GetSerializedQuestsData() => _jsonSystem.SerializeObject(_quests);
    public string GetSerializedQuestsGroupsData() => _jsonSystem.SerializeObject(_questGroups);
    public string GetSerializedStatisticsData() => _jsonSystem.SerializeObject(_statistics);
    public string GetSerializedSalesData() => _jsonSystem.SerializeObject(_sales);
    public string GetSerializedIncrementalSalesData() => _jsonSystem.SerializeObject(_incrementalSales);
    public string GetSerializedPlayerChestData() => _jsonSystem.SerializeObject(_playerChests);
    public string GetSerializedFreeChestData() => _jsonSystem.SerializeObject(_freeChests);

    /// <summary>
    /// Walks the table and returns the first match in dictionary order, or null. The record class
    /// is unknown here, so the member is read by name. A record stored under "i7" with templateId
    /// "sword" is found by "sword" here and by "i7" in GetInventory.
    /// </summary>
    public TInventory? GetInventoryByTemplateId(string templateId) =>
        _inventories.Values.FirstOrDefault(record => record is not null && RecordFields.ReadText(record, "templateId") == templateId);

    /// <summary>
    /// Returns -1 when there is no record, the record is null or currentLevel yields no number, so
    /// callers can tell "no progress" from a stored level 0.
    /// </summary>
    public int GetProgressLevel(string templateId) =>
        _progress.TryGetValue(templateId, out var record) && record is not null ? RecordFields.ReadInt(record, "currentLevel") ?? -1 : -1;

    public TInBox? GetInbox() => inbox;

    public TCharacter? GetMainCharacter() => _characters.GetValueOrDefault(main_player_id);

    /// <summary>
    /// The array is a new one, so buildings may be added or removed while looping over it.
    /// </summary>
    public TBuilding[] GetBuildingsArray() => _buildings.Values.ToArray();

    /// <summary>
    /// The default serves twice: it is the result for an unknown name, and it is handed to the
    /// variable for its own conversion. The other typed getters work the same way.
    /// </summary>
    public long GetVariableLong(string name, long defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsLong(defaultValue) : defaultValue;

    public string GetVariableString(string name, string defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsString(defaultValue) : defaultValue;

    public DateTime GetVariableDateTime(string name, DateTime defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsDateTime(defaultValue) : defaultValue;

    public double GetVariableDouble(string name, double defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsDouble(defaultValue) : defaultValue;

    public T GetVariableSprite<T>(string name, T defaultSprite) where T : class =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsSprite(defaultSprite) : defaultSprite;

    /// <summary>
    /// Hands out the held dictionary itself, so a change made to it changes the model.
    /// </summary>
    public IDictionary<string, GameVariableModel> GetGameVariables() => _gameVariables;

    /// <summary>
    /// Runs lazily, while the caller loops, so adding a variable inside that loop makes it throw;
    /// copy the results to a list first.
    /// </summary>
    public IEnumerable<GameVariableModel> GetVariablesStartingWith(string prefix)
    {
        foreach (var (key, variable) in _gameVariables)
        {
            // Ordinal comparison is case-sensitive: "sale_" matches "sale_1" but not "Sale_1". An
            // empty prefix matches every name.
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                yield return variable;
        }
    }

    public void Save()
    {
    }

    /// <summary>Empties every table and the variables, the main player's entry included.</summary>
    public virtual void Clear()
    {
        // The dictionaries are emptied in place, so references and key views held elsewhere become
        // empty too. The inbox, both friends records and main_player_id keep their values, and
        // main_player is null until its record is put back.
        _players.Clear();
        _characters.Clear();
        _items.Clear();
        _buildings.Clear();
        _inventories.Clear();
        _progress.Clear();
        _quests.Clear();
        _questGroups.Clear();
        _statistics.Clear();
        _sales.Clear();
        _incrementalSales.Clear();
        _playerChests.Clear();
        _freeChests.Clear();
        _gameVariables.Clear();
    }
}
