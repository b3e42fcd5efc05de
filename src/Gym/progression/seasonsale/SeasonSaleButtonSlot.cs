using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>
/// Where the home screen's season sale button takes its place once the home screen is built (the home screen is made
/// after the sales start); it is handed the last sale shown, so a button built late still shows it.
/// </summary>
public sealed class SeasonSaleButtonSlot : ISeasonSaleButton
{
    private ISeasonSaleButton? _button;
    private SeasonSaleModel? _sale;
    private bool _shown;
    private int _remaining = -1;

    /// <summary>The sale on offer now: the last one handed over while its button shows; null when none runs.</summary>
    public SeasonSaleModel? OfferedSale => _shown ? _sale : null;

    public void Attach(ISeasonSaleButton button)
    {
        _button = button;
        if (_sale is not null) button.SetSaleData(_sale);
        if (_shown) button.ShowButton();
        else button.HideButton();
        if (_remaining >= 0) button.Refresh(_remaining);
    }

    public void SetSaleData(SeasonSaleModel sale)
    {
        _sale = sale;
        _button?.SetSaleData(sale);
    }

    public void ShowButton()
    {
        _shown = true;
        _button?.ShowButton();
    }

    public void HideButton()
    {
        _shown = false;
        _button?.HideButton();
    }

    public void Refresh(int remainingSeconds)
    {
        _remaining = remainingSeconds;
        _button?.Refresh(remainingSeconds);
    }
}
