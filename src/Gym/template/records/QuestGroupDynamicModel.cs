using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server state of one quest group and the ids of its quests.</summary>
public class QuestGroupDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public List<string> quests = new();
}
