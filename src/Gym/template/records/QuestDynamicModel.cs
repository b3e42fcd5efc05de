using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server state of one quest.</summary>
public class QuestDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
}
