using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Evolution;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's evolution block: the EVOLVE button, which opens the evolution menu, and a "can evolve"
/// badge with the focus pulse on the button while the main gym can pay its next evolution.
/// </summary>
public sealed class MainMenuEvolutionContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    private readonly GymEvolutionSystem? _gymSystem;
    private HomeGymMenus _menus = null!;
    public const string EVOLUTION_BUTTON = "EvolutionButton";

    private ButtonBase _evolutionButton = null!;
    private UiElement _canEvolveIndicator = null!;
    private FocusPulse _focusSequence = null!;

    public MainMenuEvolutionContent(GymEvolutionSystem? evolution = null) => _gymSystem = evolution;

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        _menus = site.Menus;
        var build = site.Build;
        var parent = site.Content;
        var tweens = site.Tweens;
        _evolutionButton = HomeLayout.SideButton(build, parent, EVOLUTION_BUTTON, "EVOLVE", build.Theme.Header, HomeLayout.EVOLVE_Y);
        _canEvolveIndicator = HomeLayout.Badge(build, _evolutionButton.Element, "CanEvolveIndicator", "!", build.Theme.Positive).Element;
        _focusSequence = new FocusPulse(tweens, _evolutionButton.Element);
    }

    public ButtonBase EvolutionButton => _evolutionButton;
    public bool IndicatorShown => _canEvolveIndicator.ActiveSelf;
    public bool PulseRunning => _focusSequence.IsRunning;

    public void Init() => _canEvolveIndicator.SetActive(false);

    public void SubscribeToEvents() => _evolutionButton.onClick.AddListener(OnEvolutionButtonClicked);

    public void UnSubscribeToEvents() => _evolutionButton.onClick.RemoveListener(OnEvolutionButtonClicked);

    /// <summary>Switches the badge and the pulse only when the main gym's chance to evolve changes.</summary>
    public void Tick() => _focusSequence.FollowIndicator(_canEvolveIndicator, _gymSystem?.CanEvolveMainGym() == true);

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => Tick();

    private void OnEvolutionButtonClicked() => _menus.ShowEvolutionMenu();
}
