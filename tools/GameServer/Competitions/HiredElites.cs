using GameServer.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Competitions;

/// <summary>
/// The user's elite athletes as the elite commands store them: the state "elites", elite id to
/// {"hired", "attributeTraining" ("NONE" at rest), "attributes": {"STR", "AGI", "RES", "SPD"}}.
/// </summary>
public static class HiredElites
{
    public const string STATE = "elites";
    public const string NOT_TRAINING = "NONE";

    /// <summary>The hired athlete's record, or null when the user has not hired it (or its record is unreadable).</summary>
    public static JObject? Find(CommandContext context, string idUser, string eliteId)
    {
        string? text = context.Database.GetState(idUser, STATE);
        if (string.IsNullOrEmpty(text) || eliteId.Length == 0) return null;
        try
        {
            return JObject.Parse(text)[eliteId] is JObject elite && (bool?)elite["hired"] == true ? elite : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool IsTraining(JObject elite) =>
        (string?)elite["attributeTraining"] is { Length: > 0 } attribute && attribute != NOT_TRAINING;

    /// <summary>The athlete's level of an attribute ("STR", "AGI", "RES", "SPD"); 1 when not stored.</summary>
    public static int Level(JObject elite, string attribute) =>
        elite["attributes"]?[attribute]?.Type == JTokenType.Integer ? (int)elite["attributes"]![attribute]! : 1;
}
