using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Storage;

/// <summary>
/// The clans: one row per clan with its name (unique, letter case ignored) and its document, shaped as
/// the client's clan row. Which clan a user is in, and when he last left or was expelled, is the user's state.
/// </summary>
public sealed partial class GameDatabase
{
    /// <summary>The clan's document, or null when there is none or it cannot be read.</summary>
    public JObject? FindClan(string clanId) =>
        Scalar("SELECT value FROM clans WHERE id = $id", ("$id", clanId)) is string text ? ReadClan(text) : null;

    public bool ClanExists(string clanId) => Scalar("SELECT COUNT(*) FROM clans WHERE id = $id", ("$id", clanId)) is long count && count > 0;

    /// <summary>Whether another clan holds the name, letter case ignored.</summary>
    public bool ClanNameTaken(string name, string exceptClanId) =>
        Scalar("SELECT COUNT(*) FROM clans WHERE name = $name COLLATE NOCASE AND id <> $id", ("$name", name), ("$id", exceptClanId)) is long count && count > 0;

    public void SaveClan(string clanId, JObject clan) =>
        Execute("INSERT INTO clans (id, name, score, value) VALUES ($id, $name, $score, $value) ON CONFLICT (id) DO UPDATE SET name = excluded.name, score = excluded.score, value = excluded.value",
            ("$id", clanId), ("$name", (string?)clan["name"] ?? ""), ("$score", (long?)clan["score"] ?? 0), ("$value", clan.ToString(Formatting.None)));

    public void DeleteClan(string clanId) => Execute("DELETE FROM clans WHERE id = $id", ("$id", clanId));

    /// <summary>
    /// The clans whose name holds the text (letter case ignored; "%" and "_" match only themselves), by name, as
    /// id and document; one query, and a document that cannot be read is left out.
    /// </summary>
    public IReadOnlyList<(string Id, JObject Clan)> FindClans(string fuzzyName, int limit)
    {
        string pattern = "%" + fuzzyName.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        return Clans(Pairs("SELECT id, value FROM clans WHERE name LIKE $pattern ESCAPE '\\' ORDER BY name LIMIT $limit", ("$pattern", pattern), ("$limit", limit)));
    }

    /// <summary>The clans with the highest scores, as id and document.</summary>
    public IReadOnlyList<(string Id, JObject Clan)> TopClans(int limit) =>
        Clans(Pairs("SELECT id, value FROM clans ORDER BY score DESC, name LIMIT $limit", ("$limit", limit)));

    private static List<(string Id, JObject Clan)> Clans(IReadOnlyList<(string Id, string Text)> rows)
    {
        var clans = new List<(string, JObject)>(rows.Count);
        foreach (var (id, text) in rows)
            if (ReadClan(text) is { } clan)
                clans.Add((id, clan));
        return clans;
    }

    private static JObject? ReadClan(string text)
    {
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
