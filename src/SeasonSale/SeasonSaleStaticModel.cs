namespace SeasonSale;

/// <summary>One yearly sale: the pack it sells, the day and month its window opens (00:00 UTC), how many hours it lasts.</summary>
public sealed class SeasonSaleStaticModel
{
    public string id = "";
    public string in_app = "";
    public bool repeatable;
    public int sale_begin_day;
    public int sale_begin_month;
    public int sale_duration;
    public List<string> exclude_parameters = new();
}
