namespace Tarvolin.Progression.SeasonSales;

/// <summary>The ids of the packs the game data defines: only those may be sold.</summary>
public interface IGameSeasonSaleInAppStaticDataReader
{
    IReadOnlyList<string> GetInApps();
}
