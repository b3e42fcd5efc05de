using Tarvolin.Gym.Configuration;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The in-app record ids of the static data, taken when made.</summary>
public sealed class SeasonSaleInAppStaticDataReader : IGameSeasonSaleInAppStaticDataReader
{
    private readonly List<string> _inApps;

    public SeasonSaleInAppStaticDataReader(GymGameStaticModel staticModel) => _inApps = staticModel.InApps.ToList();

    public IReadOnlyList<string> GetInApps() => _inApps;
}
