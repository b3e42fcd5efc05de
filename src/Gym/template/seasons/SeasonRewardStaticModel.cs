using Newtonsoft.Json;

namespace Tarvolin.Template.Seasons;

/// <summary>
/// A reward of a ranking season: given by elo range (min_elo/max_elo), else by position (the first N rows), else by
/// top percentage; what it grants is resources, items and a gacha.
/// </summary>
public class SeasonRewardStaticModel
{
    public string id = "";
    public int percent;
    public int position;
    public int min_elo;
    public int max_elo;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] resources = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] amounts = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] items = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] item_amounts = [];
    public string gacha = "";
    public string rank = "";
}
