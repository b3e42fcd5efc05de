using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The game's season sale definitions by id.</summary>
public interface IGameSeasonSaleStaticDataReader
{
    IReadOnlyDictionary<string, SeasonSaleStaticModel> GetStaticSeasonSales();
}
