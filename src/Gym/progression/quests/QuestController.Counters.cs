namespace Tarvolin.Progression.Quests;

public sealed partial class QuestController
{
    /// <summary>What the counter shows as the line's length while the group or its list is missing.</summary>
    public const int DEFAULT_TOTAL_QUESTS = 60;

    /// <summary>The number of quests of the group "QUESTS"; 60 while the group, its definition or its list is missing.</summary>
    public int GetTotalQuestsAmount() =>
        _groups.Find(QuestConstants.GAME_QUEST_GROUP)?.Template?.quests is { } list ? list.Count : DEFAULT_TOTAL_QUESTS;

    /// <summary>
    /// How many quests of the line are done: with fewer than three held, all but the held ones; otherwise the place of
    /// the furthest held quest in the line, less the held ones, plus one (all of them when that is negative).
    /// </summary>
    public int GetCompletedQuestsAmount()
    {
        if (_groups.Find(QuestConstants.GAME_QUEST_GROUP) is not { } group || group.Template?.quests is not { } line || group.Data?.quests is not { } held)
            return 0;
        var all = line.Count;
        if (held.Count < SLOTS) return all - held.Count;
        var furthest = 0;
        foreach (var id in held)
        {
            if (FindQuest(id) is not { } quest) continue;
            var index = line.IndexOf(quest.Template.id);
            furthest = Math.Max(furthest, index < 0 ? line.Count : index);
        }
        var done = furthest - held.Count + 1;
        return done < 0 ? all : done;
    }
}
