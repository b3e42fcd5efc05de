using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's marketing block: the MARKETING button, which opens the office on its marketing tab.</summary>
public sealed class MainMenuMarketingContent
{
    private readonly HomeGymMenus _menus;
    private readonly ButtonBase _marketingButton;

    public MainMenuMarketingContent(MenuBuilder build, UiElement parent, HomeGymMenus menus)
    {
        _menus = menus;
        _marketingButton = HomeLayout.SideButton(build, parent, "MarketingButton", "MARKETING", build.Theme.Secondary, HomeLayout.MARKETING_Y);
    }

    public ButtonBase MarketingButton => _marketingButton;

    public void RefreshStreetInfo() { }

    public void RefreshIfShow() { }

    public void SubscribeToEvents() => _marketingButton.onClick.AddListener(OnMarketingButtonClicked);

    public void UnSubscribeToEvents() => _marketingButton.onClick.RemoveListener(OnMarketingButtonClicked);

    public void Tick() { }

    private void OnMarketingButtonClicked() => _menus.ShowOfficeMenu(HomeGymMenus.MARKETING_TAB);
}
