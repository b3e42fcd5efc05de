namespace Tarvolin.Progression.SeasonSales;

/// <summary>Reads a sale id, whatever its case, as one of the game's sales.</summary>
public static class SeasonSaleIds
{
    public static ESeasonSale Parse(string? id) =>
        Enum.TryParse<ESeasonSale>((id ?? "").ToUpperInvariant(), ignoreCase: false, out var sale) && Enum.IsDefined(sale) && !int.TryParse(id, out _)
            ? sale
            : ESeasonSale.NONE;
}
