using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One prize a server reply granted: what kind, which id and how many.</summary>
public class GachaPrizesModel : ServerRecord
{
    /// <summary>The kind of prize, for example "resource", "item" or "character".</summary>
    public string type = "";
    public string id = "";
    public int amount;
}
