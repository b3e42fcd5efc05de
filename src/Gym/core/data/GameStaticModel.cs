/*
 * Holds the game's definitions in public dictionaries keyed by id, which the JSON system fills
 * from a bundle text. UseBundleInCache tries a built-in copy and then the cached one, and
 * SetAndSave takes a downloaded text; both compare the MD5 digest before Set populates the target,
 * and SetAndSave writes the cache only after that succeeded. The getters for a single record end
 * in MissingOr when the id is absent, which reports the miss to analytics and the log and returns
 * a fallback instead of throwing. The tables start empty, so a bundle must be loaded before those
 * getters are of use.
 */
using System.Collections.Immutable;
using System.Reflection;
using Newtonsoft.Json;
using Tarvolin.Core.Json;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Core.Data;

/// <summary>
/// The static game definitions, generic over the fourteen record classes the game closes it with.
/// Every table is public and named in JSON by its field name; the bundle's member "gameData" fills
/// them in place (entries of the same id are replaced, nothing removes ids).
/// </summary>
public partial class GameStaticModel<TInApp, TInGame, TResource, TCharacter, TLeveling, TItem, TBuilding, TInventory, TConfiguration, TSpin, TBundle, TArena, TQuest, TQuestGroup>
    : IGameStaticModel
    where TConfiguration : class
{
    /// <summary>
    /// Ids already stored on devices sit under this key, so changing it would make them
    /// unreachable.
    /// </summary>
    public const string LOCAL_USER_ID_KEY = "lpid";

    /// <summary>Preference keys where older versions kept the cached bundle; removed at start (the cache has a file of its own).</summary>
    public static readonly ImmutableArray<string> OLD_CACHE_KEYS = ["gdbn", "gdc", "gdf"];

    /// <summary>
    /// GetConfiguration looks up this one id; a record under any other id in config is not seen by
    /// it.
    /// </summary>
    public const string CONFIGURATION_ID = "config";
    /// <summary>
    /// Needs its trailing slash, because the bundle name is appended directly: name "gd" with crc
    /// "ab12" loads "data_bundles/gd-ab12".
    /// </summary>
    public const string BUILT_IN_FOLDER = "data_bundles/";

    /// <summary>
    /// Created empty rather than left null, so a getter called before any bundle is loaded reports
    /// a missing definition instead of failing on a null table.
    /// </summary>
    public Dictionary<string, string> crcList = new();
    public Dictionary<string, TInApp> inApps = new();
    public Dictionary<string, TInGame> inGames = new();
    public Dictionary<string, TResource> resources = new();
    public Dictionary<string, TCharacter> characters = new();
    public Dictionary<string, TLeveling> leveling = new();
    public Dictionary<string, TItem> items = new();
    public Dictionary<string, TBuilding> buildings = new();
    public Dictionary<string, TInventory> inventories = new();
    public Dictionary<string, TConfiguration> config = new();
    public Dictionary<string, TSpin> spins = new();
    public Dictionary<string, TBundle> bundles = new();
    public Dictionary<string, TArena> arenas = new();
    public Dictionary<string, TQuestGroup> questGroups = new();
    public Dictionary<string, TQuest> quests = new();
    public Dictionary<string, ChestStaticModel> chests = new();

    private readonly IJsonSystem _jsonSystem;
    private readonly IStaticDataDigest _digest;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly ITextPreferences _preferences;
    private readonly IBuiltInTexts _builtInTexts;
    /// <summary>
    /// Holds one entry, so storing a bundle takes the place of the one kept before.
    /// </summary>
    private readonly IGameDataCache _cache;

    public GameStaticModel(IJsonSystem jsonSystem, IStaticDataDigest digest, IAnalyticsProvider analyticsProvider,
        ITextPreferences preferences, IBuiltInTexts builtInTexts, IGameDataCache cache)
    {
        _jsonSystem = jsonSystem;
        _digest = digest;
        _analyticsProvider = analyticsProvider;
        _preferences = preferences;
        _builtInTexts = builtInTexts;
        _cache = cache;
        // Runs at every construction, so also when the keys are already gone. Nothing is flushed
        // here, unlike in the LocalUserId setter.
        foreach (string key in OLD_CACHE_KEYS)
            _preferences.DeleteKey(key);
    }

    /// <summary>The user id registered on this device; a new one is written to the preferences at once.</summary>
    [JsonIgnore]
    public string LocalUserId
    {
        get => _preferences.GetString(LOCAL_USER_ID_KEY);
        set
        {
            // Null is stored as an empty text, so assigning null blanks the id but leaves the key
            // in place.
            _preferences.SetString(LOCAL_USER_ID_KEY, value ?? "");
            _preferences.Flush();
        }
    }

    /// <summary>
    /// These are live views of the keys, useful for testing whether an id exists without the error
    /// report that a getter sends on a miss.
    /// </summary>
    [JsonIgnore] public IReadOnlyCollection<string> Crcs => crcList.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> InApps => inApps.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> InGames => inGames.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Resources => resources.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Characters => characters.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Levelings => leveling.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Items => items.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Buildings => buildings.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Inventories => inventories.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Configurations => config.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> GachaSpins => spins.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Bundles => bundles.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Arenas => arenas.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> QuestGroups => questGroups.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Quests => quests.Keys;
    [JsonIgnore] public IReadOnlyCollection<string> Chests => chests.Keys;

    /// <summary>
    /// Does its own lookup because its fallback is an empty text, not the null that Lookup would
    /// give.
    /// </summary>
    public string GetCrc(string id) => crcList.TryGetValue(id, out string? crc) ? crc : MissingOr("Crc", id, "");
    public TInApp? GetInApp(string id) => Lookup(inApps, "InApp", id);
    public TInGame? GetInGame(string id) => Lookup(inGames, "InGame", id);
    public TResource? GetResource(string id) => Lookup(resources, "Resource", id);
    public TCharacter? GetCharacter(string id) => Lookup(characters, "Character", id);
    /// <summary>
    /// Returns the whole table, not a copy, and reports nothing when it is empty.
    /// </summary>
    public Dictionary<string, TLeveling> GetLeveling() => leveling;
    public TItem? GetItem(string id) => Lookup(items, "Item", id);
    public TBuilding? GetBuilding(string id) => Lookup(buildings, "Building", id);
    public TInventory? GetInventory(string id) => Lookup(inventories, "Inventory", id);
    public TConfiguration? GetConfiguration() => Lookup(config, "Configuration", CONFIGURATION_ID);
    public TSpin? GetGachaSpin(string id) => Lookup(spins, "Spin", id);
    public TBundle? GetBundleModel(string id) => Lookup(bundles, "Bundle", id);
    public TArena? GetArena(string id) => Lookup(arenas, "Arena", id);
    public TQuestGroup? GetQuestGroup(string id) => Lookup(questGroups, "QuestGroup", id);
    public TQuest? GetQuest(string id) => Lookup(quests, "Quest", id);
    public ChestStaticModel? GetChest(string id) => Lookup(chests, "Chest", id);
    /// <summary>
    /// A new array over the same records, so later additions to the table do not show in it.
    /// </summary>
    public TResource[] GetResourcesArray() => resources.Values.ToArray();

    /// <summary>
    /// Adds the id or replaces its entry; the change lives in memory only and does not reach the
    /// bundle cache.
    /// </summary>
    public void SetCrc(string id, string crc) => crcList[id] = crc;
    public void SetInApp(string id, TInApp record) => inApps[id] = record;
    public void SetInGame(string id, TInGame record) => inGames[id] = record;
    public void SetResource(string id, TResource record) => resources[id] = record;
    public void SetCharacter(string id, TCharacter record) => characters[id] = record;
    public void SetLeveling(string id, TLeveling record) => leveling[id] = record;
    public void SetItem(string id, TItem record) => items[id] = record;
    public void SetBuilding(string id, TBuilding record) => buildings[id] = record;
    public void SetInventory(string id, TInventory record) => inventories[id] = record;
    public void SetGachaSpin(string id, TSpin record) => spins[id] = record;
    public void SetArena(string id, TArena record) => arenas[id] = record;
    public void SetQuestGroup(string id, TQuestGroup record) => questGroups[id] = record;
    public void SetQuest(string id, TQuest record) => quests[id] = record;
    public void SetChest(string id, ChestStaticModel record) => chests[id] = record;

    public string GetSerializedInAppData() => _jsonSystem.SerializeObject(inApps);
    public string GetSerializedInGameData() => _jsonSystem.SerializeObject(inGames);
    public string GetSerializedResourceData() => _jsonSystem.SerializeObject(resources);
    public string GetSerializedCharacterData() => _jsonSystem.SerializeObject(characters);
    public string GetSerializedLevelingData() => _jsonSystem.SerializeObject(leveling);
    public string GetSerializedItemData() => _jsonSystem.SerializeObject(items);
    public string GetSerializedBuildingData() => _jsonSystem.SerializeObject(buildings);
    public string GetSerializedInventoryData() => _jsonSystem.SerializeObject(inventories);
    public string GetSerializedConfigurationData() => _jsonSystem.SerializeObject(config);
    public string GetSerializedGachaSpinData() => _jsonSystem.SerializeObject(spins);
    public string GetSerializedArenaData() => _jsonSystem.SerializeObject(arenas);
    public string GetSerializedQuestGroupData() => _jsonSystem.SerializeObject(questGroups);
    public string GetSerializedQuestData() => _jsonSystem.SerializeObject(quests);
    public string GetSerializedChestData() => _jsonSystem.SerializeObject(chests);

    /// <summary>
    /// Returns the first resource in table order whose "premium" member reads true. The result
    /// comes from the record's own "id" member, not from the table key. Finding none gives null
    /// without an error report.
    /// </summary>
    public string? GetPremiumResourceId()
    {
        foreach (TResource resource in resources.Values)
        {
            if (resource is not null && RecordFields.ReadBool(resource, "premium"))
                return RecordFields.ReadText(resource, "id");
        }
        return null;
    }

    /// <summary>
    /// Populating from a bundle never removes ids, so definitions dropped from a newer bundle stay
    /// unless this runs before it is applied. LocalUserId and the cached bundle are not touched. A
    /// subclass that adds tables should override this and call the base.
    /// </summary>
    public virtual void Clear()
    {
        crcList.Clear();
        inApps.Clear();
        inGames.Clear();
        resources.Clear();
        characters.Clear();
        leveling.Clear();
        items.Clear();
        buildings.Clear();
        inventories.Clear();
        config.Clear();
        spins.Clear();
        bundles.Clear();
        arenas.Clear();
        questGroups.Clear();
        quests.Clear();
        chests.Clear();
    }

    /// <summary>
    /// Only an absent id counts as missing: an id stored with a null record is returned as null
    /// without a report. The type name serves only for the error text.
    /// </summary>
    private T? Lookup<T>(Dictionary<string, T> table, string typeName, string id) =>
        table.TryGetValue(id, out T? record) ? record : MissingOr(typeName, id, default(T));

    /// <summary>
    /// Reports first and then hands back the fallback, which lets the getters stay single
    /// expressions.
    /// </summary>
    private T MissingOr<T>(string typeName, string id, T fallback)
    {
        SendMissingDefinitionError(typeName, id);
        return fallback;
    }

    internal void SendMissingDefinitionError(string typeName, string id)
    {
        // For an unknown item "sword" this gives "Missing static of type Item with id sword".
        string message = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing static of type {0} with id {1}", typeName, id);
        // One critical event goes out for each failed lookup, with no memory of ids already
        // reported, so a getter called in a loop with an unknown id sends one every time. Check
        // the key views first where absence is normal.
        _analyticsProvider.SendEvent(new ErrorEvent("MISSING_STATIC", ErrorEvent.ESeverity.Critical, message));
        Platform.Diagnostics.EngineLog.LogError(message);
    }
}
