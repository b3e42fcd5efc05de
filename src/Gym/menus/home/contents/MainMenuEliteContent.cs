/*
 * Decides on each tick whether the ELITES button and its alert show, from the number of hired
 * athletes and from what the elite system allows. The button starts hidden; a tick either shows it
 * or, if it already shows, updates the alert and may hide it again. CanHireElite and CanTrainElite
 * go through the static athlete data and feed both decisions. HomeBuilt must run first, as it
 * creates the button and alert and stores the menus that a click opens.
 */
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Surface;
using Tarvolin.Progression.Elites;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's elite block: the ELITES button, shown once an athlete is hired or one can be hired (never
/// while the main gym is at its first evolution), with an alert while an athlete can be hired or trained.
/// </summary>
public sealed class MainMenuEliteContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    public const string ELITE_BUTTON = "EliteButton";

    private readonly IEliteHiring? _eliteSystem;
    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly IGymReadings? _gymSystem;
    private ButtonBase _eliteButton = null!;
    private UiElement _eliteAlertIcon = null!;
    /// <summary>
    /// Tick branches on this flag and not on the element, so both are changed together, in
    /// ShowButton and HideButton.
    /// </summary>
    private bool _buttonShowing;
    private HomeGymMenus? _menus;

    public MainMenuEliteContent(IEliteHiring? elites = null, GymGameStaticModel? staticModel = null, IGymReadings? gymSystem = null)
    {
        _eliteSystem = elites;
        _gameStaticModel = staticModel;
        _gymSystem = gymSystem;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var build = site.Build;
        var parent = site.Content;
        _menus = site.Menus;
        _eliteButton = HomeLayout.RightColumnButton(build, parent, ELITE_BUTTON, "ELITES", build.Theme.Secondary, HomeLayout.ELITE_Y);
        _eliteAlertIcon = HomeLayout.Badge(build, _eliteButton.Element, "EliteAlert", "!", HomeLayout.ALERT_COLOR).Element;
        // The badge stays off until a tick finds a reason for it.
        _eliteAlertIcon.SetActive(false);
    }

    public ButtonBase EliteButton => _eliteButton;
    public bool ButtonShowing => _buttonShowing;
    public bool AlertShowing => _eliteAlertIcon.ActiveSelf;

    public void ShowButton()
    {
        _eliteButton.Element.SetActive(true);
        _buttonShowing = true;
    }

    public void HideButton()
    {
        _eliteButton.Element.SetActive(false);
        _buttonShowing = false;
    }

    public void SubscribeToEvents() => _eliteButton.onClick.AddListener(OnEliteButtonClicked);

    public void UnSubscribeToEvents() => _eliteButton.onClick.RemoveListener(OnEliteButtonClicked);

    public void Tick()
    {
        var hired = _eliteSystem?.GetEliteHiredCount() ?? 0;
        if (!_buttonShowing)
        {
            // A hired athlete is enough at any evolution, as the evolution check sits in
            // CanHireElite only.
            if (hired > 0 || CanHireElite()) ShowButton();
            // The alert waits for the next tick: with nobody hired and one athlete available, the
            // first tick shows the button and the second the alert.
            return;
        }
        var wanted = CanHireElite() || CanTrainElite();
        // The alert is switched only on a change, not set again on every tick.
        if (_eliteAlertIcon.ActiveSelf != wanted) _eliteAlertIcon.SetActive(wanted);
        // Reached when the last chance to hire goes away with nobody hired. The alert is a child
        // of the button, so it disappears with it.
        if (hired == 0 && !CanHireElite()) HideButton();
    }

    /// <summary>Never at the main gym's first evolution; then as soon as one athlete of the static data can be hired.</summary>
    public bool CanHireElite()
    {
        if (_eliteSystem is null || _gameStaticModel is null) return false;
        // Without gym readings the evolution counts as 0, so nothing can be hired.
        if ((_gymSystem?.MainGymEvolution.CurrentValue ?? 0) == 0) return false;
        foreach (var id in _gameStaticModel.GetEliteStaticModels().Keys)
            if (_eliteSystem.CanHire(id)) return true;
        return false;
    }

    /// <summary>
    /// Stops at the first athlete that can be trained; an empty table gives false. Unlike hiring,
    /// this has no evolution check.
    /// </summary>
    public bool CanTrainElite()
    {
        if (_eliteSystem is null || _gameStaticModel is null) return false;
        foreach (var id in _gameStaticModel.GetEliteStaticModels().Keys)
            if (_eliteSystem.CanTrain(id)) return true;
        return false;
    }

    void INotifyHomeInitialized.HomeInitialized() => HideButton();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => Tick();

    /// <summary>
    /// Does nothing when the site gave no menus.
    /// </summary>
    private void OnEliteButtonClicked() => _menus?.ShowEliteMenu();
}
