using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The player's progress in one chapter, keyed by its template id.</summary>
public class ProgressDynamicModel : ServerRecord
{
    public string templateId = "";
    public int currentLevel;
}
