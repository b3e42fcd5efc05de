using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The season sales' purchases as the save holds them, by sale id.</summary>
public interface IGameSeasonSalePersistentDataController
{
    Dictionary<string, SeasonSalePersistentModel> GetPersistentSeasonSales();

    void SavePersistentSeasonSales(Dictionary<string, SeasonSalePersistentModel> seasonData);
}
