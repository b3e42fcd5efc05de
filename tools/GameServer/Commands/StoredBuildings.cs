using BuildingRules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// One building operation of a user, run on the server by the game's own building rules and guards:
/// the bundle's building templates and resource definitions, the user's stored buildings and
/// amounts, and the server's clock. The client's "Time" is not read. Every construction is paid: the
/// client's spend flag never reaches the server. What the operation changed is written back into the
/// user's stored tables, which the caller stores only on success.
/// </summary>
public sealed class StoredBuildings : IBuildingsClock, IBuildingsResourceAccount
{
    public const string TABLE = "buildings";
    private const string CHARACTERS = "characters";
    private const string MAIN_CHARACTER_ID = "MAIN_PLAYER";

    private static readonly JsonSerializer READER = JsonSerializer.Create(new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });

    private readonly JObject _entities;
    private readonly JObject _resources;
    private readonly int _now;
    private readonly BuildingsController _engine = new();
    private readonly GuardedBuildingsClient _guarded;
    private bool _capRefunds;
    private string? _worker;

    public StoredBuildings(JObject gameData, JObject entities, JObject resources, int now)
    {
        _entities = entities;
        _resources = resources;
        _now = now;
        _guarded = new GuardedBuildingsClient(_engine, this, this);
        _engine.SetTemplates(Rows<BuildingStaticModel>(gameData[TABLE], (row, id) => row.id = string.IsNullOrEmpty(row.id) ? id : row.id));
        foreach (var id in _engine.buildings_templates.Keys)
            _engine.buildings_type_quantities[id] = 0;
        _engine.resources.InitWithArray(Rows<ResourceStaticModel>(gameData["resources"], (row, id) => row.id = string.IsNullOrEmpty(row.id) ? id : row.id));
        foreach (var resource in _engine.resources.definitions.Keys)
            _engine.resources.Set(resource, GetResourceAmount(resource));
        _engine.SetData(Rows<BuildingDynamicModel>(entities[TABLE], (row, id) => row.id = string.IsNullOrEmpty(row.id) ? id : row.id));
        _engine.UpdateTime(now);
    }

    /// <summary>The engine's record of the last operation.</summary>
    public BuildingOperationRecord? LastOperation => _engine.lastOperation;

    public int Now => _now;

    public int GetResourceAmount(string resource) => (int)Math.Clamp(StoredResources.Amount(_resources, resource), int.MinValue, int.MaxValue);

    /// <summary>Changes a resource the user holds; one the user does not hold is left out, as the client does.</summary>
    public int AddResourceAmount(string resource, int amount)
    {
        int held = GetResourceAmount(resource);
        if (_resources[resource] is null)
            return held;
        if (_capRefunds && amount > 0 && resource != _worker)
            amount = StorageCapacity.RefundThatFits(amount, held, StorageCapacity.Of(_engine, resource));
        _resources[resource] = held + amount;
        return held + amount;
    }

    public int Create(string id, string templateId) => _guarded.Create(id, templateId);

    public int CreateMainBuilding(string id) =>
        id == _engine.main_building_id ? _guarded.Create(id, _engine.main_building_id) : BuildingErrorCodes.BuildingsInvalidId;

    public int CreateInstantly(string id, string templateId) => WithExperience(_guarded.CreateInstantly(id, templateId));

    public int LevelUp(string id) => _engine.GetData(id) is { } data ? _guarded.Build(id, data.level + 1) : Missing(id);

    public int LevelUpInstantly(string id) => _engine.GetData(id) is { } data ? WithExperience(_guarded.BuildInstantly(id, data.level + 1)) : Missing(id);

    public int FinishLevelUp(string id) => _engine.GetData(id) is null ? Missing(id) : WithExperience(_guarded.FinishBuild(id));

    public int FinishLevelUpInstantly(string id) => _engine.GetData(id) is null ? Missing(id) : WithExperience(_guarded.FinishBuildInstantly(id));

    /// <summary>A refund fills the user's stores up to their capacity and no further.</summary>
    public int CancelLevelUp(string id)
    {
        if (_engine.GetData(id) is not { } data)
            return Missing(id);
        _capRefunds = true;
        _worker = _engine.GetTemplate(data.templateId)?.worker_required;
        try
        {
            return _guarded.CancelBuild(id);
        }
        finally
        {
            _capRefunds = false;
            _worker = null;
        }
    }

    /// <summary>A boost is always paid.</summary>
    public int Boost(string id)
    {
        if (_engine.GetData(id) is null)
            return Missing(id);
        if (!_engine.BoostProduction(id))
            return _engine.lastOperation?.errorCode ?? BuildingErrorCodes.BuildingsInvalidOperation;
        var record = _engine.lastOperation!;
        for (int i = 0; i < record.resources.Count && i < record.amounts.Count; i++)
            AddResourceAmount(record.resources[i], -record.amounts[i]);
        return BuildingErrorCodes.BuildingsNone;
    }

    /// <summary>Counts the production due into the building's own store.</summary>
    public int Produce(string id)
    {
        if (_engine.GetData(id) is not { } data || _engine.GetTemplate(data.templateId) is not { } template)
            return Missing(id);
        if (template.produce_when_full)
            _engine.ProduceResources(id);
        else
            _engine.ProduceCombinedResources(id);
        return BuildingErrorCodes.BuildingsNone;
    }

    /// <summary>Counts the production due, then empties the building's store into the user's.</summary>
    public int Collect(string id)
    {
        if (Produce(id) is var produced && produced != BuildingErrorCodes.BuildingsNone)
            return produced;
        var data = _engine.GetData(id)!;
        var template = _engine.GetTemplate(data.templateId)!;
        string resource = template.resource_produced.Length == 0
            ? BuildingsController.NONE
            : template.resource_produced[Math.Clamp(data.level, 0, template.resource_produced.Length - 1)];
        int before = _engine.resources.Get(resource);
        _engine.CollectResources(id);
        int gained = _engine.resources.Get(resource) - before;
        if (gained > 0)
            AddResourceAmount(resource, gained);
        return BuildingErrorCodes.BuildingsNone;
    }

    /// <summary>Writes the engine's instances back into the stored table: a cancelled first construction leaves it.</summary>
    public void Store()
    {
        var table = new JObject();
        foreach (var (id, data) in _engine.buildings_data)
            table[id] = JObject.FromObject(data);
        _entities[TABLE] = table;
    }

    /// <summary>The tables a reply carries: every stored building and the main character when it is held.</summary>
    public JObject ChangedTables()
    {
        var tables = new JObject { [TABLE] = _entities[TABLE]?.DeepClone() ?? new JObject() };
        if (_entities[CHARACTERS]?[MAIN_CHARACTER_ID] is JObject main)
            tables[CHARACTERS] = new JObject { [MAIN_CHARACTER_ID] = main.DeepClone() };
        return tables;
    }

    // A completion's experience goes to the main character, when the user holds one.
    private int WithExperience(int code)
    {
        if (code == BuildingErrorCodes.BuildingsNone && _engine.lastOperation is { xp: not 0 } record
            && _entities[CHARACTERS]?[MAIN_CHARACTER_ID] is JObject main)
            main["xp"] = ((int?)main["xp"] ?? 0) + record.xp;
        return code;
    }

    private static int Missing(string id) => BuildingErrorCodes.BuildingsInvalidInstanceId;

    private static List<T> Rows<T>(JToken? table, Action<T, string> keyed) where T : class
    {
        var rows = new List<T>();
        if (table is not JObject byId)
            return rows;
        foreach (var (id, value) in byId)
        {
            if (value is not JObject row)
                continue;
            try
            {
                if (row.ToObject<T>(READER) is { } read)
                {
                    keyed(read, id);
                    rows.Add(read);
                }
            }
            catch (JsonException)
            {
                // A row the rules cannot read is left out, as the client's reading leaves it.
            }
        }
        return rows;
    }
}
