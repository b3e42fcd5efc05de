using GameServer.Commands;
using GameServer.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Elites;

/// <summary>
/// The elite athletes of the session user: "Elite/Hire", "Elite/StartTraining", "Elite/EndTraining" and
/// "Elite/ForceEndTraining". Every time is the server's own clock: the client's "start_time" and "current_time"
/// are read by nobody. A training's end comes from the settings' rule (<see cref="EliteTrainingRule"/>), the
/// attribute is raised only once the training is over (its end passed, or bought early), and the finish-now
/// price is the bundle's premium price of the server's own time left as "time". A refusal answers its
/// <see cref="EliteErrorCodes"/> code and changes nothing; a success answers the player and the user's
/// elite records ("dynamicData" "elite").
/// </summary>
public static class EliteCommands
{
    public const string HIRE = "Elite/Hire";
    public const string START_TRAINING = "Elite/StartTraining";
    public const string END_TRAINING = "Elite/EndTraining";
    public const string FORCE_END_TRAINING = "Elite/ForceEndTraining";
    public const string MEMBER = "elite";
    public const string TIME_RESOURCE = "time";
    public static readonly string[] ATTRIBUTES = ["STR", "AGI", "RES", "SPD"];

    private const int DONE = 0;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(HIRE, context => Run(context, Hire));
        registry.Add(START_TRAINING, context => Run(context, StartTraining));
        registry.Add(END_TRAINING, context => Run(context, EndTraining));
        registry.Add(FORCE_END_TRAINING, context => Run(context, ForceEndTraining));
    }

    /// <summary>The user's elite records for a login's "dynamicData"; empty when none is hired.</summary>
    public static JObject UserTables(CommandContext context, string idUser)
    {
        JObject elites = StoredElites.Read(context.Database, idUser);
        return elites.Count == 0 ? new JObject() : new JObject { [MEMBER] = elites };
    }

    /// <summary>
    /// Runs one rule over the user's stored elites and resources under the storage lock, so two requests
    /// cannot both hire, both train or both spend the same gems; the records are stored only on success.
    /// </summary>
    private static JObject Run(CommandContext context, Func<CommandContext, JObject, JObject, int, int> rule)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        JObject elites = new();
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            elites = StoredElites.Read(context.Database, idUser);
            refusal = rule(context, elites, resources, context.Clock.Timestamp);
            if (refusal != DONE)
                return false;
            StoredElites.Write(context.Database, idUser, elites);
            return true;
        });
        if (user is null)
            return Replies.Error(refusal == DONE ? ServerErrorCodes.UNABLE_TO_LOAD_USER : refusal);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        reply["dynamicData"] = new JObject { [MEMBER] = elites };
        return reply;
    }

    private static int Hire(CommandContext context, JObject elites, JObject resources, int now)
    {
        string id = context.Text("elite_id") ?? "";
        if (context.Bundle.GameData["elites"]?[id] is not JObject)
            return EliteErrorCodes.ELITE_ID_NOT_FOUND;
        if (elites[id] is JObject held && StoredElites.IsHired(held))
            return EliteErrorCodes.ALREADY_HIRED;
        var attributes = new JObject();
        foreach (string attribute in ATTRIBUTES)
            attributes[attribute] = StoredElites.FIRST_LEVEL;
        elites[id] = new JObject
        {
            ["id"] = id,
            ["hired"] = true,
            ["trainingStart"] = 0,
            ["trainingEnd"] = 0,
            ["attributeTraining"] = StoredElites.NOT_TRAINING,
            ["attributes"] = attributes,
        };
        return DONE;
    }

    private static int StartTraining(CommandContext context, JObject elites, JObject resources, int now)
    {
        if (Hired(context, elites, out JObject elite) is var refusal and not DONE)
            return refusal;
        string attribute = context.Text("attribute") ?? "";
        if (Array.IndexOf(ATTRIBUTES, attribute) < 0)
            return EliteErrorCodes.ATRIBUTE_NOT_FOUND;
        if (StoredElites.Training(elite) is not null)
            return EliteErrorCodes.ATRIBUTE_ALREADY_TRAINING;
        elite["attributeTraining"] = attribute;
        elite["trainingStart"] = now;
        elite["trainingEnd"] = now + context.Options.EliteTraining.Duration(StoredElites.Level(elite, attribute));
        return DONE;
    }

    private static int EndTraining(CommandContext context, JObject elites, JObject resources, int now)
    {
        if (Hired(context, elites, out JObject elite) is var refusal and not DONE)
            return refusal;
        if (StoredElites.Training(elite) is not { } attribute)
            return EliteErrorCodes.NOT_IN_TRAINING;
        if (now < (int?)elite["trainingEnd"])
            return EliteErrorCodes.TRAINING_NOT_FINISHED;
        Finish(elite, attribute, (int?)elite["trainingEnd"] ?? now);
        return DONE;
    }

    private static int ForceEndTraining(CommandContext context, JObject elites, JObject resources, int now)
    {
        if (Hired(context, elites, out JObject elite) is var refusal and not DONE)
            return refusal;
        if (StoredElites.Training(elite) is not { } attribute)
            return EliteErrorCodes.NOT_IN_TRAINING;
        int timeLeft = Math.Max(0, ((int?)elite["trainingEnd"] ?? now) - now);
        if (timeLeft > 0)
        {
            var pricing = new PremiumPricing(context.Bundle.GameData);
            int price = pricing.Price(TIME_RESOURCE, timeLeft);
            // A bundle that prices no waiting time cannot sell it; the training then runs to its end.
            if (price == PremiumPricing.NOT_FOR_SALE)
                return ServerErrorCodes.BAD_PARAMETERS;
            string gems = pricing.PremiumResourceId ?? GameCallCommands.GEMS;
            long held = StoredResources.Amount(resources, gems);
            if (held < price)
                return EliteErrorCodes.NOT_ENOUGH_PREMIUM_CURRENCY;
            resources[gems] = held - price;
        }
        Finish(elite, attribute, Math.Min(now, (int?)elite["trainingEnd"] ?? now));
        return DONE;
    }

    private static int Hired(CommandContext context, JObject elites, out JObject elite)
    {
        string id = context.Text("elite_id") ?? "";
        elite = elites[id] as JObject ?? new JObject();
        if (context.Bundle.GameData["elites"]?[id] is not JObject)
            return EliteErrorCodes.ELITE_ID_NOT_FOUND;
        return StoredElites.IsHired(elite) ? DONE : EliteErrorCodes.NOT_HIRED;
    }

    /// <summary>The training is over: its attribute one level up, the athlete at rest, the end at the moment it ended.</summary>
    private static void Finish(JObject elite, string attribute, int end)
    {
        if (elite["attributes"] is not JObject attributes)
            elite["attributes"] = attributes = new JObject();
        attributes[attribute] = StoredElites.Level(elite, attribute) + 1;
        elite["attributeTraining"] = StoredElites.NOT_TRAINING;
        elite["trainingEnd"] = end;
    }
}
