using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Storage;

/// <summary>
/// What the server keeps of a user's template entities: one document per user with the tables
/// "characters", "items", "inventories", "playerChests", "freeChests" and "buildings", shaped as the client's
/// dynamic data. Ownership is the document: an id is the user's only when the user's document holds it.
/// </summary>
public sealed partial class GameDatabase
{
    public static readonly string[] RPG_TABLES = ["characters", "items", "inventories", "playerChests", "freeChests", "buildings"];

    private void CreateRpgTables() => Execute("""
        CREATE TABLE IF NOT EXISTS rpg_entities (
            id_user TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        """);

    /// <summary>The user's entity tables (every table present, empty when none is held).</summary>
    public JObject RpgEntities(string idUser) => ReadRpgEntities(idUser) ?? WithTables(new JObject());

    /// <summary>The user's entity tables, or null when the stored document cannot be read (it is then left as it is).</summary>
    private JObject? ReadRpgEntities(string idUser)
    {
        lock (_lock)
        {
            EnsureRpgTable();
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM rpg_entities WHERE id_user = $id";
            command.Parameters.AddWithValue("$id", idUser);
            if (command.ExecuteScalar() is not string text)
                return WithTables(new JObject());
            try
            {
                return WithTables(JObject.Parse(text));
            }
            catch (JsonReaderException)
            {
                return null;
            }
        }
    }

    private static JObject WithTables(JObject entities)
    {
        {
            foreach (string table in RPG_TABLES)
            {
                if (entities[table] is not JObject)
                    entities[table] = new JObject();
            }
            return entities;
        }
    }

    public void SetRpgEntities(string idUser, JObject entities)
    {
        lock (_lock)
        {
            EnsureRpgTable();
            Execute("INSERT INTO rpg_entities (id_user, value) VALUES ($id, $value) ON CONFLICT (id_user) DO UPDATE SET value = excluded.value",
                ("$id", idUser), ("$value", entities.ToString(Formatting.None)));
        }
    }

    /// <summary>
    /// Lets <paramref name="change"/> alter the user's entities and stored resources together under
    /// the storage lock; both are stored only when it returns true, so a refused operation changes
    /// nothing and two requests cannot spend the same material or gem. False when the user is unknown
    /// or the stored resources cannot be read.
    /// </summary>
    public bool ChangeRpgEntities(string idUser, Func<JObject, JObject, bool> change)
    {
        lock (_lock)
        {
            if (ReadRpgEntities(idUser) is not { } entities)
                return false;
            bool changed = false;
            var user = ChangeResources(idUser, resources => changed = change(entities, resources));
            if (user is null || !changed)
                return false;
            SetRpgEntities(idUser, entities);
            return true;
        }
    }

    // Made on first use, so the storage constructor stays as it is.
    private bool _rpgTableReady;

    private void EnsureRpgTable()
    {
        if (_rpgTableReady)
            return;
        CreateRpgTables();
        _rpgTableReady = true;
    }
}
