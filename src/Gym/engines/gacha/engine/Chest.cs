namespace Tarvolin.Engines.Gacha;

/// <summary>
/// One weighted chest of a gacha: its rows of prizes and, when <see cref="force_total"/> is 1 or
/// more, the total that the quantities of the rows of <see cref="force_qty_columns"/> (numbered from 1)
/// are adjusted to.
/// </summary>
public class Chest
{
    public string id = "";
    public int weight;
    public int force_total;
    public List<PrizeChest> prizes = new();
    public List<int> force_qty_columns = new();
}
