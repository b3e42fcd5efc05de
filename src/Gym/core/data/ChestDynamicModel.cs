namespace Tarvolin.Core.Data;

/// <summary>The server record of one chest the player holds or may open for free.</summary>
public class ChestDynamicModel : ServerRecord
{
    public string id = "";
    /// <summary>The id of the chest's definition.</summary>
    public string templateId = "";
    public string arena = "";
    public bool isOpening;
    /// <summary>Server seconds; 0 while the chest is not opening.</summary>
    public long startOpenTime;
    public long finishOpenTime;
}
