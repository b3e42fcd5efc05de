using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Engines.Gacha;

/// <summary>
/// The weighted loot-chest engine. A definition names prize categories and gachas (weighted chests
/// of prize rows); <see cref="Launch"/> picks a chest by weight, rolls each row against its odds up to
/// its remaining quantity, avoids giving the same prize twice, gives each prize a quantity in its
/// row's range, adjusts chosen rows to a forced total and answers the prizes as JSON. It runs
/// locally; the game's own draws are the server's.
/// <para>
/// A draw that cannot be made gives no prize and a log line: a gacha without a positive weight, a
/// row naming a category that is not defined or has no prizes, a forced-total row that is not there.
/// </para>
/// </summary>
public class GachaController
{
    private const string LOG_TAG = "#Gacha# ";
    private const int TRIES_FOR_A_NEW_PRIZE = 15;
    private const int ROLL_SCALE = 10000;

    private readonly IGachaRandom _random;

    public JObject? definition;
    public Dictionary<string, Category> categories = new();
    public Dictionary<string, List<Chest>> gachas = new();

    public GachaController() : this(new SystemGachaRandom())
    {
    }

    public GachaController(IGachaRandom random) => _random = random;

    /// <summary>Loads a definition; names it does not mention stay from earlier loads. False (logged) for text that is no definition.</summary>
    public virtual bool SetDefinition(string json)
    {
        try
        {
            definition = JObject.Parse(json);
        }
        catch (JsonException exception)
        {
            Debug.LogError(LOG_TAG + "Gacha definition is not a JSON object: " + exception.Message);
            return false;
        }
        foreach (var (name, prizes) in Members(definition["categories"]))
            categories[name] = new Category { prizes = Objects(prizes).Select(ReadPrize).ToList() };
        foreach (var (name, chests) in Members(definition["gachas"]))
            gachas[name] = Objects(chests).Select(ReadChest).ToList();
        return true;
    }

    /// <summary>A chest drawn by weight; null when the gacha is not defined or has no positive total weight.</summary>
    public virtual Chest? GetRandomChest(string gachaName)
    {
        if (!gachas.TryGetValue(gachaName, out var chests))
            return null;
        int total = chests.Sum(chest => Math.Max(0, chest.weight));
        if (total < 1)
            return null;
        int roll = _random.Next(total);
        int running = 0;
        foreach (var chest in chests)
        {
            running += Math.Max(0, chest.weight);
            if (roll < running)
                return chest;
        }
        return null;
    }

    /// <summary>The prizes of one draw as JSON; null for a gacha that is not defined.</summary>
    public virtual string? Launch(string gachaName)
    {
        if (!gachas.ContainsKey(gachaName))
            return null;
        var results = new List<PrizeResult>();
        if (GetRandomChest(gachaName) is not { } chest)
        {
            Debug.LogWarning(LOG_TAG + "Gacha " + gachaName + " has no chest of positive weight: no prize");
            return Write(results);
        }
        var columns = new Dictionary<int, List<PrizeResult>>();
        for (int k = 1; k <= chest.prizes.Count; k++)
            columns[k] = DrawRow(chest.prizes[k - 1], results, gachaName);
        if (chest.force_total >= 1)
            ForceTotal(chest, columns, gachaName);
        return Write(results);
    }

    public virtual void RemoveJsonFromCategoriesPrizes(string json)
    {
        foreach (var category in categories.Values)
            category.RemoveJsonFromPrizes(json);
    }

    /// <summary>Rolls a row until a roll fails or its quantity is used up; the row's column holds its new prizes, the latest first.</summary>
    private List<PrizeResult> DrawRow(PrizeChest row, List<PrizeResult> results, string gachaName)
    {
        var column = new List<PrizeResult>();
        if (row.qty < 1)
            return column;
        if (!categories.TryGetValue(row.category, out var category) || category.prizes.Count == 0)
        {
            Debug.LogWarning(LOG_TAG + "Gacha " + gachaName + " names category " + row.category + ", which has no prizes: no prize");
            return column;
        }
        while (row.qty >= 1 && _random.Next(ROLL_SCALE) < row.probability * ROLL_SCALE)
        {
            PrizeResult result = null!;
            bool isNew = false;
            for (int tries = 0; tries < TRIES_FOR_A_NEW_PRIZE && !isNew; tries++)
            {
                result = new PrizeResult(row, category.GetRandomPrize(_random)!, _random);
                isNew = !results.Any(known => known.type == result.type && known.json == result.json);
            }
            // After the tries a known prize is given all the same, outside the row's column.
            if (isNew)
                column.Insert(0, result);
            results.Add(result);
            row.qty--;
        }
        return column;
    }

    private void ForceTotal(Chest chest, Dictionary<int, List<PrizeResult>> columns, string gachaName)
    {
        var counted = new List<List<PrizeResult>>();
        foreach (int number in chest.force_qty_columns)
        {
            if (columns.TryGetValue(number, out var column))
                counted.Add(column);
            else
                Debug.LogWarning(LOG_TAG + "Gacha " + gachaName + " forces the total over row " + number + ", which chest " + chest.id + " has not");
        }
        int diff = chest.force_total - counted.Sum(column => column.Sum(result => result.value));
        foreach (var result in counted.SelectMany(column => column))
        {
            if (diff == 0)
                return;
            int candidate = result.value + diff;
            int value = diff >= 0 ? Math.Min(candidate, result.max) : Math.Max(candidate, result.min);
            diff = candidate - value;
            result.value = value;
        }
    }

    /// <summary>The results as a compact JSON array, members in the order "min", "max", "json", "highlight", "value", "type".</summary>
    private static string Write(List<PrizeResult> results) =>
        new JArray(results.Select(result => new JObject
        {
            ["min"] = result.min, ["max"] = result.max, ["json"] = result.json,
            ["highlight"] = result.highlight, ["value"] = result.value, ["type"] = result.type,
        })).ToString(Formatting.None);

    private static PrizeCategory ReadPrize(JObject prize) => new() { type = Text(prize["type"]), json = Text(prize["json"]) };

    private static Chest ReadChest(JObject chest) => new()
    {
        id = Text(chest["id"]),
        weight = Int(chest["weight"]),
        force_total = Int(chest["force_total"]),
        force_qty_columns = (chest["force_total_columns"] as JArray)?.Select(Int).ToList() ?? new List<int>(),
        prizes = Objects(chest["prizes"]).Select(row => new PrizeChest
        {
            category = Text(row["category"]),
            qty = Int(row["qty"]),
            force_qty = Text(row["force_qty"]),
            probability = row["probability"] is JValue { Type: JTokenType.Integer or JTokenType.Float } odds ? (double)odds : 1,
            highlight = row["hightlight"] is JValue { Type: JTokenType.Boolean } mark && (bool)mark,
        }).ToList(),
    };

    private static IEnumerable<(string Name, JToken? Value)> Members(JToken? token) =>
        token is JObject members ? members.Properties().Select(member => (member.Name, (JToken?)member.Value)) : [];

    private static IEnumerable<JObject> Objects(JToken? token) => token is JArray list ? list.OfType<JObject>() : [];

    // A number where an int is expected is truncated; anything else reads as 0.
    private static int Int(JToken? token) => token is JValue { Type: JTokenType.Integer or JTokenType.Float } number
        ? (int)Math.Clamp(Math.Truncate((double)number), int.MinValue, int.MaxValue)
        : 0;

    // A number where a text is expected is read as its text.
    private static string Text(JToken? token) => token is JValue { Value: not null } value
        ? Convert.ToString(value.Value, System.Globalization.CultureInfo.InvariantCulture) ?? ""
        : "";
}
