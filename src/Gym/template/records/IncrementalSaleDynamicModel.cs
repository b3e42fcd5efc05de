using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One incremental sale offered to the player.</summary>
public class IncrementalSaleDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
}
