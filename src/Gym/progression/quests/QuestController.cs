using Platform.Localization;
using Tarvolin.Core.Warehouses;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Texts;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Util;

namespace Tarvolin.Progression.Quests;

/// <summary>
/// The game's three active quest slots over the user's server-held quests: the first unclaimed quests of the user's
/// list sit in the slots, measured on the gym's statistics; a completed one is claimed through the server in the
/// group "QUESTS", and its slot is refilled with the next. Split by concern: the slots and their progress here, the
/// claim (<c>.Claim</c>), the menu's counters (<c>.Counters</c>).
/// </summary>
public sealed partial class QuestController : IGymSubsystem, IQuestProgress
{
    public const int SLOTS = GymGeneralModel.ACTIVE_QUEST_SLOTS;

    private readonly IGymGeneralModelSource _gym;
    private readonly ITemplateStaticModel _staticModel;
    private readonly ITemplateDynamicModel _dynamicModel;
    private readonly IWarehouse<Quest> _quests;
    private readonly IWarehouse<QuestGroup> _groups;
    private readonly CallFactory _callFactory;
    private readonly IAnalyticsProvider? _analytics;
    private readonly TextLocalizer? _localize;
    private GymGeneralModel? _gymModel;
    private Action? _onQuestCompleted;

    public QuestController(IGymGeneralModelSource gym, ITemplateStaticModel staticModel, ITemplateDynamicModel dynamicModel,
        IWarehouse<Quest> quests, IWarehouse<QuestGroup> groups, CallFactory callFactory, IAnalyticsProvider? analytics = null,
        LocalizationTable? localization = null)
    {
        _gym = gym;
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
        _quests = quests;
        _groups = groups;
        _callFactory = callFactory;
        _analytics = analytics;
        _localize = localization is { } sheets ? sheets.Get : null;
    }

    /// <summary>The slots of the running game (three; an entry is null while empty); none before <see cref="Init"/>.</summary>
    public CurrentQuestModel?[] ActiveQuests => _gymModel?.activeQuests ?? [];

    public bool HasQuests
    {
        get
        {
            foreach (var slot in ActiveQuests)
            {
                if (slot is not null) return true;
            }
            return false;
        }
    }

    /// <summary>Some slot's quest is complete and not claimed yet. Asked on every home-screen tick, so it allocates nothing.</summary>
    public bool HasQuestToClaim
    {
        get
        {
            foreach (var slot in ActiveQuests)
            {
                if (slot is not null && FindQuest(slot.currentQuestId) is { } quest && IsQuestCompleted(quest) && !quest.IsClaimed) return true;
            }
            return false;
        }
    }

    /// <summary>Takes the gym system's game, then fills the slots and drops the quests that sit in none.</summary>
    public void Init()
    {
        _gymModel = _gym.General;
        RefreshQuests();
    }

    void IGymSubsystem.Tick(float deltaTime) { }

    // A gym statistic changed.
    void IQuestProgress.RefreshActiveQuests() => RefreshActiveQuestsProgress();

    public void RefreshQuests()
    {
        RefreshActiveQuests();
        RemoveOldQuests();
    }

    public void SetListener(Action onCompleted) => _onQuestCompleted += onCompleted;

    /// <summary>The quest of that id; null for a null or empty id or one the warehouse does not hold.</summary>
    public Quest? FindQuest(string? id) => string.IsNullOrEmpty(id) ? null : _quests.Find(id);

    /// <summary>Whether the slot holding the quest has reached its objective; false for null or a quest in no slot.</summary>
    public bool IsQuestCompleted(Quest? quest)
    {
        if (quest is null || FindSlot(quest.Id) is not { } slot) return false;
        return GetStatistic(slot.statistic) >= slot.objective;
    }

    /// <summary>The quest sits in a slot and is not claimed.</summary>
    public bool IsActive(string? id)
    {
        if (string.IsNullOrEmpty(id) || FindQuest(id) is not { } quest) return false;
        return FindSlot(id) is not null && !quest.IsClaimed;
    }

    public void RefreshActiveQuestsProgress()
    {
        foreach (var slot in ActiveQuests)
        {
            if (slot is not null) RefreshQuestProgress(FindQuest(slot.currentQuestId));
        }
    }

    /// <summary>The number text of the progress texts: whole below a million, short with decimals from there, then the unit.</summary>
    public string GetFormatPlusUnit(double value)
    {
        var number = value < 1_000_000d ? value.ToShortNoDecimalsUnit(out var unit, _localize) : value.ToShortUnit(out unit, _localize);
        return string.IsNullOrEmpty(unit) ? number : number + " " + unit;
    }

    /// <summary>Frees the slots of claimed quests, then gives the first unclaimed quests of the user's list a slot or fresh progress.</summary>
    private void RefreshActiveQuests()
    {
        var claimed = ActiveQuests.Where(slot => slot is not null && FindQuest(slot.currentQuestId)?.IsClaimed == true)
            .Select(slot => slot!.currentQuestId).ToList();
        foreach (var id in claimed) RemoveFromActiveQuests(id);
        var taken = 0;
        foreach (var id in _dynamicModel.Quests.ToArray())
        {
            if (taken >= ActiveQuests.Length) break;
            var quest = FindQuest(id);
            if (quest is null)
            {
                Debug.LogWarning("#Quests# No quest model for quest " + id + " found. Creating it now.");
                quest = CreateQuest(id);
                if (quest is null) continue;
            }
            if (quest.IsClaimed) continue;
            if (IsActive(quest.Id)) RefreshQuestProgress(quest);
            else RegisterAsActiveQuest(quest);
            taken++;
        }
    }

    /// <summary>Drops every held quest that sits in no slot (or is claimed) from the warehouse and the local data.</summary>
    private void RemoveOldQuests()
    {
        foreach (var quest in _quests.ToList())
        {
            if (!IsActive(quest.Id)) RemoveQuest(quest.Id);
        }
    }

    public void RemoveQuest(Quest? quest)
    {
        if (quest is not null) RemoveQuest(quest.Id);
    }

    public void RemoveQuest(string questId)
    {
        if (string.IsNullOrEmpty(questId)) return;
        Debug.Log("#Quests# Removing quest " + questId);
        if (_groups.Find(QuestConstants.GAME_QUEST_GROUP) is { } group)
        {
            group.Quests?.Remove(questId);
            group.Data.quests.Remove(questId);
        }
        if (_quests.Find(questId) is not null) _quests.Unregister(questId);
        _dynamicModel.RemoveQuest(questId);
        RemoveFromActiveQuests(questId);
    }

    private Quest? CreateQuest(string id)
    {
        if (_dynamicModel.GetQuest(id) is not { } data)
        {
            Debug.LogError("#Quests# Failed to create quest model for " + id + ". No Dyanmic data with that id found.");
            return null;
        }
        return CreateQuest(id, data.template_id);
    }

    private Quest? CreateQuest(string id, string templateId)
    {
        if (_dynamicModel.GetQuest(id) is not { } data)
        {
            Debug.LogError("#Quests# Failed to create quest model with id " + id + ". No dynamic with that ID.");
            return null;
        }
        if (_staticModel.GetQuest(templateId) is not { } definition)
        {
            Debug.LogError("#Quests# Failed to create quest model with id " + id + " using template " + templateId + ". No template " + templateId + " found.");
            return null;
        }
        var quest = new Quest(definition, data);
        _quests.Register(id, quest);
        return quest;
    }

    private bool RegisterAsActiveQuest(Quest? quest)
    {
        if (quest is null) return false;
        var slots = ActiveQuests;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot is not null && FindQuest(slot.currentQuestId) is { IsClaimed: false }) continue;
            slots[i] = CreateQuestProgress(quest);
            Debug.Log("#Quests# Registered quest " + quest.Id + " of type " + quest.Template.id + " as active quest. at slot " + i);
            RefreshQuestProgress(quest);
            return true;
        }
        Debug.LogError("#Quests# Unable to register quest " + quest.Id + " of type " + quest.Template.id + " as active quest. No available slot found.");
        return false;
    }

    private CurrentQuestModel CreateQuestProgress(Quest quest)
    {
        Debug.Log("#Quests# Creating progress for quest " + quest.Id);
        var record = new CurrentQuestModel
        {
            currentQuestId = quest.Id,
            statistic = quest.GetParameter(0),
            context = quest.GetContext(0),
        };
        if (record.context == Quest.EContext.QUEST)
        {
            record.startCounter = GetStatistic(record.statistic);
            record.objective = record.startCounter + quest.GetTargetValue(0);
        }
        else
        {
            record.objective = quest.GetTargetValue(0);
        }
        record.moneyPrize = quest.GetResourceRewardId(0) == QuestConstants.MONEY_RESOURCE ? quest.GetResourceRewardAmount(0) : 0d;
        return record;
    }

    private void RemoveFromActiveQuests(string questId)
    {
        var slots = ActiveQuests;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i]?.currentQuestId != questId) continue;
            slots[i] = null;
            Debug.Log("#Quests# Quest " + questId + " removed from active quests. Freeing slot " + i);
        }
    }

    private CurrentQuestModel? FindSlot(string questId)
    {
        foreach (var slot in ActiveQuests)
        {
            if (slot?.currentQuestId == questId) return slot;
        }
        return null;
    }

    private double GetStatistic(string name) =>
        _gymModel is not null && _gymModel.statistics.TryGetValue(name, out var value) ? value : 0d;
}
