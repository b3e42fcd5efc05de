namespace Tarvolin.Engines.Gacha;

/// <summary>One possible prize of a category: its kind and its payload.</summary>
public class PrizeCategory
{
    public string type = "";
    public string json = "";
}
