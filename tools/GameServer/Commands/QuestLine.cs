using GameServer.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The game's quest line as this server keeps it: the quest definitions of the bundle's group "QUESTS" in their
/// order, the ones a user has claimed (server state "quests_claimed", a JSON list of definition ids), and the user's
/// quest list: the first few unclaimed quests of the line, each under the id "QUESTS." + its definition id.
/// </summary>
public sealed class QuestLine
{
    public const string GROUP = "QUESTS";
    public const string CLAIMED_STATE = "quests_claimed";
    public const string ID_PREFIX = GROUP + ".";
    /// <summary>How many unclaimed quests a user holds at once.</summary>
    public const int OFFERED = 3;

    private readonly JObject _gameData;

    public QuestLine(GameDataBundle bundle) => _gameData = bundle.GameData;

    /// <summary>The group's definition ids in order; empty when the bundle has no such group.</summary>
    public IReadOnlyList<string> Definitions(string group) =>
        _gameData["questGroups"]?[group]?["quests"] is JArray ids ? ids.Select(id => id.ToString()).ToList() : [];

    public bool HasGroup(string group) => _gameData["questGroups"]?[group] is JObject;

    /// <summary>The definition of a quest of the line, or null.</summary>
    public JObject? Definition(string templateId) => _gameData["quests"]?[templateId] as JObject;

    public static string QuestId(string templateId) => ID_PREFIX + templateId;

    /// <summary>The definition id a quest id names, or null for an id of another shape.</summary>
    public static string? TemplateOf(string questId) =>
        questId.StartsWith(ID_PREFIX, StringComparison.Ordinal) && questId.Length > ID_PREFIX.Length ? questId[ID_PREFIX.Length..] : null;

    /// <summary>The claimed definition ids stored for a user (an unreadable value counts as none).</summary>
    public static HashSet<string> ReadClaimed(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return new HashSet<string>(StringComparer.Ordinal);
        try
        {
            return new HashSet<string>(JsonConvert.DeserializeObject<List<string>>(stored) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            return new HashSet<string>(StringComparer.Ordinal);
        }
    }

    public static string WriteClaimed(IEnumerable<string> claimed) => JsonConvert.SerializeObject(claimed.OrderBy(id => id, StringComparer.Ordinal));

    /// <summary>The definition ids the user holds now: the first unclaimed ones of the line.</summary>
    public IReadOnlyList<string> Offered(ISet<string> claimed) =>
        Definitions(GROUP).Where(id => !claimed.Contains(id) && Definition(id) is not null).Take(OFFERED).ToList();

    /// <summary>The "quests" and "questGroups" members of the user's dynamic data.</summary>
    public JObject DynamicTables(ISet<string> claimed, int now)
    {
        var offered = Offered(claimed);
        var quests = new JObject();
        foreach (var templateId in offered)
        {
            var id = QuestId(templateId);
            quests[id] = new JObject
            {
                ["id"] = id,
                ["template_id"] = templateId,
                ["start_time"] = now,
                ["progress"] = new JArray(0),
                ["visual_progress"] = new JArray(""),
                ["goal_start_amount"] = new JArray(0),
                ["goal_completed"] = new JArray(false),
                ["is_completed"] = false,
                ["is_claimed"] = false,
            };
        }
        var tables = new JObject { ["quests"] = quests, ["questGroups"] = new JObject() };
        if (HasGroup(GROUP))
        {
            tables["questGroups"]![GROUP] = new JObject
            {
                ["id"] = GROUP,
                ["template_id"] = GROUP,
                ["start_date"] = 0,
                ["end_date"] = 0,
                ["quests"] = new JArray(offered.Select(QuestId)),
            };
        }
        return tables;
    }
}
