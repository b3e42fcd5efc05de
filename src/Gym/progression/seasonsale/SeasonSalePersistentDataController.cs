/*
 * Holds one live dictionary that callers get and replace by reference, taking it from the save
 * records on load and putting it back on save.
 */
using SeasonSale;
using Tarvolin.Gym.Save;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The season sales' purchases, kept in the save's "seasonSaleModel" section.</summary>
public sealed class SeasonSalePersistentDataController : IGameSeasonSalePersistentDataController, ISaveSection
{
    private Dictionary<string, SeasonSalePersistentModel> seasonData = new();

    public Dictionary<string, SeasonSalePersistentModel> GetPersistentSeasonSales() => seasonData;

    public void SavePersistentSeasonSales(Dictionary<string, SeasonSalePersistentModel> seasonData) => this.seasonData = seasonData;

    /// <summary>
    /// A save without this section gives an empty dictionary, so nothing from an earlier load
    /// stays.
    /// </summary>
    void ISaveSection.Load(NeighbourSaveRecords records) => seasonData = records.seasonSaleModel ?? new();

    void ISaveSection.Save(NeighbourSaveRecords records) => records.seasonSaleModel = seasonData;
}
