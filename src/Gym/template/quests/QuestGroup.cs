namespace Tarvolin.Template;

/// <summary>The live model of a quest group: its definition, its server record and its quests by id, linked by the group warehouse.</summary>
public class QuestGroup
{
    public QuestGroup(QuestGroupStaticModel template, QuestGroupDynamicModel data)
    {
        Template = template;
        Data = data;
        Quests = new Dictionary<string, Quest>(data.quests.Count);
    }

    public QuestGroupStaticModel Template { get; }
    public QuestGroupDynamicModel Data { get; }

    public Dictionary<string, Quest>? Quests { get; set; }

    public string Id => Data.id;
    public bool ActiveOnRegister => Template.active_on_register;
    public int ActiveQuests => Template.active_quests;
    public string ManagerId => Template.manager;
    public string ManagerParameter => Template.manager_parameter;
    public int StartTime => Template.start_date;
    public int EndTime => Template.end_date;
    public int StartedTime => Data.start_date;
    public int RefreshTime => Data.end_date;
}
