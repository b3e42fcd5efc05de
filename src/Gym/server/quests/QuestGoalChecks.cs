/*
 * Decides whether quests and their goals are met by reading the game's live state at each call,
 * keeping no results of its own. Checks run from groups to quests to single goals: a group asks
 * each quest, a quest asks CheckGoal for each of its goals, and CheckGoal compares the reading
 * from Current with the target. Completion of another quest is the exception, as it is read
 * straight from that quest's flag. Nothing here marks a quest as completed; callers get only the
 * answer.
 */
using Tarvolin.Core.Util;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// The template's goal checks: each check kind reads one current value (the user's resources, progress entries,
/// buildings, characters, items, arena, statistics or another quest) and a goal passes when that value, counted
/// from its start for a LOCAL goal, reaches the target.
/// </summary>
public sealed class QuestGoalChecks
{
    public const string CHECK_RESOURCE_AMOUNT = "CHECK_RESOURCE_AMOUNT";
    public const string CHECK_RESOURCE_COLLECTION_AMOUNT = "CHECK_RESOURCE_COLLECTION_AMOUNT";
    public const string CHECK_PROGRESS_AMOUNT = "CHECK_PROGRESS_AMOUNT";
    /// <summary>
    /// Reads the highest Level + 1 among the buildings of the template, so a building at Level 0
    /// counts as 1 and 0 means there is none. Characters are read the same way.
    /// </summary>
    public const string CHECK_BUILDING_LEVEL = "CHECK_BUILDING_LEVEL";
    public const string CHECK_CHARACTER_LEVEL = "CHECK_CHARACTER_LEVEL";
    public const string CHECK_ITEM_QUANTITY = "CHECK_ITEM_QUANTITY";
    public const string CHECK_ARENA_LEVEL = "CHECK_ARENA_LEVEL";
    public const string CHECK_STATISTIC = "CHECK_STATISTIC";
    public const string CHECK_QUEST_COMPLETED = "CHECK_QUEST_COMPLETED";
    /// <summary>
    /// Appended to the resource id to name the progress entry that counts collection: "gold" reads
    /// the entry "gold_COLLECTED".
    /// </summary>
    public const string COLLECTED_SUFFIX = "_COLLECTED";

    private readonly IWarehouse<Quest> _quests;
    private readonly IWarehouse<QuestGroup> _groups;
    private readonly IWarehouse<Building> _buildings;
    private readonly IWarehouse<Character> _characters;
    private readonly IWarehouse<Item> _items;
    private readonly ITemplateDynamicModel _dynamicData;
    private readonly ITemplateStaticModel _staticData;
    private readonly IUserResources _resources;
    private readonly UserModel _user;
    private readonly IStatisticsProvider _statistics;
    private readonly ITimeProvider _serverClock;

    public QuestGoalChecks(IWarehouse<Quest> quests, IWarehouse<QuestGroup> groups, IWarehouse<Building> buildings, IWarehouse<Character> characters,
        IWarehouse<Item> items, ITemplateDynamicModel dynamicData, ITemplateStaticModel staticData, IUserResources resources, UserModel user,
        IStatisticsProvider statistics, ITimeProvider serverClock)
    {
        _quests = quests;
        _groups = groups;
        _buildings = buildings;
        _characters = characters;
        _items = items;
        _dynamicData = dynamicData;
        _staticData = staticData;
        _resources = resources;
        _user = user;
        _statistics = statistics;
        _serverClock = serverClock;
    }

    /// <summary>A server-resolved quest is complete when the server says so; any other when every goal passes.</summary>
    public bool CheckQuestCompletion(Quest quest)
    {
        if (quest.IsCheckedInServer)
            return quest.IsCompleted;
        for (var i = 0; i < quest.ChecksCount; i++)
        {
            // Only a LOCAL goal has a start value to count from; other contexts use 0.
            int initial = quest.GetContext(i) == Quest.EContext.LOCAL ? quest.GetInitialValue(i) : 0;
            if (!CheckGoal(quest.GetCheckType(i), quest.GetParameter(i), initial, quest.GetTargetValue(i)))
                return false;
        }
        // Reached when no goal failed, so a quest without any checks counts as complete.
        return true;
    }

    /// <summary>
    /// A quest already flagged complete is not checked again, so a reading that has since dropped
    /// cannot undo it. A group with no quest list passes.
    /// </summary>
    public bool CheckQuestsCompletion(QuestGroup group) =>
        (group.Quests?.Values ?? Enumerable.Empty<Quest>()).All(quest => quest.IsCompleted || CheckQuestCompletion(quest));

    /// <summary>
    /// Groups outside their time window are skipped, so the answer is true when none is open.
    /// </summary>
    public bool CheckQuestsCompletion() => _groups.Where(IsGroupAvailable).All(CheckQuestsCompletion);

    public bool IsQuestCompleted(Quest quest) => quest.IsCompleted;

    public bool IsGroupAvailable(QuestGroup group)
    {
        int now = _serverClock.Time;
        // Both ends are inclusive: a group running from 100 to 200 is open at 100 and at 200, and
        // closed at 201.
        return group.StartTime <= now && now <= group.EndTime;
    }

    public bool IsQuestAvailable(QuestGroup group, Quest quest) => IsGroupAvailable(group) && _serverClock.Time >= quest.StartTime && !quest.IsClaimed;

    public long GetCurrentProgress(string checkType, Quest.EContext context, string parameter, int initialValue)
    {
        // This kind has a yes or no answer and no amount, so its progress shows as 0 even once the
        // quest is completed.
        if (checkType == CHECK_QUEST_COMPLETED)
            return 0;
        long current = Current(checkType, parameter) ?? 0;
        // Can be negative for a LOCAL goal whose reading fell: start 10 and current 8 give -2.
        return context == Quest.EContext.LOCAL ? current - initialValue : current;
    }

    public bool CheckGoal(string checkType, string parameter, int initialValue, int targetValue)
    {
        // The parameter is the quest's warehouse id. Only its flag is read, not its goals, and an
        // id the warehouse does not hold fails.
        if (checkType == CHECK_QUEST_COMPLETED)
            return _quests.Find(parameter) is { } quest && quest.IsCompleted;
        // A null reading fails whatever the target, even 0. Start 10 and target 15 pass at a
        // reading of 15 (5 >= 5) but not at 14 (4 >= 5). The cast to long keeps the subtraction
        // from overflowing int.
        return Current(checkType, parameter) is { } current && current - initialValue >= (long)targetValue - initialValue;
    }

    /// <summary>The value a check kind reads; null for a kind that never passes ("none" and unknown kinds).</summary>
    private long? Current(string checkType, string parameter) => checkType switch
    {
        CHECK_RESOURCE_AMOUNT => _resources.GetResourceAmount(parameter),
        CHECK_RESOURCE_COLLECTION_AMOUNT => ProgressLevel(parameter + COLLECTED_SUFFIX),
        CHECK_PROGRESS_AMOUNT => ProgressLevel(parameter),
        CHECK_BUILDING_LEVEL => _buildings.Where(b => b.TemplateId == parameter).Select(b => b.Level + 1).DefaultIfEmpty(0).Max(),
        CHECK_CHARACTER_LEVEL => _characters.Where(c => c.TemplateId == parameter).Select(c => c.Level + 1).DefaultIfEmpty(0).Max(),
        CHECK_ITEM_QUANTITY => _items.Count(item => item.TemplateId == parameter),
        CHECK_ARENA_LEVEL => ArenaLevel(),
        CHECK_STATISTIC => _statistics.GetProgressValue(parameter, 0),
        _ => null,
    };

    /// <summary>
    /// A missing progress entry reads as 0, the same as one that has not advanced.
    /// </summary>
    private long ProgressLevel(string templateId) => _dynamicData.GetProgressByTemplateId(templateId)?.currentLevel ?? 0;

    /// <summary>The position of the last arena, in the data's order, whose band holds the user's elo; 0 when none.</summary>
    private long ArenaLevel()
    {
        int elo = _user.elo.Value;
        int level = 0, position = 0;
        foreach (string id in _staticData.Arenas)
        {
            // The lower bound is inclusive and the upper exclusive, so with bands 0 to 100 and 100
            // to 200 an elo of 100 falls in the second and gives 1.
            if (_staticData.GetArena(id) is { } arena && arena.min_elo <= elo && elo < arena.max_elo)
                level = position;
            // Advances even for an id without arena data, so positions follow the list and not the
            // number of arenas found.
            position++;
        }
        return level;
    }
}
