namespace Tarvolin.Core.Data;

/// <summary>One exchange of resources inside the game.</summary>
public class InGameStaticModel
{
    public string id = "";
    public string code = "";
    /// <summary>The paid resource.</summary>
    public string resource = "";
    public int amount;
    public string result_resource = "";
    public int amount_result;
    public string gacha = "";
    public string event_name = "";
    public int category_id;
    /// <summary>Hours of production the exchange is worth (money shop).</summary>
    public int profit_duration;
    public string featured = "";
}
