using GameServer.Commands;
using GameServer.Elites;
using GameServer.Protocol;
using GameServer.Seasons;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Competitions;

/// <summary>
/// "Competition/Participate" sends one hired athlete that is not training to the running competition of the
/// schedule, once per competition; "Competition/GetParticipantsCount" answers the size of the field and the
/// player's position in it. A competition's prizes are granted once, the first time the user is seen after its
/// end (<see cref="Settle"/>: login and both commands): the tier's gems into the resources and its trophy into the
/// competition zone's trophies, with "lastCompetitionClaim" (the competition's start) and "lastTierClaim". Every
/// time is the server's own clock.
/// </summary>
public static class CompetitionCommands
{
    public const string PARTICIPATE = "Competition/Participate";
    public const string GET_PARTICIPANTS_COUNT = "Competition/GetParticipantsCount";
    public const string ENTRY_STATE_PREFIX = "competition_entry:";
    public const string LAST_ENTRY_STATE = "competition_last_entry";
    public const string CLAIM_STATE = "competition_claim";

    private const int ENTERED = 0;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(PARTICIPATE, Participate);
        registry.Add(GET_PARTICIPANTS_COUNT, GetParticipantsCount);
    }

    /// <summary>The competition the schedule names now; null without a schedule.</summary>
    public static ScheduledCompetition? Current(CommandContext context) => context.Options.CompetitionSchedule?.At(context.Clock.Timestamp);

    /// <summary>The dynamic data's "competition": the named one, or an empty one so that a client drops an old one.</summary>
    public static JObject DynamicMember(CommandContext context) => Current(context)?.ToJson() ?? new JObject { ["staticId"] = "" };

    public static JObject Participate(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        Settle(context, idUser);
        if (Current(context) is not { } competition || Definition(context, competition) is null)
            return Replies.Error(CompetitionErrorCodes.COMPETITION_NOT_FOUND);
        int now = context.Clock.Timestamp;
        if (now <= competition.StartTime || now >= competition.EndTime)
            return Replies.Error(CompetitionErrorCodes.COMPETITION_NOT_ACTIVE);
        string eliteId = context.Text("elite_id") ?? "";
        var field = Field(context, competition)!;
        // Under the storage lock, which the elites' training also takes: two requests cannot both enter, and a
        // training started meanwhile cannot slip between the check and the entry.
        int refusal = context.Database.WithStorageLocked(() =>
        {
            if (StoredElites.FindHired(context.Database, idUser, eliteId) is not { } elite)
                return CompetitionErrorCodes.COMPETITION_ELITE_NOT_HIRED;
            if (StoredElites.Training(elite) is not null)
                return CompetitionErrorCodes.COMPETITION_ELITE_TRAINING;
            if (context.Database.GetState(idUser, EntryState(competition)) is not null)
                return CompetitionErrorCodes.COMPETITION_ALREADY_COMPETING;
            double score = field.Score(attribute => StoredElites.Level(elite, attribute));
            context.Database.SetState(idUser, EntryState(competition), new JObject { ["eliteId"] = eliteId, ["score"] = score }.ToString(Formatting.None));
            context.Database.SetState(idUser, LAST_ENTRY_STATE, new JObject
            {
                ["eliteId"] = eliteId, ["staticId"] = competition.StaticId, ["prizeId"] = competition.PrizeId,
                ["startTime"] = competition.StartTime, ["endTime"] = competition.EndTime,
            }.ToString(Formatting.None));
            return ENTERED;
        });
        if (refusal != ENTERED)
            return Replies.Error(refusal);
        return PlayerAndData(context, idUser);
    }

    public static JObject GetParticipantsCount(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        Settle(context, idUser);
        if (Current(context) is not { } competition || Field(context, competition) is not { } field)
            return Replies.Error(CompetitionErrorCodes.COMPETITION_NOT_FOUND);
        var entries = Entries(context, competition);
        int count = entries.Count + field.SimulatedScores.Count;
        JObject reply = PlayerAndData(context, idUser);
        reply["rankingCount"] = count;
        reply["position"] = entries.TryGetValue(idUser, out double score)
            ? field.Position(score, entries.Where(entry => entry.Key != idUser).Select(entry => entry.Value))
            : 0;
        return reply;
    }

    /// <summary>
    /// Grants the prizes of the user's last competition once it has ended and was not granted before; the check and
    /// the grant are one step under the storage lock. Returns true when it granted.
    /// </summary>
    public static bool Settle(CommandContext context, string idUser)
    {
        if (ReadObject(context.Database.GetState(idUser, LAST_ENTRY_STATE)) is not { } last) return false;
        var competition = new ScheduledCompetition((string?)last["staticId"] ?? "", (string?)last["prizeId"] ?? "", "",
            (int?)last["startTime"] ?? 0, (int?)last["endTime"] ?? 0);
        if (context.Clock.Timestamp < competition.EndTime) return false;
        bool granted = false;
        context.Database.ChangeResources(idUser, resources =>
        {
            if (ClaimedStart(context, idUser) >= competition.StartTime) return false;
            int tier = -1;
            if (Field(context, competition) is { } field && context.Bundle.GameData["competitionPrizes"]?[competition.PrizeId] is JObject prize)
            {
                var entries = Entries(context, competition);
                if (entries.TryGetValue(idUser, out double score))
                {
                    int position = field.Position(score, entries.Where(entry => entry.Key != idUser).Select(entry => entry.Value));
                    tier = CompetitionField.Tier(position, entries.Count + field.SimulatedScores.Count, Ints(prize["tier"]));
                }
                if (tier >= 0) Grant(context, idUser, resources, prize, tier, (string?)Definition(context, competition)!["zone"] ?? "");
            }
            context.Database.SetState(idUser, CLAIM_STATE, new JObject { ["claim"] = competition.StartTime, ["tier"] = tier }.ToString(Formatting.None));
            granted = true;
            return true;
        });
        return granted;
    }

    /// <summary>Adds the user's competition fields to a "player" member.</summary>
    public static JObject WithCompetition(CommandContext context, JObject player, string idUser)
    {
        var last = ReadObject(context.Database.GetState(idUser, LAST_ENTRY_STATE));
        player["eliteIdCompeting"] = (string?)last?["eliteId"] ?? "";
        player["competitionTime"] = (int?)last?["startTime"] ?? 0;
        var claim = ReadObject(context.Database.GetState(idUser, CLAIM_STATE));
        player["lastCompetitionClaim"] = (int?)claim?["claim"] ?? 0;
        player["lastTierClaim"] = (int?)claim?["tier"] ?? 0;
        return player;
    }

    private static void Grant(CommandContext context, string idUser, JObject resources, JObject prize, int tier, string zone)
    {
        var gems = Ints(prize["gems"]);
        if (tier < gems.Count)
            resources[GameCallCommands.GEMS] = StoredResources.Amount(resources, GameCallCommands.GEMS) + Math.Max(0, gems[tier]);
        var trophyTypes = (prize["trophy_type"] as JArray)?.Select(token => (string?)token ?? "").ToList() ?? new List<string>();
        if (tier >= trophyTypes.Count || trophyTypes[tier].Length == 0 || zone.Length == 0) return;
        SeasonPrizeGrant.AddTrophy(context.Database, idUser, zone, trophyTypes[tier]);
    }

    private static JObject PlayerAndData(CommandContext context, string idUser)
    {
        var user = context.Database.FindUser(idUser);
        if (user is null) return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = Replies.Ok();
        reply["player"] = WithCompetition(context, SeasonCommands.WithSeason(context, PlayerReply.Player(context.Database, user), idUser), idUser);
        reply["dynamicData"] = PlayerReply.DynamicData(context, idUser);
        return reply;
    }

    private static JObject? Definition(CommandContext context, ScheduledCompetition competition) =>
        context.Bundle.GameData["competitions"]?[competition.StaticId] as JObject;

    private static CompetitionField? Field(CommandContext context, ScheduledCompetition competition) =>
        Definition(context, competition) is { } definition
            ? new CompetitionField(definition, competition, context.Options.CompetitionSchedule?.SimulatedEntrants ?? 0)
            : null;

    private static string EntryState(ScheduledCompetition competition) => ENTRY_STATE_PREFIX + competition.StartTime;

    /// <summary>The real entrants of a competition: user to score.</summary>
    private static Dictionary<string, double> Entries(CommandContext context, ScheduledCompetition competition)
    {
        var entries = new Dictionary<string, double>();
        foreach (var (idUser, value) in context.Database.StatesNamed(EntryState(competition)))
            if (ReadObject(value)?["score"] is { Type: JTokenType.Float or JTokenType.Integer } score)
                entries[idUser] = (double)score;
        return entries;
    }

    private static int ClaimedStart(CommandContext context, string idUser) =>
        (int?)ReadObject(context.Database.GetState(idUser, CLAIM_STATE))?["claim"] ?? 0;

    private static List<int> Ints(JToken? token) =>
        (token as JArray)?.Select(value => value.Type == JTokenType.Integer ? (int)value : 0).ToList() ?? new List<int>();

    private static JObject? ReadObject(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
