using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Warehouses;
using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// Watches the live buildings on a fixed cycle: a building it has not seen is reported created, a
/// construction that ended since the last check is reported finished, and a construction that is
/// due is finished here, so it completes without the player asking. It starts disabled; after
/// <see cref="Enable"/> the first check reports what changed while it was off.
/// </summary>
public sealed class BuildingsEventsDispatcher : IInitializable, ITickable
{
    private const string LOG_TAG = "#Buildings# ";

    private readonly IWarehouse<Building> _buildingsWarehouse;
    private readonly IMessageBus _messageBus;
    private readonly BuildingSystem _buildingSystem;
    private readonly FrameTime _frameTime;

    /// <summary>Seconds between two checks.</summary>
    public float checkCycle = 1.0f;

    private bool _isInitialized;
    private float _timeElapsed;
    private bool _isEnabled;
    private Dictionary<string, BuildingStateNode> _buildingsStateHistory = new();

    public BuildingsEventsDispatcher(IWarehouse<Building> buildingsWarehouse, IMessageBus messageBus, BuildingSystem buildingSystem, FrameTime frameTime)
    {
        _buildingsWarehouse = buildingsWarehouse;
        _messageBus = messageBus;
        _buildingSystem = buildingSystem;
        _frameTime = frameTime;
    }

    public bool IsEnabled => _isEnabled;

    /// <summary>Arms the history once: every building present now counts as seen.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _timeElapsed = 0;
        _buildingsStateHistory = new Dictionary<string, BuildingStateNode>();
        UpdateHistory();
    }

    /// <summary>Checks once the cycle has elapsed; the delta time of the frame that checks does not count towards the next cycle.</summary>
    public void Tick()
    {
        if (!_isEnabled || !_isInitialized)
            return;
        if (_timeElapsed >= checkCycle)
        {
            _timeElapsed = 0;
            CheckForEvents();
        }
        else
        {
            _timeElapsed += _frameTime.DeltaTime;
        }
    }

    public void Enable()
    {
        _timeElapsed = 0;
        _isEnabled = true;
    }

    public void Disable() => _isEnabled = false;

    public void CheckForEvents()
    {
        // A finish may add to the warehouse's buildings; the walk goes over the buildings of this check.
        foreach (var building in _buildingsWarehouse.ToList())
        {
            CheckIsNew(building);
            CheckFinishedBuilding(building);
        }
        UpdateHistory();
    }

    public void UpdateHistory()
    {
        foreach (var building in _buildingsWarehouse)
        {
            if (!_buildingsStateHistory.TryGetValue(building.Id, out var node))
                _buildingsStateHistory[building.Id] = node = new BuildingStateNode();
            node.isBuilding = building.IsBuilding;
        }
    }

    public void CheckIsNew(Building building)
    {
        if (!_buildingsStateHistory.ContainsKey(building.Id))
            _messageBus.Notify(new BuildingCreatedEvent(building));
    }

    /// <summary>
    /// A construction that ended since the last check is reported; a running one that is due is
    /// finished (spending allowed) and reported only when the finish went through.
    /// </summary>
    public void CheckFinishedBuilding(Building building)
    {
        if (!_buildingsStateHistory.TryGetValue(building.Id, out var node))
            return;
        if (node.isBuilding && !building.IsBuilding)
        {
            _messageBus.Notify(new BuildingFinishedEvent(building));
            return;
        }
        if (!building.IsBuilding)
            return;
        if (_buildingSystem.CalculateBuildRemainingTime(building.Id, building.Level + 1) > 0)
            return;
        int code = _buildingSystem.FinishBuild(building.Id, true);
        if (code == ErrorCodes.BuildingsNone)
            _messageBus.Notify(new BuildingFinishedEvent(building));
        else
            Debug.LogWarning(LOG_TAG + "Due construction of " + building.Id + " not finished: error " + code);
    }

    /// <summary>What a check saw of a building: whether a construction was running.</summary>
    public sealed class BuildingStateNode
    {
        public string id = "";
        public bool isBuilding;
    }
}
