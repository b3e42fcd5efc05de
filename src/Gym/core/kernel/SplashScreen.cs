using Platform.Hosting;
using System.Collections;
using System.Globalization;
using Platform.Injection;
using Platform.Links;
using Platform.Diagnostics;
using Platform.Localization;
using Platform.Scenes;
using Platform.Tweens;
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel.Splash;
using Tarvolin.Core.Screen;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// The first screen the player sees: it stays up until the game is ready, shows the progress of
/// the boot and then of scene id 1's load, the version and the user id, and reports a failed login
/// (error popup) or a refused version (forced-update popup). Drawn with the canvas UI from
/// <see cref="State"/> over a world backdrop of its own (<see cref="SplashBackdrop"/>).
/// </summary>
public class SplashScreen : LoadingScreen
{
    /// <summary>The kernel scene's object that carries the splash, and the name of its canvas.</summary>
    public const string OBJECT_NAME = "SplashScreen";

    /// <summary>Its step among the covers: over the plain loading screen.</summary>
    public const int LAYER_STEP = 10;
    public const int ENTER_SCENE_ID = 1;

    /// <summary>The forced-update popup's entrance: background fade, then the popup's rise from below.</summary>
    public const float FORCED_UPDATE_FADE_SECONDS = 0.5f;
    public const float FORCED_UPDATE_RISE = 500f;
    public const float FORCED_UPDATE_RISE_SECONDS = 0.2f;
    public const float FORCED_UPDATE_RISE_DELAY = 0.1f;

    /// <summary>Share of the bar that the boot graph fills before the scene load fills the rest.</summary>
    public const float BOOT_SHARE = 0.7f;

    /// <summary>The boot graph whose progress fills the first part of the bar; optional (authored reference).</summary>
    public TaskManager? bootTasks;

    private GameSettings _gameSettings = new();
    private LocalizationTable? _localization;
    private IUrlOpener? _urlOpener;
    private TweenEngine _tweens = null!;
    private SceneModel? _sceneModel;
    private SplashScreenLayout? _layout;
    private SceneObject? _backdrop;
    private RenderTexture? _picture;
    private FrameTime _time = null!;
    private IScreenLayers _layers = null!;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel, GameSettings gameSettings, FrameTime time, IScreenLayers layers, TweenEngine tweens,
        LocalizationTable? localization = null, IUrlOpener? urlOpener = null)
    {
        _tweens = tweens;
        _urlOpener = urlOpener;
        _layers = layers;
        Kernel = kernel;
        _time = time;
        _gameSettings = gameSettings;
        _localization = localization;
    }

    /// <summary>The splash on the object of that name among the loaded scenes, or null.</summary>
    public static SplashScreen? Find(SceneManager scenes, string objectName = OBJECT_NAME) =>
        scenes.FindObject(objectName)?.GetComponent<SplashScreen>();

    public SplashScreenState State { get; } = new();

    public Canvas? Root => _layout?.Root;

    /// <summary>The canvas group whose opacity the welcome-back step fades to 0.</summary>
    public CanvasGroup? canvasGroup => _layout?.Group;

    /// <summary>The bar's fill as drawn: the boot's share first, then the scene load's.</summary>
    public float DisplayedProgress
    {
        get
        {
            if (bootTasks is null) return Progress;
            return bootTasks.bootCompleted ? BOOT_SHARE + (1f - BOOT_SHARE) * Progress : BOOT_SHARE * bootTasks.GetBootProgress();
        }
    }

    public void ShowError(string text)
    {
        State.ShowError(text);
        Refresh();
    }

    public void Unlock(string text)
    {
        State.Unlock(text);
        Refresh();
    }

    public void RefreshUserInfo(string version, string userId)
    {
        State.RefreshUserInfo(version, userId);
        Refresh();
    }

    /// <summary>Bundle download messages.</summary>
    public void SetDownloadingText(string text)
    {
        State.DownloadingText = text;
        Refresh();
    }

    /// <summary>Opens the forced-update popup with this build's version.</summary>
    public void ShowForcedUpdate()
    {
        var opening = !State.ForcedUpdateVisible;
        State.ForceUpdate(_gameSettings.APP_VERSION, _localization is null ? null : (key, sheet) => _localization.Get(key, sheet));
        if (_layout is not null)
        {
            _layout.DownloadButton.OnClick.RemoveListener(OpenStorePage);
            _layout.DownloadButton.OnClick.AddListener(OpenStorePage);
        }
        Refresh();
        if (opening) PlayForcedUpdateEntrance();
    }

    /// <summary>Starts the change into scene id 1 with this splash as the loading screen.</summary>
    public void OnEnterButtonClick()
    {
        if (Kernel is null || _sceneModel is null)
            return;
        Kernel.EnterScene(_sceneModel, this);
    }

    /// <summary>
    /// The forced-update popup comes in: the dimmed background fades in over half a second while the popup,
    /// a tenth of a second later, rises into place from below in a fifth of a second, overshooting a little.
    /// </summary>
    private void PlayForcedUpdateEntrance()
    {
        if (_layout is null)
            return;
        var background = _layout.ForcedUpdateBackgroundGroup;
        var popup = _layout.ForcedUpdatePopup;
        var rest = popup.AnchoredPosition;
        background.Alpha = 0f;
        popup.AnchoredPosition = rest - new Vector2(0f, FORCED_UPDATE_RISE);
        _tweens.To(() => background.Alpha, alpha => background.Alpha = alpha, 1f, FORCED_UPDATE_FADE_SECONDS).SetUpdate(true);
        _tweens.To(() => popup.AnchoredPosition, position => popup.AnchoredPosition = position, rest, FORCED_UPDATE_RISE_SECONDS)
            .SetDelay(FORCED_UPDATE_RISE_DELAY).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>The forced-update popup's download button: the game's store page, where the new version is.</summary>
    public void OpenStorePage()
    {
        if (_urlOpener is null || !_urlOpener.Open(_gameSettings.URL_GOOGLE_PLAY))
            EngineLog.LogWarning("#Kernel# The store page could not be opened: '" + _gameSettings.URL_GOOGLE_PLAY + "'");
    }

    /// <summary>Gives the focus: the enter button answers clicks.</summary>
    public void GainFocus() => _layout?.Button.OnClick.AddListener(OnEnterButtonClick);

    public void LoseFocus() => _layout?.Button.OnClick.RemoveListener(OnEnterButtonClick);

    /// <summary>
    /// Routine: the backdrop stops and the whole splash fades to nothing over
    /// <paramref name="seconds"/> of real time, revealing the scene behind; then the canvas is switched off.
    /// A splash already hidden, or hidden meanwhile by another fade, ends it at once.
    /// </summary>
    public IEnumerator FadeOut(float seconds)
    {
        if (_layout is null) yield break;
        // The picture keeps its last frame and fades with the rest.
        _backdrop?.SetActive(false);
        if (!_layout.Root.ActiveSelf) yield break;
        var group = _layout.Group;
        var start = group.Alpha;
        var elapsed = 0f;
        while (seconds > 0f && elapsed < seconds)
        {
            if (!_layout.Root.ActiveSelf) yield break;
            yield return null;
            elapsed += _time.UnscaledDeltaTime;
            group.Alpha = start * (1f - Math.Min(1f, elapsed / seconds));
        }
        group.Alpha = 0f;
        _layout.Root.SetActive(false);
    }

    protected override void Awake()
    {
        _layout = new SplashScreenLayout(OBJECT_NAME);
        _layers.Place(_layout.Root, ScreenLayer.Cover, LAYER_STEP);
        _picture = new RenderTexture(SplashBackdrop.PICTURE_WIDTH, SplashBackdrop.PICTURE_HEIGHT, "Splash");
        _layout.Backdrop.Texture = _picture;
        _layout.Group.Alpha = 0f;
        _layout.Root.SetActive(false);
        _backdrop = SplashBackdrop.Build(SceneObject, _picture);
        _backdrop.SetActive(false);
        // The version is known before the login; the start-up step writes it again with the user id.
        State.RefreshUserInfo("v" + _gameSettings.APP_VERSION.ToString(CultureInfo.InvariantCulture), "");
        // The canvas is on the screen while this object is active, and goes with it.
        SceneObject.AddComponent<SceneCanvas>().Canvas = _layout.Root;
        Refresh();
    }

    protected override void Update()
    {
        if (_sceneModel is not null && IsVisible)
            Progress = _sceneModel.loadProgress;
        else if (IsVisible)
            RefreshBar();
    }

    protected override void OnProgressChanged(float progress)
    {
        State.Progress = progress;
        RefreshBar();
    }

    protected override void PlayShowTransition(Action onShown)
    {
        BeforeShow();
        SetShownInstantly(true);
        onShown();
    }

    protected override void PlayHideTransition()
    {
        // The kernel hides the splash as a screen; its opacity is left to the fade-out.
    }

    protected override void SetShownInstantly(bool shown)
    {
        if (shown)
            BeforeShow();
        _layout?.Root.SetActive(shown);
        _backdrop?.SetActive(shown);
        if (_layout is not null && shown)
            _layout.Group.Alpha = 1f;
    }

    private void BeforeShow()
    {
        _sceneModel = Kernel?.settings.GetSceneById(Kernel.settings.splashSceneId);
        State.BeforeShow();
        Refresh();
    }

    private void RefreshBar()
    {
        if (_layout is null)
            return;
        var shown = DisplayedProgress;
        _layout.Fill.FillAmount = shown;
        _layout.Status.Text = shown >= 1f ? "Ready" : "Loading... " + ((int)(shown * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void Refresh()
    {
        if (_layout is null)
            return;
        _layout.Version.Text = State.VersionText;
        _layout.UserId.Text = State.UserIdText;
        _layout.Downloading.Text = State.DownloadingText;
        _layout.ErrorPopup.SetActive(State.ErrorText is not null);
        _layout.ErrorText.Text = State.ErrorText ?? "";
        _layout.ForcedUpdateBackground.SetActive(State.ForcedUpdateVisible);
        _layout.ForcedUpdatePopup.SetActive(State.ForcedUpdateVisible);
        _layout.ForcedUpdateText.Text = State.ForcedUpdateText;
        _layout.DownloadText.Text = State.ForcedUpdateButtonText;
        _layout.EnterButton.SetActive(State.EnterButtonVisible);
        RefreshBar();
    }
}
