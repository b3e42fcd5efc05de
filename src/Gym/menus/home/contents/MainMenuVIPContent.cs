using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.VIP;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's VIP buttons, one per gym in the right column: each slides in while a visitor waits in its gym
/// and out when none does; a tap opens that gym's VIP video popup. Refreshed only on home-screen ticks.
/// </summary>
public sealed class MainMenuVIPContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    public const string SEASON_ICON_PREFIX = "button_vip_";
    public static readonly Vector2 MAIN_POSITION = new(-HomeLayout.COLUMN_X, -280f);
    public static readonly Vector2 SEASON_POSITION = new(-HomeLayout.COLUMN_X, -440f);

    private readonly IVIPRewards? _vipSystem;
    private readonly GymUISystem? _uiSystem;
    private readonly IShellGymReadings? _gymSystem;
    private readonly IAssetProvider? _assetProvider;
    private VIPButtonData _vipButton = null!;
    private VIPButtonData _seasonVipButton = null!;

    /// <param name="vipSystem">The VIP visitors; a scene without them has no VIP block at all.</param>
    public MainMenuVIPContent(GymUISystem uiSystem, IVIPRewards? vipSystem = null, IShellGymReadings? gymSystem = null, IAssetProvider? assetProvider = null)
    {
        _vipSystem = vipSystem;
        _uiSystem = uiSystem;
        _gymSystem = gymSystem;
        _assetProvider = assetProvider;
    }

    /// <summary>Whether the block is on the home screen (the scene has VIP visitors).</summary>
    public bool IsPresent => _vipSystem is not null;

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        if (!IsPresent) return;
        Root = UiBuilder.Panel(site.Content, "VIPContent");
        _vipButton = new VIPButtonData(site.Ui, Root, "VIPButton", MAIN_POSITION);
        _seasonVipButton = new VIPButtonData(site.Ui, Root, "SeasonVIPButton", SEASON_POSITION);
    }

    void INotifyHomeInitialized.HomeInitialized()
    {
        if (IsPresent) Init();
    }

    void INotifyHomeSubscribed.HomeSubscribed()
    {
        if (IsPresent) SubscribeToEvents();
    }

    void INotifyHomeUnsubscribed.HomeUnsubscribed()
    {
        if (IsPresent) UnSubscribeToEvents();
    }

    void IHomeTick.HomeTick()
    {
        if (IsPresent) Tick();
    }

    public UiElement Root { get; private set; } = null!;
    public VIPButtonData VipButton => _vipButton;
    public VIPButtonData SeasonVipButton => _seasonVipButton;

    /// <summary>Both buttons hidden at once; the season button's icon named after the season of this moment.</summary>
    public void Init()
    {
        _vipButton.HideInstantly();
        _seasonVipButton.HideInstantly();
        var icon = SEASON_ICON_PREFIX + (_gymSystem?.SeasonId ?? string.Empty).ToLowerInvariant();
        _seasonVipButton.SetIcon(icon, _assetProvider?.ProvideResourceByName<Sprite>(icon)?.Name);
    }

    public void SubscribeToEvents()
    {
        _vipButton.SubscribeToEvents(() => OnVIPButtonClicked(GymGeneralModel.MAIN_GYM_ID));
        _seasonVipButton.SubscribeToEvents(() => OnVIPButtonClicked(GymGeneralModel.SEASON_GYM_ID));
    }

    public void UnSubscribeToEvents()
    {
        _vipButton.UnSubscribeToEvents();
        _seasonVipButton.UnSubscribeToEvents();
    }

    public void Tick()
    {
        RefreshVIPButton(_vipButton, GymGeneralModel.MAIN_GYM_ID);
        RefreshVIPButton(_seasonVipButton, GymGeneralModel.SEASON_GYM_ID);
    }

    /// <summary>Slides the button in when a visitor became available, out when it is gone; otherwise leaves it.</summary>
    public void RefreshVIPButton(VIPButtonData buttonData, string gymId)
    {
        var available = _vipSystem?.IsVIPAvailable(gymId) == true;
        if (!buttonData.visible && available) buttonData.Show();
        else if (buttonData.visible && !available) buttonData.Hide();
    }

    public void OnVIPButtonClicked(string gymId) => _uiSystem?.ShowWatchVIPVideoPopup(gymId);
}
