using Platform.Diagnostics;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Warehouses;
using Tarvolin.Server;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// Keeps the quest and quest-group warehouses in step with the user's dynamic data: after every successful server
/// call (before its caller's success callback runs) each quest and group the data holds gets its live model. A quest
/// already in the warehouse keeps its model; a group takes the newest quest list. Each quest record's completed
/// flag is listened to once, publishing <see cref="EventQuestCompleted"/> when it is seen set. It also runs the
/// template's own claim and refresh; the goal checks are <see cref="QuestGoalChecks"/>.
/// </summary>
public sealed class QuestsSystem : IDisposable
{
    private readonly IWarehouse<Quest> _quests;
    private readonly IWarehouse<QuestGroup> _groups;
    private readonly ITemplateDynamicModel _dynamicData;
    private readonly ITemplateStaticModel _staticData;
    private readonly IMessageBus _messageBus;
    private readonly GameSettings _settings;
    private readonly CallFactory _callFactory;
    private readonly IAnalyticsProvider _analytics;
    private readonly List<IDisposable> _subscriptions = new();
    // Every reply brings its quest records anew, so the flag of a record seen before may arrive set once more.
    private readonly HashSet<string> _announced = new(StringComparer.Ordinal);

    public QuestsSystem(IWarehouse<Quest> quests, IWarehouse<QuestGroup> groups, ITemplateDynamicModel dynamicData,
        ITemplateStaticModel staticData, IMessageBus messageBus, GameSettings settings, CallFactory callFactory, IAnalyticsProvider analytics)
    {
        _quests = quests;
        _groups = groups;
        _dynamicData = dynamicData;
        _staticData = staticData;
        _messageBus = messageBus;
        _settings = settings;
        _callFactory = callFactory;
        _analytics = analytics;
        _messageBus.Subscribe<OnCallBaseOk>(OnCallSuccess);
    }

    public void Dispose()
    {
        _messageBus.UnSubscribe<OnCallBaseOk>(OnCallSuccess);
        foreach (var subscription in _subscriptions) subscription.Dispose();
        _subscriptions.Clear();
    }

    private void OnCallSuccess(OnCallBaseOk _)
    {
        InitSubscriptions();
        if (!_settings.DISABLE_REBUILD_WAREHOUSES_IN_QUESTS)
            AddNewQuestsToWarehouses();
    }

    /// <summary>
    /// Listens once to each quest record's completed flag; the first time a quest's flag is seen set, its completion
    /// is published (a later record of the same quest, as each reply brings, does not publish it again).
    /// </summary>
    public void InitSubscriptions()
    {
        foreach (string id in _dynamicData.Quests.ToArray())
        {
            if (_dynamicData.GetQuest(id) is not { alreadySubscribed: false } data) continue;
            data.alreadySubscribed = true;
            _subscriptions.Add(data.SubscribeToCompletion(completed =>
            {
                if (completed && _announced.Add(data.id)) _messageBus.Notify(new EventQuestCompleted(data.id));
            }));
        }
    }

    /// <summary>
    /// Claims a quest of a group through the server. The rewards come with the reply's resources and the quest is
    /// dropped only once the server granted it, so a refused claim leaves the quest, its flags and the amounts as
    /// they were.
    /// </summary>
    public void Claim(QuestGroup group, Quest quest, Action<CallQuestsClaim>? onOk, Action<CallQuestsClaim>? onFail)
    {
        if (_callFactory.Create<CallQuestsClaim>() is not { } call)
        {
            EngineLog.LogError("#Quests# The quest claim call is not bound.");
            return;
        }
        call.QuestGroup = group.Id;
        call.QuestId = quest.Id;
        call.Call(_ =>
        {
            quest.IsClaimed = true;
            DeleteQuest(group, quest);
            _analytics.SendEvent(new DesignEvent(quest.Template.id, new Dictionary<string, string>(), ["Quests", "Claimed"]));
            for (var i = 0; i < quest.RewardsCount; i++)
                _analytics.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, "Quest", quest.Template.id, quest.GetResourceRewardAmount(i), quest.GetResourceRewardId(i)));
            onOk?.Invoke(call);
        }, _ => onFail?.Invoke(call));
    }

    /// <summary>Asks the server for the user's quests; the reply's data rebuilds the warehouses before the callback.</summary>
    public void Refresh(Action<CallQuestsRefresh>? onOk, Action<CallQuestsRefresh>? onFail)
    {
        if (_callFactory.Create<CallQuestsRefresh>() is not { } call)
        {
            EngineLog.LogError("#Quests# The quest refresh call is not bound.");
            return;
        }
        call.Call(_ => onOk?.Invoke(call), _ => onFail?.Invoke(call));
    }

    /// <summary>Nothing to check: each flag is listened to from the first successful call that brings it.</summary>
    public void CheckRxSubscriptions()
    {
    }

    private void DeleteQuest(QuestGroup group, Quest quest)
    {
        group.Quests?.Remove(quest.Id);
        group.Data.quests.Remove(quest.Id);
        _quests.Unregister(quest.Id);
        _dynamicData.RemoveQuest(quest.Id);
    }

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
