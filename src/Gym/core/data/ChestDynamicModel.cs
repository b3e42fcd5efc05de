namespace Tarvolin.Core.Data;

/// <summary>The server record of one chest (the template's chests add their fields here).</summary>
public class ChestDynamicModel
{
    public string id = "";
    public string templateId = "";
}
