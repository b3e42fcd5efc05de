namespace Tarvolin.Engines.Gacha;

/// <summary>One prize drawn: its kind, payload and quantity, with the quantity range of its row.</summary>
public class PrizeResult
{
    public string type = "";
    public int value;
    public bool highlight;
    public string json = "";
    public int max;
    public int min;

    /// <summary>An empty result with the value 0.</summary>
    public PrizeResult()
    {
    }

    /// <summary>
    /// Draws one prize of the category for the row. A payload that starts with "%" lists choices
    /// separated by ",", and one of them (untrimmed) is the payload.
    /// </summary>
    public PrizeResult(PrizeChest row, PrizeCategory prize, IGachaRandom random)
    {
        type = prize.type;
        json = prize.json;
        if (json.StartsWith('%'))
        {
            var choices = json[1..].Split(',');
            json = choices[random.Next(choices.Length)];
        }
        highlight = row.highlight;
        value = row.GetFinalQuantity(random);
        min = row.GetMin();
        max = row.GetMax();
    }
}
