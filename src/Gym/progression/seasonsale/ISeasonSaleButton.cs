using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>The home screen's season sale button as the sale handler drives it.</summary>
public interface ISeasonSaleButton
{
    void SetSaleData(SeasonSaleModel sale);

    void ShowButton();

    void HideButton();

    void Refresh(int remainingSeconds);
}
