namespace Tarvolin.Progression.SeasonSales;

/// <summary>Whether the player may be offered a sale with these parameters.</summary>
public interface IGameSeasonSaleParametersChecker
{
    bool IsSaleAvailableForUser(IReadOnlyList<string> parameters);
}
