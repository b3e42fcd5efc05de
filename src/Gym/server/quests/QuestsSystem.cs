using Platform.Diagnostics;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Warehouses;
using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// Keeps the quest and quest-group warehouses in step with the user's dynamic data: after every successful server
/// call (before its caller's success callback runs) each quest and group the data holds gets its live model. A quest
/// already in the warehouse keeps its model; a group takes the newest quest list.
/// </summary>
public sealed class QuestsSystem : IDisposable
{
    private readonly IWarehouse<Quest> _quests;
    private readonly IWarehouse<QuestGroup> _groups;
    private readonly ITemplateDynamicModel _dynamicData;
    private readonly ITemplateStaticModel _staticData;
    private readonly IMessageBus _messageBus;

    public QuestsSystem(IWarehouse<Quest> quests, IWarehouse<QuestGroup> groups, ITemplateDynamicModel dynamicData,
        ITemplateStaticModel staticData, IMessageBus messageBus)
    {
        _quests = quests;
        _groups = groups;
        _dynamicData = dynamicData;
        _staticData = staticData;
        _messageBus = messageBus;
        _messageBus.Subscribe<OnCallBaseOk>(OnCallSuccess);
    }

    public void Dispose() => _messageBus.UnSubscribe<OnCallBaseOk>(OnCallSuccess);

    private void OnCallSuccess(OnCallBaseOk _) => AddNewQuestsToWarehouses();

    /// <summary>Gives every quest and group of the dynamic data its live model, then resolves both warehouses.</summary>
    public void AddNewQuestsToWarehouses()
    {
        foreach (string id in _dynamicData.Quests.ToArray())
            ConsolidateQuest(id);
        foreach (string id in _dynamicData.QuestsGroups.ToArray())
            ConsolidateGroup(id);
        _quests.ResolveAllReferences();
        _groups.ResolveAllReferences();
    }

    private void ConsolidateQuest(string id)
    {
        if (_dynamicData.GetQuest(id) is not { } data)
        {
            EngineLog.Log("No quest data found in game dynamic model with id " + id);
            return;
        }
        if (_staticData.GetQuest(data.template_id) is not { } definition)
        {
            EngineLog.Log("No template with id " + data.template_id + " found for quest " + id);
            return;
        }
        if (_quests.Find(data.id) is null)
            _quests.Register(data.id, new Quest(definition, data));
    }

    private void ConsolidateGroup(string id)
    {
        if (_dynamicData.GetQuestGroup(id) is not { } data)
        {
            EngineLog.Log("No quest group data found in game dynamic model with id " + id);
            return;
        }
        if (_staticData.GetQuestGroup(data.template_id) is not { } definition)
        {
            EngineLog.Log("No template with id " + data.template_id + " found for quest group " + id);
            return;
        }
        QuestGroup group;
        if (_groups.Find(id) is { } held)
        {
            if (!ReferenceEquals(held.Data, data)) held.Data.quests = new List<string>(data.quests);
            held.Quests?.Clear();
            _groups.Unregister(id);
            group = held;
        }
        else
        {
            group = new QuestGroup(definition, data);
        }
        _groups.Register(id, group);
    }
}
