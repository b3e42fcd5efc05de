using System.Globalization;
using GameServer.Commands;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Seasons;

/// <summary>
/// "Season/GetPrize" and "Season/GetPremiumPrize": the season pass of the season running now (the settings'
/// schedule). Each track is claimed one step at a time and in order, each step once; the premium track only while
/// the user owns "PREMIUM_SEASON", and a premium claim takes the same step's free prize with it when that one is
/// still open ("freeClaimed"). The prizes come from the served bundle, never from the request: gems are added to
/// the user's resources, a statue prize raises the season's statue, a trophy prize adds a trophy to its zone, and a
/// booster is the game's to run. The check, the grant and the new index are one step under the storage lock.
/// </summary>
public static class SeasonCommands
{
    public const string GET_PRIZE = "Season/GetPrize";
    public const string GET_PREMIUM_PRIZE = "Season/GetPremiumPrize";
    public const string PREMIUM_RESEARCH = "PREMIUM_SEASON";

    public const int SEASON_NOT_FOUND = 11001;
    public const int SEASON_NOT_ACTIVE = 11003;
    public const int SEASON_FREE_NOT_CLAIMED = 12007;
    public const int SEASON_ALREADY_CLAIM = 11008;
    public const int SEASON_CLAIM_ERROR = 12009;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(GET_PRIZE, context => Claim(context, premium: false));
        registry.Add(GET_PREMIUM_PRIZE, context => Claim(context, premium: true));
    }

    /// <summary>The season running now; null when the schedule names none.</summary>
    public static ScheduledSeason? Current(CommandContext context) => context.Options.SeasonSchedule?.At(context.Clock.Timestamp);

    private static JObject Claim(CommandContext context, bool premium)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        if (Current(context) is not { } season)
            return Replies.Error(SEASON_NOT_ACTIVE);
        if (context.Bundle.GameData["seasons"]?[season.StaticId] is not JObject definition)
            return Replies.Error(SEASON_NOT_FOUND);
        if (!int.TryParse(context.Text("prize_index"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (premium && StoredResearches.Level(context.Database, idUser, PREMIUM_RESEARCH) <= 0)
            return Replies.Error(SEASON_CLAIM_ERROR);
        int steps = (definition["points"] as JArray)?.Count ?? 0;
        var track = new SeasonTrack(context.Database, idUser, season);
        int refusal = 0;
        bool freeClaimed = false;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            int free = track.Free;
            int last = premium ? track.Premium : free;
            if (index <= last) refusal = SEASON_ALREADY_CLAIM;
            else if (index != last + 1 || index >= steps) refusal = SEASON_CLAIM_ERROR;
            else if (premium && free < index - 1) refusal = SEASON_FREE_NOT_CLAIMED;
            if (refusal != 0) return false;
            var prizes = new SeasonPrizeGrant(context, idUser, season.StaticId, resources);
            if (premium)
            {
                prizes.Grant(PrizeId(definition, "premium_prizes", index));
                track.Premium = index;
            }
            if (!premium || free < index)
            {
                prizes.Grant(PrizeId(definition, "free_prizes", index));
                track.Free = index;
                freeClaimed = premium;
            }
            return true;
        });
        if (user is null)
            return Replies.Error(refusal != 0 ? refusal : ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = Replies.Ok();
        reply["player"] = WithSeason(context, PlayerReply.Player(context.Database, user), idUser);
        reply["dynamicData"] = PlayerReply.DynamicData(context, idUser);
        if (premium) reply["freeClaimed"] = freeClaimed;
        return reply;
    }

    /// <summary>Adds the season pass indices of the running season, the statues and the trophies to a "player" member.</summary>
    public static JObject WithSeason(CommandContext context, JObject player, string idUser)
    {
        if (Current(context) is { } season)
        {
            var track = new SeasonTrack(context.Database, idUser, season);
            player["seasonFreePrizeIndex"] = track.Free;
            player["seasonPremiumPrizeIndex"] = track.Premium;
        }
        player["statues"] = SeasonPrizeGrant.Statues(context.Database, idUser);
        var trophies = new JObject();
        foreach (var zone in SeasonPrizeGrant.Trophies(context.Database, idUser).Properties())
            trophies[zone.Name] = zone.Value.ToString(Newtonsoft.Json.Formatting.None);
        player["trophies"] = trophies;
        return player;
    }

    private static string PrizeId(JObject definition, string track, int index) =>
        definition[track] is JArray ids && index < ids.Count ? (string?)ids[index] ?? "" : "";
}
