using System.Collections;
using Newtonsoft.Json;

namespace Tarvolin.Template;

/// <summary>One ranking as the server sends it: the rows best first, the user's position and score.</summary>
// Read as an object although it enumerates its rows.
[JsonObject]
public class RankingModel : IRankingModel, IEnumerable<RankingItemModel>
{
    /// <summary>The rows; a ranking that arrived without any has none (counted as 0, enumerated as empty).</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<RankingItemModel>? ranking;

    [JsonProperty] public int position { get; set; }
    public int score;

    public int GetRankingCount() => ranking?.Count ?? 0;

    public RankingItemModel GetRankingItem(int index) => ranking![index];

    public IEnumerator<RankingItemModel> GetEnumerator() => (ranking ?? new List<RankingItemModel>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
