using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>
/// Drives the home screen's season sale button from the engine's events: a game sale shown binds and shows the
/// button, a refresh rewrites its time once a second, a hide hides it, except the hides of the other sales the
/// engine's start sends right after showing the running one.
/// </summary>
public sealed class SeasonSaleEventHandler : IGameSeasonSaleEventListener
{
    private readonly ISeasonSaleButton _seasonSaleContent;
    private int lastTime = -1;
    private bool _blockSaleHide;
    private string _currentSaleID = "";
    private ESeasonSale _seasonSale;

    public SeasonSaleEventHandler(ISeasonSaleButton seasonSaleContent) => _seasonSaleContent = seasonSaleContent;

    public string CurrentSaleId => _currentSaleID;

    public void OnSeasonSaleShow(SeasonSaleModel sale)
    {
        _seasonSale = SeasonSaleIds.Parse(sale.ID);
        if (_seasonSale == ESeasonSale.NONE) return;
        _seasonSaleContent.SetSaleData(sale);
        _seasonSaleContent.ShowButton();
        _blockSaleHide = true;
        _currentSaleID = sale.ID;
    }

    public void OnSeasonSaleRefresh(SeasonSaleModel sale)
    {
        if (_seasonSale == ESeasonSale.NONE || sale.remainingTime == lastTime) return;
        _seasonSaleContent.Refresh(sale.remainingTime);
        _blockSaleHide = false;
        lastTime = sale.remainingTime;
    }

    public void OnSeasonSaleHide(SeasonSaleModel sale)
    {
        if (_blockSaleHide && sale.ID != _currentSaleID) return;
        _seasonSaleContent.HideButton();
    }
}
