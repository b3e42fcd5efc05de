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
    public JObject? FindClan(string clanId)
    {
        if (Scalar("SELECT value FROM clans WHERE id = $id", ("$id", clanId)) is not string text)
            return null;
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }

    public bool ClanExists(string clanId) => Scalar("SELECT COUNT(*) FROM clans WHERE id = $id", ("$id", clanId)) is long count && count > 0;

    /// <summary>Whether another clan holds the name, letter case ignored.</summary>
    public bool ClanNameTaken(string name, string exceptClanId) =>
        Scalar("SELECT COUNT(*) FROM clans WHERE name = $name COLLATE NOCASE AND id <> $id", ("$name", name), ("$id", exceptClanId)) is long count && count > 0;

    public void SaveClan(string clanId, JObject clan) =>
        Execute("INSERT INTO clans (id, name, score, value) VALUES ($id, $name, $score, $value) ON CONFLICT (id) DO UPDATE SET name = excluded.name, score = excluded.score, value = excluded.value",
            ("$id", clanId), ("$name", (string?)clan["name"] ?? ""), ("$score", (long?)clan["score"] ?? 0), ("$value", clan.ToString(Formatting.None)));

    public void DeleteClan(string clanId) => Execute("DELETE FROM clans WHERE id = $id", ("$id", clanId));

    /// <summary>Ids of the clans whose name holds the text (letter case ignored; "%" and "_" match only themselves), by name.</summary>
    public IReadOnlyList<string> FindClanIds(string fuzzyName, int limit)
    {
        string pattern = "%" + fuzzyName.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        return Column("SELECT id FROM clans WHERE name LIKE $pattern ESCAPE '\\' ORDER BY name LIMIT $limit", ("$pattern", pattern), ("$limit", limit));
    }

    /// <summary>Ids of the clans with the highest scores.</summary>
    public IReadOnlyList<string> TopClanIds(int limit) =>
        Column("SELECT id FROM clans ORDER BY score DESC, name LIMIT $limit", ("$limit", limit));

    private IReadOnlyList<string> Column(string sql, params (string Name, object Value)[] parameters)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            using var reader = command.ExecuteReader();
            var ids = new List<string>();
            while (reader.Read())
                ids.Add(reader.GetString(0));
            return ids;
        }
    }
}
