/*
 * Records each user's goals, ad views and conversion as text entries in the database's state.
 * AddTo binds the command names to the handlers; each handler resolves the session's user first,
 * then checks any input, and writes last, so a request it refuses leaves the state untouched. The
 * handlers share nothing but that stored state and need no order among themselves.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The progress reports: "ProgressGoal/ProgressGoalReached" keeps the first time each goal was
/// reached, "ProgressGoal/AdViewed" counts watched ads and their revenue, "ProgressGoal/NoAdsConverted"
/// notes the conversion. The session's user only; goal ids are short plain words.
/// </summary>
public static partial class ProgressGoalCommands
{
    public const string GOAL_REACHED = "ProgressGoal/ProgressGoalReached";
    public const string AD_VIEWED = "ProgressGoal/AdViewed";
    public const string NO_ADS_CONVERTED = "ProgressGoal/NoAdsConverted";
    public const string GOAL_STATE_PREFIX = "goal:";
    public const string ADS_VIEWED_STATE = "ads_viewed";
    public const string AD_REVENUE_STATE = "ad_revenue";
    public const string NO_ADS_STATE = "no_ads_converted";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(GOAL_REACHED, GoalReached);
        registry.Add(AD_VIEWED, AdViewed);
        registry.Add(NO_ADS_CONVERTED, NoAdsConverted);
    }

    public static JObject GoalReached(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? goal = context.Text("goal");
        if (goal is null || !ValidGoal().IsMatch(goal))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        // A null state means the goal has no stored time yet. A later report leaves the first
        // timestamp alone and still gets an Ok reply.
        if (context.Database.GetState(idUser, GOAL_STATE_PREFIX + goal) is null)
            context.Database.SetState(idUser, GOAL_STATE_PREFIX + goal, context.Clock.Timestamp.ToString(CultureInfo.InvariantCulture));
        return Replies.Ok();
    }

    public static JObject AdViewed(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        // Revenue must be a JSON number: 2 or 0.5 passes, while the string "0.5" or a missing
        // member is refused.
        if (context.Data["revenue"] is not JValue { Type: JTokenType.Float or JTokenType.Integer } revenueValue)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        double revenue = (double)revenueValue;
        // A missing or unreadable total counts as zero. With "4" and "0.25" held, a revenue of 0.5
        // stores "5" and "0.75".
        int count = int.TryParse(context.Database.GetState(idUser, ADS_VIEWED_STATE), out int held) ? held : 0;
        double total = double.TryParse(context.Database.GetState(idUser, AD_REVENUE_STATE), NumberStyles.Float, CultureInfo.InvariantCulture, out double sum) ? sum : 0;
        context.Database.SetState(idUser, ADS_VIEWED_STATE, (count + 1).ToString(CultureInfo.InvariantCulture));
        // "R" writes enough digits for the next parse to give back the same double.
        context.Database.SetState(idUser, AD_REVENUE_STATE, (total + revenue).ToString("R", CultureInfo.InvariantCulture));
        JObject reply = Replies.Ok();
        reply["dynamicData"] = PlayerReply.DynamicData(context, idUser);
        return reply;
    }

    public static JObject NoAdsConverted(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        // Unlike a goal, this entry is overwritten on each call, so it holds the latest
        // conversion.
        context.Database.SetState(idUser, NO_ADS_STATE, context.Clock.Timestamp.ToString(CultureInfo.InvariantCulture));
        return Replies.Ok();
    }

    /// <summary>
    /// The goal text becomes part of the state key, so its characters and length are limited here.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_\-]{1,64}$")]
    private static partial Regex ValidGoal();
}
