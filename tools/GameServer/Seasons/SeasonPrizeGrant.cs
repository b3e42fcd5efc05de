using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Seasons;

/// <summary>
/// Grants season prizes of the served bundle's "seasonPrizes" to one user: gems ("type" 2) into the resources being
/// changed, a statue level ("type" 1) to the season's statue (never lowered), a trophy ("type" 0, "type_id" the
/// trophy, "value" the zone) to its zone. A booster ("type" 3) runs in the game only; an unknown id grants nothing.
/// </summary>
public sealed class SeasonPrizeGrant
{
    public const string STATUES_STATE = "statues";
    public const string TROPHIES_STATE = "trophies";

    private readonly CommandContext _context;
    private readonly string _idUser;
    private readonly string _seasonId;
    private readonly JObject _resources;

    public SeasonPrizeGrant(CommandContext context, string idUser, string seasonId, JObject resources)
    {
        _context = context;
        _idUser = idUser;
        _seasonId = seasonId;
        _resources = resources;
    }

    public void Grant(string prizeId)
    {
        if (prizeId.Length == 0 || _context.Bundle.GameData["seasonPrizes"]?[prizeId] is not JObject prize) return;
        int amount = prize["amount"]?.Type == JTokenType.Integer ? (int)prize["amount"]! : 0;
        switch ((int?)prize["type"])
        {
            case 2:
                _resources[GameCallCommands.GEMS] = StoredResources.Amount(_resources, GameCallCommands.GEMS) + Math.Max(0, amount);
                break;
            case 1:
                var statues = Statues(_context.Database, _idUser);
                int held = statues[_seasonId]?.Type == JTokenType.Integer ? (int)statues[_seasonId]! : -1;
                statues[_seasonId] = Math.Max(held, Math.Clamp(amount, 0, 3));
                _context.Database.SetState(_idUser, STATUES_STATE, statues.ToString(Formatting.None));
                break;
            case 0:
                string zone = (string?)prize["value"] ?? "";
                string trophy = (string?)prize["type_id"] ?? "";
                if (zone.Length == 0 || trophy.Length == 0) break;
                AddTrophy(_context.Database, _idUser, zone, trophy);
                break;
        }
    }

    /// <summary>One more trophy of a kind for a zone, in the stored trophies the elite room's cups are counted from.</summary>
    public static void AddTrophy(GameDatabase database, string idUser, string zone, string trophy)
    {
        var trophies = Trophies(database, idUser);
        var counts = trophies[zone] as JObject ?? new JObject();
        counts[trophy] = (counts[trophy]?.Type == JTokenType.Integer ? (int)counts[trophy]! : 0) + 1;
        trophies[zone] = counts;
        database.SetState(idUser, TROPHIES_STATE, trophies.ToString(Formatting.None));
    }

    /// <summary>Statue id to level; empty when none is stored or the stored text is unreadable.</summary>
    public static JObject Statues(GameDatabase database, string idUser) => ReadObject(database.GetState(idUser, STATUES_STATE));

    /// <summary>Zone id to trophy id to count.</summary>
    public static JObject Trophies(GameDatabase database, string idUser) => ReadObject(database.GetState(idUser, TROPHIES_STATE));

    private static JObject ReadObject(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new JObject();
        try
        {
            return JToken.Parse(text) as JObject ?? new JObject();
        }
        catch (JsonReaderException)
        {
            return new JObject();
        }
    }
}
