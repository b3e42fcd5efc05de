namespace Tarvolin.Template;

/// <summary>The live model of a quest: its server record.</summary>
public class Quest
{
    public Quest(QuestDynamicModel data) => Data = data;

    public QuestDynamicModel Data { get; }

    public string Id => Data.id;
}
