using Platform.UI;
using Tarvolin.Template;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's server sale button, which never shows: at each focus gain it forgets its sale and hides,
/// and it would take a sale only after the first session, which nothing marks (no "FirstSession" preference is written). It is not initialised,
/// attached or ticked.
/// </summary>
public sealed class MainMenuSaleContent : INotifyHomeBuilt, INotifyHomeFocusGained
{
    private ButtonBase _saleButton = null!;
    private SaleDynamicModel? _saleModel;

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        _saleButton = HomeLayout.RightColumnButton(site.Build, site.Content, "SaleButton", "SALE", HomeLayout.ALERT_COLOR, HomeLayout.SALE_Y);
        _saleButton.Element.SetActive(false);
    }

    public ButtonBase SaleButton => _saleButton;
    public SaleDynamicModel? SaleModel => _saleModel;

    void INotifyHomeFocusGained.HomeFocusGained() => SetupSale();

    public void SetupSale()
    {
        _saleModel = null;
        // A sale would be chosen here after the first session, but nothing marks one: the button stays hidden.
        _saleButton.Element.SetActive(false);
    }
}
