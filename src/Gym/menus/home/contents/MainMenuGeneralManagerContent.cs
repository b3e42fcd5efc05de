/*
 * Keeps two buttons in the same place and shows one at a time, depending on whether the gym has a
 * general manager. Initialization starts with the offer, and each tick compares ownership with the
 * button now showing and swaps them only when they disagree. Both buttons share one click handler,
 * so a swap needs no change to the subscriptions. HomeBuilt has to come first, since the other
 * methods use the buttons it creates.
 */
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Menus.Offers;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's general manager: the offer button while the manager is not owned, the owned badge once hired; both open the offer.</summary>
public sealed class MainMenuGeneralManagerContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    /// <summary>
    /// Given to both buttons, so the swap looks like one button changing its face.
    /// </summary>
    public const float Y = -600f;

    private ButtonBase _generalManagerOnButton = null!;
    private ButtonBase _generalManagerOffButton = null!;
    private readonly GymUISystem? _uiSystem;
    private readonly IOfferGym? _gymSystem;
    /// <summary>
    /// Tells which button is active. It is false until initialization calls ShowOffButton, and the
    /// two show methods keep it in step with the elements.
    /// </summary>
    private bool _offButtonShowing;

    public MainMenuGeneralManagerContent(GymUISystem uiSystem, IOfferGym? gymSystem = null)
    {
        _uiSystem = uiSystem;
        _gymSystem = gymSystem;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var build = site.Build;
        var parent = site.Content;
        _generalManagerOffButton = HomeColumnButton.Build(build, parent, "GeneralManagerOffButton", "GM", "MANAGER", new Color(46, 150, 104), Y);
        _generalManagerOnButton = HomeColumnButton.Build(build, parent, "GeneralManagerOnButton", "GM", "HIRED", new Color(40, 86, 70), Y);
    }

    public ButtonBase OffButton => _generalManagerOffButton;
    public ButtonBase OnButton => _generalManagerOnButton;

    /// <summary>
    /// Sets both elements and the flag together, so exactly one button is active afterwards,
    /// whatever was showing before.
    /// </summary>
    public void ShowOffButton()
    {
        _generalManagerOffButton.Element.SetActive(true);
        _generalManagerOnButton.Element.SetActive(false);
        _offButtonShowing = true;
    }

    public void ShowOnButton()
    {
        _generalManagerOffButton.Element.SetActive(false);
        _generalManagerOnButton.Element.SetActive(true);
        _offButtonShowing = false;
    }

    /// <summary>The owned badge once the manager is hired, the offer while not.</summary>
    public void RefreshManagerButtons()
    {
        // Without a gym the manager counts as not owned, so the offer stays.
        var owned = _gymSystem?.HasGeneralManager == true;
        // With the offer showing, owned turning true swaps to the badge once; on later ticks
        // neither branch matches and no element is touched. If ownership is lost, the second
        // branch brings the offer back.
        if (owned && _offButtonShowing) ShowOnButton();
        else if (!owned && !_offButtonShowing) ShowOffButton();
    }

    public void Tick() => RefreshManagerButtons();

    /// <summary>
    /// The hidden button is subscribed too, so it works as soon as it is swapped in.
    /// UnSubscribeToEvents must remove the same two listeners.
    /// </summary>
    public void SubscribeToEvents()
    {
        _generalManagerOnButton.onClick.AddListener(OnGeneralManagerButtonClicked);
        _generalManagerOffButton.onClick.AddListener(OnGeneralManagerButtonClicked);
    }

    public void UnSubscribeToEvents()
    {
        _generalManagerOnButton.onClick.RemoveListener(OnGeneralManagerButtonClicked);
        _generalManagerOffButton.onClick.RemoveListener(OnGeneralManagerButtonClicked);
    }

    /// <summary>
    /// An owner also starts with the offer; the first tick replaces it with the badge.
    /// </summary>
    void INotifyHomeInitialized.HomeInitialized() => ShowOffButton();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => RefreshManagerButtons();

    private void OnGeneralManagerButtonClicked() => _uiSystem?.ShowGeneralManagerMenu(null, null);
}
