using Newtonsoft.Json;
using SeasonSale;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The static section "seasonSale", read into the engine's records; a record that cannot be read is named and left out.</summary>
public sealed class SeasonSaleStaticDataReader : IGameSeasonSaleStaticDataReader
{
    private readonly GymGameStaticModel _staticModel;

    public SeasonSaleStaticDataReader(GymGameStaticModel staticModel) => _staticModel = staticModel;

    public IReadOnlyDictionary<string, SeasonSaleStaticModel> GetStaticSeasonSales()
    {
        var sales = new Dictionary<string, SeasonSaleStaticModel>();
        foreach (var (id, record) in _staticModel.seasonSaleStaticModels)
        {
            try
            {
                if (record?.ToObject<SeasonSaleStaticModel>() is { } sale) sales[id] = sale;
            }
            catch (JsonException exception)
            {
                Debug.LogError("#SeasonSale# The season sale " + id + " cannot be read: " + exception.Message);
            }
        }
        return sales;
    }
}
