using System.Globalization;
using System.Text.RegularExpressions;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The game's own gem calls: the video prize ("User/ClaimVideoPrize"), the gem-priced earnings
/// multiplier ("User/MultiplyEarnings") and the premium research level-up ("Research/LevelUpPremium").
/// Prices come from the bundle, never from the client. Each request names itself with "request_id":
/// a request sent again after a lost reply is answered with its first reply and moves no gems twice.
/// </summary>
public static partial class GameCallCommands
{
    public const string CLAIM_VIDEO_PRIZE = "User/ClaimVideoPrize";
    public const string MULTIPLY_EARNINGS = "User/MultiplyEarnings";
    public const string LEVEL_UP_PREMIUM = "Research/LevelUpPremium";
    public const string GEMS = "gems";
    public const string VIDEO_STEPS_STATE = "video_reward_steps";
    public const string VIDEO_TIME_STATE = "video_reward_time";
    public const string PREMIUM_STATE_PREFIX = "premium:";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(CLAIM_VIDEO_PRIZE, context => Once(context, ClaimVideoPrize));
        registry.Add(MULTIPLY_EARNINGS, context => Once(context, MultiplyEarnings));
        registry.Add(LEVEL_UP_PREMIUM, context => Once(context, LevelUpPremium));
    }

    /// <summary>Runs the grant once per request id of the session's user; a repeat gets the first reply.</summary>
    public static JObject Once(CommandContext context, Func<CommandContext, string, JObject> grant)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? requestId = context.Text("request_id");
        if (requestId is null || !ValidRequestId().IsMatch(requestId))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        return context.Database.GrantOrderOnce("request:" + requestId, idUser, context.Clock.Timestamp, () => grant(context, idUser), out _)
            ?? Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
    }

    /// <summary>The bundle's "config" record.</summary>
    public static JObject Config(CommandContext context) =>
        context.Bundle.GameData["config"]?["config"] as JObject ?? new JObject();

    /// <summary>
    /// Gems: the base amount plus one step per prize claimed before, up to the most steps. The claim's time and the
    /// new step count are kept for the player's profile, where the client reads its cooldown and next prize.
    /// A claim inside the wait or past the day's maximum is refused (<see cref="ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE"/>).
    /// </summary>
    private static JObject ClaimVideoPrize(CommandContext context, string idUser)
    {
        JObject config = Config(context);
        int now = context.Clock.Timestamp;
        if (VideoPrizeLimit.Refuses(context.Database, idUser, config, now))
            return Replies.Error(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE);
        int steps = int.TryParse(context.Database.GetState(idUser, VIDEO_STEPS_STATE), out int held) ? held : 0;
        int prize = (int?)config["video_base_amount"] ?? 0;
        prize += ((int?)config["video_step_amount"] ?? 0) * Math.Min(steps, (int?)config["video_max_steps"] ?? 0);
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            resources[GEMS] = StoredResources.Amount(resources, GEMS) + prize;
            return true;
        });
        if (user is not null)
        {
            context.Database.SetState(idUser, VIDEO_STEPS_STATE, (steps + 1).ToString(CultureInfo.InvariantCulture));
            context.Database.SetState(idUser, VIDEO_TIME_STATE, now.ToString(CultureInfo.InvariantCulture));
            VideoPrizeLimit.Count(context.Database, idUser, now);
        }
        return StoredResources.Reply(context.Database, user, ServerErrorCodes.UNABLE_TO_LOAD_USER);
    }

    /// <summary>Takes the configuration's "multiply_cost" in gems.</summary>
    private static JObject MultiplyEarnings(CommandContext context, string idUser) =>
        Charge(context, idUser, (long?)Config(context)["multiply_cost"] ?? 0, _ => true);

    /// <summary>One level of a premium research at the bundle's price for the level held; refused at the top level.</summary>
    private static JObject LevelUpPremium(CommandContext context, string idUser)
    {
        string? templateId = context.Text("templateId");
        if (templateId is null || !int.TryParse(context.Text("time"), NumberStyles.None, CultureInfo.InvariantCulture, out _)
            || context.Bundle.GameData[StoredResearches.MEMBER]?[templateId] is not JObject research)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        int level = StoredResearches.Level(context.Database, idUser, templateId);
        int maxLevel = (int?)research["max_level"] ?? 0;
        if (level >= maxLevel || research["prices"]?[0]?[level] is not JValue price)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        JObject reply = Charge(context, idUser, (long)price, _ => true);
        if ((int?)reply["result"] != Replies.RESULT_OK)
            return reply;
        context.Database.SetState(idUser, PREMIUM_STATE_PREFIX + templateId, (level + 1).ToString(CultureInfo.InvariantCulture));
        reply["dynamicData"] = new JObject
        {
            [StoredResearches.MEMBER] = new JObject { [templateId] = StoredResearches.Record(templateId, level + 1) },
        };
        return reply;
    }

    private static JObject Charge(CommandContext context, string idUser, long price, Func<JObject, bool> also)
    {
        if (price < 0)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            long held = StoredResources.Amount(resources, GEMS);
            if (held < price)
            {
                refusal = ServerErrorCodes.INSUFFICIENT_PREMIUM;
                return false;
            }
            resources[GEMS] = held - price;
            return also(resources);
        });
        return StoredResources.Reply(context.Database, user, refusal);
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex ValidRequestId();
}
