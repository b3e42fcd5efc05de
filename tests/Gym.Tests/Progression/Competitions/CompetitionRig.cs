/*
 * Wires a competition system and a booster controller to one shared set of models, and passes
 * itself to the system as both server and claim effects. Tests steer time through Now and the
 * server's answer through ServerAccepts, then read what was recorded in Analytics and
 * AnimatedGems. NewSystem swaps the system but keeps models, preferences and analytics, which
 * shows what outlives a restart.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Newtonsoft.Json.Linq;
using Platform.Storage;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.Competitions;
using Tarvolin.Server;
using Tarvolin.Template.Social;

namespace Gym.Tests.Progression.Competitions;

/// <summary>
/// A competition system over the bundle's RUNNING_CUP with the LOCAL prize table (tiers 10, 25, 50, 100 %; gems
/// 30, 15, 5, 0; boosters booster_x2, booster_+50, booster_+25), a fixed server clock, a scripted server and
/// recorded analytics and gem effects.
/// </summary>
public sealed class CompetitionRig : IDisposable, ICompetitionServer, ICompetitionClaimEffects
{
    public const int START = 1_800_000_000;
    public const int END = START + 48 * 3600;
    public const string ATHLETE = "ELITE_SPRINTER";

    /// <summary>
    /// Loaded once and shared by the rigs of a test run, so a test must change only the dynamic and
    /// user models, not this one.
    /// </summary>
    private static readonly GymGameStaticModel Data = GymBundle.Load();
    /// <summary>
    /// The random part keeps tests that run side by side from reading each other's stored
    /// preferences.
    /// </summary>
    private readonly string _prefsFile = Path.Combine(Path.GetTempPath(), "competition-prefs-" + Guid.NewGuid().ToString("N") + ".json");

    public CompetitionRig()
    {
        Dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        Dynamic.currentCompetition = new CompetitionDynamicModel
        {
            staticID = "RUNNING_CUP", prizeID = "LOCAL", startTimestamp = START, endTimestamp = END, cityID = "NORTHBAY",
        };
        Preferences = new PreferencesStore(_prefsFile);
        Booster = new CompetitionBoosterController(() => General, Data, () => Now);
        // Comes last because NewSystem hands over Dynamic and Preferences as they are at that
        // moment, while Now goes in as a lambda and may change later.
        System = NewSystem();
    }

    public int Now { get; set; } = START + 10;
    public GymGameDynamicModel Dynamic { get; }
    public UserModel User { get; } = new();
    public PreferencesStore Preferences { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public CompetitionSystem System { get; private set; }
    public CompetitionBoosterController Booster { get; }
    public GymGeneralModel? General { get; } = new();
    public List<int> AnimatedGems { get; } = new();
    public bool ServerAccepts { get; set; } = true;

    /// <summary>
    /// Evaluated anew on each read, so it shows the events recorded so far.
    /// </summary>
    public IEnumerable<string> DesignEvents => Analytics.Events.Select(e => e.Name);

    /// <summary>A new system over the same models and preferences, as after a restart.</summary>
    public CompetitionSystem NewSystem() => System = new CompetitionSystem(Data, Dynamic, User, new ServerEliteRecords(Dynamic, Data),
        this, () => Now, Preferences, Analytics, null, () => this);

    /// <summary>
    /// Writes the server's record, not a model; the training "NONE" means the athlete is free.
    /// </summary>
    public void Hire(string eliteId = ATHLETE, string training = "NONE") =>
        Dynamic.elites[eliteId] = JObject.FromObject(new { id = eliteId, hired = true, attributeTraining = training });

    /// <summary>
    /// The time is the start of the competition the athlete was sent to; a different value makes it
    /// a send to another competition.
    /// </summary>
    public void Competing(string eliteId = ATHLETE, int competitionTime = START)
    {
        User.eliteIdCompeting = eliteId;
        User.competitionTime = competitionTime;
    }

    /// <summary>
    /// Answers within the call itself, so a test can check the outcome on the next line.
    /// </summary>
    public void SendElite(string eliteId, Action onOk, Action<int, int> onFail)
    {
        if (ServerAccepts) onOk();
        else onFail(2, 11006);
    }

    public void GetParticipantCount(Action<int, int> onOk, Action onFail) => onOk(10, 1);

    public void AnimateGems(int amount) => AnimatedGems.Add(amount);

    public void Dispose()
    {
        // The wildcard also removes files whose names merely begin with the preference file's
        // name.
        foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(_prefsFile) + "*")) File.Delete(file);
    }
}
