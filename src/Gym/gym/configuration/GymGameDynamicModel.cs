using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Json;
using Tarvolin.Template.Data;

namespace Tarvolin.Gym.Configuration;

/// <summary>
/// The player's server-held data (the core's, every record a JSON object) with the game's own records: owned premium researches, elite
/// athletes, the current competition and season. Maps are merged by id from each reply (ids absent
/// from a reply stay); the competition and season are replaced. A new model holds empty records,
/// so readers never meet a missing one.
/// </summary>
public class GymGameDynamicModel : CoreGameDynamicModel
{
    private readonly IJsonSystem _jsonSystem;
    private readonly Dictionary<string, PremiumResearchDynamicModel> _premiumResearches = new();
    // Elite athletes stay JSON records until the elite feature gives them their class.
    private readonly Dictionary<string, JObject> _elites = new();
    private CompetitionDynamicModel _currentCompetition = new();
    private SeasonDynamicModel _currentSeason = new();

    public GymGameDynamicModel(IJsonSystem jsonSystem) : base(jsonSystem) => _jsonSystem = jsonSystem;

    [JsonProperty("premiumResearches")]
    public Dictionary<string, PremiumResearchDynamicModel> premiumResearches
    {
        get => _premiumResearches;
        set => _jsonSystem.PopulateDictionary(_premiumResearches, value ?? new());
    }

    [JsonProperty("elite")]
    public Dictionary<string, JObject> elites
    {
        get => _elites;
        set => _jsonSystem.PopulateDictionary(_elites, value ?? new());
    }

    [JsonProperty("competition", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public CompetitionDynamicModel currentCompetition
    {
        get => _currentCompetition;
        set => _currentCompetition = value ?? new CompetitionDynamicModel();
    }

    [JsonProperty("season", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public SeasonDynamicModel currentSeason
    {
        get => _currentSeason;
        set => _currentSeason = value ?? new SeasonDynamicModel();
    }

    public PremiumResearchDynamicModel? GetPremiumResearch(string id) => _premiumResearches.GetValueOrDefault(id);

    public JObject? GetEliteCharacter(string eliteId) => _elites.GetValueOrDefault(eliteId);

    public CompetitionDynamicModel GetCompetition() => _currentCompetition;

    public SeasonDynamicModel GetSeason() => _currentSeason;
}
