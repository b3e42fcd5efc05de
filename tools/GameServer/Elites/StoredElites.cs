using GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Elites;

/// <summary>
/// The user's elite athletes as the elite commands store them: the state "elites", elite id to
/// {"id", "hired", "trainingStart", "trainingEnd", "attributeTraining" ("NONE" at rest), "attributes": {"STR", "AGI",
/// "RES", "SPD"}}. The one reading of those records, for the elite commands and for whoever else asks about an
/// athlete (the competitions), so both agree on who is hired, who trains and at which level.
/// </summary>
public static class StoredElites
{
    public const string STATE = "elites";
    public const string NOT_TRAINING = "NONE";
    public const int FIRST_LEVEL = 1;

    /// <summary>The user's records; empty when there are none or they cannot be read (that hires nobody).</summary>
    public static JObject Read(GameDatabase database, string idUser)
    {
        string? text = database.GetState(idUser, STATE);
        if (string.IsNullOrEmpty(text))
            return new JObject();
        try
        {
            return JToken.Parse(text) as JObject ?? new JObject();
        }
        catch (JsonException)
        {
            // Replaced only by the next change of the elites.
            return new JObject();
        }
    }

    public static void Write(GameDatabase database, string idUser, JObject elites) =>
        database.SetState(idUser, STATE, elites.ToString(Formatting.None));

    /// <summary>The hired athlete's record, or null when the user has not hired it.</summary>
    public static JObject? FindHired(GameDatabase database, string idUser, string eliteId) =>
        eliteId.Length > 0 && Read(database, idUser)[eliteId] is JObject elite && IsHired(elite) ? elite : null;

    public static bool IsHired(JObject elite) => elite["hired"] is JValue { Type: JTokenType.Boolean } hired && (bool)hired;

    /// <summary>The attribute in training, or null when the athlete rests ("NONE", or no attribute named at all).</summary>
    public static string? Training(JObject elite) =>
        elite["attributeTraining"] is JValue { Type: JTokenType.String } value && (string?)value is { Length: > 0 } attribute
            && attribute != NOT_TRAINING ? attribute : null;

    /// <summary>The athlete's level of an attribute; the first level when none is stored as a whole number.</summary>
    public static int Level(JObject elite, string attribute) =>
        elite["attributes"]?[attribute] is JValue { Type: JTokenType.Integer, Value: long level } && level is >= int.MinValue and <= int.MaxValue
            ? (int)level : FIRST_LEVEL;
}
