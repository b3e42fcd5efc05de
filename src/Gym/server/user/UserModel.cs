using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using R3;

namespace Tarvolin.Server;

/// <summary>
/// The logged-in user's profile as the game server holds it. One shared instance per container;
/// every reply member "player" fills it in place. Members marked "null kept" ignore a null value
/// in a reply and keep what they held.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class UserModel
{
    /// <summary>One linked social account.</summary>
    public sealed class SocialNetworkData
    {
        public string id = "";
        public string social_network = "";
        public string real_name = "";
        public string email = "";
        public string extra = "";
    }

    [JsonProperty] public int funnel = -1;
    [JsonProperty] public string id_user = "";
    [JsonProperty] public string clanId = "";
    [JsonProperty] public string clanName = "";
    [JsonProperty] public Dictionary<string, string> clanVisuals = new();
    [JsonProperty] public int clanLeaveDate;
    [JsonProperty] public int clanExpelDate;

    /// <summary>Display name.</summary>
    public readonly ReactiveProperty<string> nick = new("");

    [JsonProperty] public string device = "";
    [JsonProperty] public string data = "";
    [JsonProperty] public string last_attack_recieved = "";
    [JsonProperty] public string shield_until = "";
    [JsonProperty] public string country = "";

    private readonly Dictionary<string, ReactiveProperty<int>> _resources = new();

    /// <summary>Rating.</summary>
    public readonly ReactiveProperty<int> elo = new(0);

    [JsonProperty] public Dictionary<string, SocialNetworkData> social_network_data = new();
    [JsonProperty] public bool isfirstSessionOfDay;

    /// <summary>Set by the template's tutorial controller; read by the restart manager.</summary>
    public bool isTutorialRunning;
    public string currentTutorialId = "";

    [JsonProperty] public int first_session;
    [JsonProperty] public string arena_rank = "notRanked";
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int data_save_time;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int video_reward_time;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int video_reward_steps;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public string test_ab_current = "";
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public string test_ab_current_variant = "";
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public string test_ab_data_variant = "";
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public string? eliteIdCompeting;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int competitionTime;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int lastCompetitionClaim;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int lastTierClaim;

    /// <summary>Trophies by competition; filled from the reply member "trophies".</summary>
    public readonly Dictionary<string, Dictionary<string, int>> trophies = new();

    [JsonProperty("af_adset_id", NullValueHandling = NullValueHandling.Ignore)] public string? AfAdsetId;
    [JsonProperty("is_retargeting", NullValueHandling = NullValueHandling.Ignore)] public string? IsRetargeting;
    [JsonProperty("appsflyer_id", NullValueHandling = NullValueHandling.Ignore)] public string? ServerAppsflyerId;
    [JsonProperty("media_source", NullValueHandling = NullValueHandling.Ignore)] public string? MediaSource;
    [JsonProperty("campaign", NullValueHandling = NullValueHandling.Ignore)] public string? Campaign;
    [JsonProperty("af_adset", NullValueHandling = NullValueHandling.Ignore)] public string? AdSet;
    [JsonProperty("af_channel", NullValueHandling = NullValueHandling.Ignore)] public string? AfChannel;
    [JsonProperty("af_ad_type", NullValueHandling = NullValueHandling.Ignore)] public string? AfAdType;
    [JsonProperty("advertising_id", NullValueHandling = NullValueHandling.Ignore)] public string? AdvertisingId;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int seasonFreePrizeIndex;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int seasonPremiumPrizeIndex;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public int seasonClaimedTimestamp;

    private readonly Dictionary<string, int> _statues = new();

    [JsonProperty("nick")]
    private string NickMember
    {
        get => nick.Value;
        set => nick.Value = value ?? "";
    }

    [JsonProperty("elo")]
    private int EloMember
    {
        get => elo.Value;
        set => elo.Value = value;
    }

    /// <summary>
    /// Amount of every user resource by id. A reply's "resources" is merged: held ids get the new
    /// amount (their observers see it), new ids are added, ids absent from the reply stay. A negative
    /// amount is no amount a player can hold: it is logged with its field and taken as 0.
    /// </summary>
    [JsonProperty("resources", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, int> resources
    {
        get => _resources.ToDictionary(pair => pair.Key, pair => pair.Value.Value);
        set
        {
            foreach (var (id, given) in value ?? new Dictionary<string, int>())
            {
                int amount = given;
                if (amount < 0)
                {
                    Debug.LogError("#Server# resources." + id + " out of range: " + given + "; taken as 0");
                    amount = 0;
                }
                if (_resources.TryGetValue(id, out var held))
                    held.Value = amount;
                else
                    _resources[id] = new ReactiveProperty<int>(amount);
            }
        }
    }

    /// <summary>The reactive amount of a resource, or null when the user has no such resource.</summary>
    public ReactiveProperty<int>? GetResource(string resourceId) => _resources.GetValueOrDefault(resourceId);

    public IReadOnlyCollection<string> ResourceIds => _resources.Keys;

    /// <summary>Reply member "trophies": competition id to a JSON text of name to count; replaces all trophies.</summary>
    [JsonProperty("trophies", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    private Dictionary<string, string> encodedTrophies
    {
        get => trophies.ToDictionary(pair => pair.Key, pair => JsonConvert.SerializeObject(pair.Value));
        set
        {
            trophies.Clear();
            foreach (var (competition, text) in value ?? new Dictionary<string, string>())
            {
                var counts = new Dictionary<string, int>();
                if (!string.IsNullOrEmpty(text) && JToken.Parse(text) is JObject parsed)
                {
                    foreach (var (name, count) in parsed)
                        counts[name] = (int?)count ?? 0;
                }
                trophies[competition] = counts;
            }
        }
    }

    /// <summary>Statue levels by statue id; a reply's "statues" replaces them all.</summary>
    [JsonProperty("statues", NullValueHandling = NullValueHandling.Ignore, ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, int> statues
    {
        get => _statues;
        set
        {
            if (ReferenceEquals(value, _statues) || value is null)
                return;
            _statues.Clear();
            foreach (var (id, level) in value)
                _statues[id] = level;
        }
    }

    public virtual string Id
    {
        get => id_user;
        set { }
    }

    public string LastAttackRecieved
    {
        get => last_attack_recieved;
        set { }
    }

    public string ShieldUntil
    {
        get => shield_until;
        set { }
    }

    public bool IsUserModelLinked => social_network_data.Count > 0;

    public string player_tag_1 =>
        !string.IsNullOrEmpty(test_ab_current) && !string.IsNullOrEmpty(test_ab_current_variant)
            ? test_ab_current + "/" + test_ab_current_variant
            : "default";
}
