using Newtonsoft.Json;

namespace Tarvolin.Template.Seasons;

/// <summary>A ranking season of the static data: its mode, period, rankings and how elo is reset on restart.</summary>
public class SeasonStaticModel
{
    public string id = "";
    /// <summary>An <see cref="ESeasonMode"/> name.</summary>
    public string mode = "";
    public bool elo_reduction;
    public string prizes_prefix = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] ranking_names = [];
    /// <summary>An <see cref="ESeasonPeriod"/> name: the period.</summary>
    public string start = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] ignore_week_days = [];
    public string language_key = "";
    public bool delete_ranking;
    public int elo_base;
    public float elo_reduce;
    /// <summary>Seconds at the start of each period before the season proper begins.</summary>
    public int pre_season_duration;
}
