namespace Tarvolin.Template;

/// <summary>The live model of a quest group: its server record and its quests by id, linked by the group warehouse.</summary>
public class QuestGroup
{
    public QuestGroup(QuestGroupDynamicModel data) => Data = data;

    public QuestGroupDynamicModel Data { get; }

    public Dictionary<string, Quest>? Quests { get; set; } = new();
}
