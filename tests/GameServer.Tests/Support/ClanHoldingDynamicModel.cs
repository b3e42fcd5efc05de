using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Json;
using Tarvolin.Template.Data;
using Tarvolin.Template.Social;

namespace GameServer.Tests.Support;

/// <summary>
/// The template's dynamic model with the clan rows a game that uses clans would hold: a reply's
/// "clans" fills each held row in place (a registered clan keeps its row) and adds the new ones.
/// </summary>
public sealed class ClanHoldingDynamicModel : CoreGameDynamicModel, IClansContainer
{
    private readonly IJsonSystem _json;
    private readonly Dictionary<string, ClanDynamicModel> _clans = new();

    public ClanHoldingDynamicModel(IJsonSystem jsonSystem) : base(jsonSystem) => _json = jsonSystem;

    [JsonIgnore]
    public Dictionary<string, ClanDynamicModel> clans => _clans;

    [JsonProperty("clans")]
    private JObject ClansFromReply
    {
        get => new();
        set
        {
            foreach (JProperty row in value.Properties())
            {
                if (_clans.TryGetValue(row.Name, out var held))
                    _json.PopulateObject(row.Value.ToString(Formatting.None), held);
                else if (_json.DeserializeObject<ClanDynamicModel>(row.Value.ToString(Formatting.None)) is { } received)
                    _clans[row.Name] = received;
            }
        }
    }

    public IEnumerable<string> Clans => _clans.Keys;

    public ClanDynamicModel? GetClan(string id) => id != null && _clans.TryGetValue(id, out var row) ? row : null;
}
