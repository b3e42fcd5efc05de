using BuildingRules;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Core.Warehouses;
using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// The client over the building engine. Every operation runs in the engine first, with the server
/// time and the user's amounts copied in just before, through the guards of
/// <see cref="GuardedBuildingsClient"/>; what it changed goes to the user, a new building becomes a
/// live <see cref="Building"/>, the server is told and the result code (200 on success) is returned
/// at once. The reply only decides the analytics; a refused command raises the sync error, on which
/// the game restarts from the server's buildings.
/// <para>
/// The dynamic data's building records and the engine's instances are the same objects, so a change
/// of the engine shows at once in the data and in the live buildings, and a reply's data is written
/// into them.
/// </para>
/// </summary>
public partial class BuildingSystem
{
    private const string LOG_TAG = "#Buildings# ";

    private readonly BuildingsController _buildingsController;
    private readonly IWarehouse<Building> _buildingWarehouse;
    private readonly IWarehouse<Character> _charactersWarehouse;
    private readonly ITemplateStaticModel _gameStaticModel;
    private readonly ITemplateDynamicModel _gameDynamicModel;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly UserController _userController;
    private readonly ServerTimeController _serverTime;
    private readonly CallFactory _callFactory;
    private readonly Building.Factory _buildingFactory;
    private readonly BuildingsUserAccount _account;
    private readonly GuardedBuildingsClient _guarded;

    /// <summary>The live buildings of the user: in stored order after <see cref="Init"/>, then in creation order.</summary>
    public List<Building> buildings = new();

    private Character? _user;

    public BuildingSystem(BuildingsController buildingsController, IWarehouse<Building> buildingWarehouse, IWarehouse<Character> charactersWarehouse,
        ITemplateStaticModel gameStaticModel, ITemplateDynamicModel gameDynamicModel, IMessageBusGlobalSubscriber messageBus,
        IAnalyticsProvider analyticsProvider, UserController userController, ServerTimeController serverTime, CallFactory callFactory,
        Building.Factory buildingFactory)
    {
        _buildingsController = buildingsController;
        _buildingWarehouse = buildingWarehouse;
        _charactersWarehouse = charactersWarehouse;
        _gameStaticModel = gameStaticModel;
        _gameDynamicModel = gameDynamicModel;
        _messageBus = messageBus;
        _analyticsProvider = analyticsProvider;
        _userController = userController;
        _serverTime = serverTime;
        _callFactory = callFactory;
        _buildingFactory = buildingFactory;
        _account = new BuildingsUserAccount(userController, serverTime);
        _guarded = new GuardedBuildingsClient(buildingsController, _account, _account);
    }

    /// <summary>
    /// Loads the engine: the static building templates, the user's stored records (the very objects),
    /// the live buildings of those records and the static resource definitions.
    /// </summary>
    public void Init()
    {
        _buildingsController.Clear();
        foreach (var templateId in _gameStaticModel.Buildings)
        {
            if (_gameStaticModel.GetBuilding(templateId) is { } template)
                _buildingsController.buildings_templates[templateId] = template;
        }
        var records = _gameDynamicModel.GetBuildingsArray();
        _buildingsController.SetData(records);
        buildings.Clear();
        foreach (var record in records)
        {
            if (_buildingWarehouse.Find(record.id) is { } building)
                buildings.Add(building);
            else
                Debug.LogWarning(LOG_TAG + "No live building for the record " + record.id);
        }
        if (ResourceDefinitionTable.Read(_gameStaticModel.GetSerializedResourceData()) is { } definitions)
            _buildingsController.resources.InitWithArray(definitions);
    }

    /// <summary>The main character, found once and kept; null (logged) while the data has none.</summary>
    public Character? user
    {
        get
        {
            if (_user == null && _gameDynamicModel.GetMainCharacter() is { } record)
                _user = _charactersWarehouse.Find(record.id);
            return _user;
        }
    }

    /// <summary>Copies the server time and the user's amounts into the engine; nothing in the game calls it.</summary>
    public void Update()
    {
        UpdateTime();
        UpdateResources();
    }

    public void UpdateTime() => _buildingsController.UpdateTime(_serverTime.GetServerTimestamp());

    public void UpdateResources()
    {
        foreach (var resource in _gameStaticModel.Resources)
            _buildingsController.resources.Set(resource, _userController.GetResourceAmount(resource));
    }

    /// <summary>The larger of the storage the buildings give and the resource's minimum warehouse capacity.</summary>
    public int GetMaxCapacity(string resourceName)
    {
        if (_buildingsController.resources.GetDefinition(resourceName) == null)
            Debug.LogWarning(LOG_TAG + "No resource definition of " + resourceName + " for its capacity");
        return StorageCapacity.Of(_buildingsController, resourceName);
    }

    public int GetPremiumForResource(string resourceName, int amount) =>
        _buildingsController.resources.CalculateConversionToPremium(resourceName, amount);

    public string GetNewBuildingId(string templateId) =>
        templateId == _buildingsController.main_building_id ? _buildingsController.main_building_id : RandomIdGenerator.GenerateNewId();

    public bool CheckBuildCompletion(string id) => _buildingsController.CheckBuildCompletion(id);

    public int CalculateBuildRemainingTime(string id, int level)
    {
        UpdateTime();
        return _buildingsController.CalculateBuildRemainingTime(id, level);
    }

    public int CalculateRemainingBoostTime(string id)
    {
        UpdateTime();
        return _buildingsController.CalculateRemainingBoostTime(id);
    }

    public bool UpdateBoostState(string id)
    {
        UpdateTime();
        UpdateResources();
        return _buildingsController.UpdateBoostState(id);
    }

    /// <summary>Makes the live building of the engine's new record, stores the record in the data and registers the building.</summary>
    public void AddBuilding(string id)
    {
        var record = _buildingsController.GetData(id);
        var template = _buildingsController.GetTemplate(record?.templateId);
        if (record == null || template == null)
        {
            Debug.LogError(LOG_TAG + "No engine record or template to add the building " + id);
            return;
        }
        var building = _buildingFactory.Create(template, record);
        building.Init(template, record);
        _gameDynamicModel.SetBuilding(id, record);
        _buildingWarehouse.RegisterAndResolve(id, building);
        buildings.Add(building);
    }

    /// <summary>Forgets a building the engine no longer holds (a first construction cancelled).</summary>
    private void ForgetBuilding(string id)
    {
        _gameDynamicModel.RemoveBuilding(id);
        if (_buildingWarehouse.Find(id) != null)
            _buildingWarehouse.Unregister(id);
        buildings.RemoveAll(building => building.Id == id);
    }

    public void ApplyResourceCosts(BuildingOperationRecord record)
    {
        for (int i = 0; i < record.resources.Count && i < record.amounts.Count; i++)
        {
            if (record.amounts[i] != 0)
                _userController.AddResourceAmount(record.resources[i], -record.amounts[i]);
        }
    }

    /// <summary>Adds the experience to the main character; skipped with a log line when there is none.</summary>
    private void AddExperience(int xp, string id)
    {
        if (user is not { } character)
        {
            Debug.LogWarning(LOG_TAG + "No main character to take " + xp + " experience of building " + id);
            return;
        }
        character.Data.xp += xp;
    }
}
