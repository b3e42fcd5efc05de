using Tarvolin.Gym.Configuration;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>
/// The in-app record ids of the static data, read at each ask: the reader is made before the game data is loaded
/// into the static model, and the sales start after.
/// </summary>
public sealed class SeasonSaleInAppStaticDataReader : IGameSeasonSaleInAppStaticDataReader
{
    private readonly GymGameStaticModel _staticModel;

    public SeasonSaleInAppStaticDataReader(GymGameStaticModel staticModel) => _staticModel = staticModel;

    public IReadOnlyList<string> GetInApps() => _staticModel.InApps.ToList();
}
