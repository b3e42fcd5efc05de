/*
 * Shows a statue offer with a pulsing halo behind it for as long as the gym does not own the
 * statue. Initialization hides both, and each tick compares ownership with the button's active
 * state and calls ShowButton or HideButton only on a difference. These two methods keep the
 * button, the halo and the endless halo tween together, so the tween runs only while the offer
 * shows. HomeBuilt has to run before them, as it stores the tween engine and creates both
 * elements.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Menus.Offers;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's golden statue offer: shown with its sparkle while the statue is not owned.</summary>
public sealed class MainMenuGoldenStatueContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    /// <summary>
    /// Shared by the halo and the button, so changing it moves both.
    /// </summary>
    public const float Y = -760f;
    public const float SPARKLE_PERIOD = 0.8f;
    public const string SPARKLE_TWEEN_ID = "UI";

    private TweenEngine _tweens = null!;
    private ButtonBase _goldenStatueButton = null!;
    private UiElement _buttonParticles = null!;
    private readonly GymUISystem? _uiSystem;
    private readonly IOfferGym? _gymSystem;
    /// <summary>
    /// Handle of the endless tween, kept so that it can be killed; null while the offer is hidden.
    /// </summary>
    private Tween? _sparkle;

    public MainMenuGoldenStatueContent(GymUISystem uiSystem, IOfferGym? gymSystem = null)
    {
        _uiSystem = uiSystem;
        _gymSystem = gymSystem;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        _tweens = site.Tweens;
        var build = site.Build;
        var parent = site.Content;
        // The sparkle is a halo behind the button that breathes while the offer shows.
        _buttonParticles = UiBuilder.Image(parent, "GoldenStatueParticles", new Vector2(0f, 1f), new Vector2(176f, 176f), new Color(255, 214, 92, 110),
            new Vector2(HomeLayout.COLUMN_X, Y), 88f).Element;
        // With the pivot in the middle the halo grows evenly: at scale 1.18 its 176 units become
        // about 208, some 16 more on each side.
        _buttonParticles.Pivot = new Vector2(0.5f, 0.5f);
        // The halo is decoration and must not take taps.
        _buttonParticles.GetComponent<Image>()!.RaycastTarget = false;
        // Built after the halo, so that it is drawn on top of it.
        _goldenStatueButton = HomeColumnButton.Build(build, parent, "GoldenStatueButton", "$", "STATUE", new Color(222, 164, 28), Y);
    }

    public ButtonBase Button => _goldenStatueButton;
    public UiElement Particles => _buttonParticles;

    /// <summary>Whether the offer shows, read from the button's object.</summary>
    public bool IsShowingButton => _goldenStatueButton.Element.ActiveSelf;

    public void ShowButton()
    {
        _buttonParticles.SetActive(true);
        // A killed tween leaves the scale wherever it was, so each show starts again from the
        // normal size.
        _buttonParticles.LocalScale = Vector2.One;
        // The tween never ends by itself; without this a second call would leave two of them
        // scaling the same halo.
        _sparkle?.Kill();
        // One way takes 0.8 s and Yoyo plays it back, so a full breath lasts 1.6 s; -1 repeats it
        // without end.
        _sparkle = _tweens.ScaleTo(_buttonParticles, new Vector2(1.18f, 1.18f), SPARKLE_PERIOD).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetId(SPARKLE_TWEEN_ID);
        _goldenStatueButton.Element.SetActive(true);
    }

    public void HideButton()
    {
        // Stopped first, as a loop without end would otherwise go on scaling a hidden halo.
        _sparkle?.Kill();
        _sparkle = null;
        _buttonParticles.SetActive(false);
        _goldenStatueButton.Element.SetActive(false);
    }

    /// <summary>Hides the offer once the statue is owned; shows it while it is not.</summary>
    public void RefreshButton()
    {
        // Without a gym the statue counts as not owned, so the offer shows.
        var owned = _gymSystem?.HasGoldenStatue == true;
        // Acting only on a difference matters here: calling ShowButton on every tick would restart
        // the halo each time and it would never visibly grow.
        if (owned && IsShowingButton) HideButton();
        else if (!owned && !IsShowingButton) ShowButton();
    }

    public void Tick() => RefreshButton();

    public void SubscribeToEvents() => _goldenStatueButton.onClick.AddListener(OnGoldenStatueButtonClicked);

    public void UnSubscribeToEvents() => _goldenStatueButton.onClick.RemoveListener(OnGoldenStatueButtonClicked);

    /// <summary>
    /// Starts hidden, so an owner does not see the offer flash up; for others the first tick shows
    /// it.
    /// </summary>
    void INotifyHomeInitialized.HomeInitialized() => HideButton();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => RefreshButton();

    private void OnGoldenStatueButtonClicked() => _uiSystem?.ShowGoldenStatueMenu(null, null);
}
