using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>What the game does when the engine shows, refreshes or hides a sale.</summary>
public interface IGameSeasonSaleEventListener
{
    void OnSeasonSaleShow(SeasonSaleModel sale);

    void OnSeasonSaleRefresh(SeasonSaleModel sale);

    void OnSeasonSaleHide(SeasonSaleModel sale);
}
