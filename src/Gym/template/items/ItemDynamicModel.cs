using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server record of one item the player holds.</summary>
public class ItemDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public int quantity;
}
