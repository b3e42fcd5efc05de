using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Localization;
using Platform.UI;
using Tarvolin.Core.Data;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// The first screen the player sees: it stays up until the game is ready, shows the load progress
/// of scene id 1, the version and the user id, and reports a failed login (error popup) or a
/// refused version (forced-update popup). Drawn with the canvas UI from <see cref="State"/>.
/// </summary>
public class SplashScreen : LoadingScreen
{
    public const int SORT_ORDER = 1100;
    public const int ENTER_SCENE_ID = 1;

    private readonly UiScreen? _uiScreen;
    private readonly GameSettings _gameSettings = new();
    private readonly LocalizationTable? _localization;
    private SceneModel? _sceneModel;
    private CanvasGroup? _group;
    private Image? _fill;
    private Label? _versionLabel;
    private Label? _userIdLabel;
    private Label? _downloadingLabel;
    private Label? _errorLabel;
    private UiElement? _errorPopup;
    private UiElement? _updatePopup;
    private Label? _updateLabel;
    private UiElement? _enterButtonElement;
    private Button? _enterButton;

    public SplashScreen()
    {
    }

    [ActivatorUtilitiesConstructor]
    public SplashScreen(Kernel kernel, UiScreen uiScreen, GameSettings gameSettings, LocalizationTable? localization = null)
    {
        Kernel = kernel;
        _uiScreen = uiScreen;
        _gameSettings = gameSettings;
        _localization = localization;
    }

    public SplashScreenState State { get; } = new();

    public Canvas? Root { get; private set; }

    /// <summary>The canvas group whose opacity the welcome-back step fades to 0.</summary>
    public CanvasGroup? canvasGroup => _group;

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

    public void ShowLoginError(Server.LoginErrorEvent error)
    {
        State.OnLoginError(error, _gameSettings.APP_VERSION, _localization is null ? null : (key, sheet) => _localization.Get(key, sheet));
        Refresh();
    }

    /// <summary>Starts the change into scene id 1 with this splash as the loading screen.</summary>
    public void OnEnterButtonClick()
    {
        if (Kernel is null || _sceneModel is null)
            return;
        Kernel.EnterScene(_sceneModel, this);
    }

    /// <summary>Gives the focus: the enter button answers clicks.</summary>
    public void GainFocus() => _enterButton?.OnClick.AddListener(OnEnterButtonClick);

    public void LoseFocus() => _enterButton?.OnClick.RemoveListener(OnEnterButtonClick);

    protected override void Awake()
    {
        Root = new Canvas("SplashScreen") { SortOrder = SORT_ORDER };
        _group = Root.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        Root.SetActive(false);
        var panel = Root.AddChild(new UiElement("Panel"));
        panel.Stretch();
        panel.AddComponent(new Image { Color = new Color(18, 22, 34) });

        AddLabel(panel, "Title", new Vector2(0.5f, 0.62f), new Vector2(900f, 140f), 80f, true).Text = "GYM";
        var bar = panel.AddChild(new UiElement("Bar"));
        bar.Place(new Vector2(0.5f, 0.42f), new Vector2(720f, 36f));
        bar.AddComponent(new Image { Color = new Color(60, 66, 84), CornerRadius = 18f });
        var fill = bar.AddChild(new UiElement("Fill"));
        fill.Stretch();
        _fill = fill.AddComponent(new Image { Color = new Color(255, 196, 0), CornerRadius = 18f, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal });
        _downloadingLabel = AddLabel(panel, "Downloading", new Vector2(0.5f, 0.37f), new Vector2(900f, 60f), 30f, false);
        _versionLabel = AddLabel(panel, "Version", new Vector2(0.15f, 0.04f), new Vector2(300f, 50f), 28f, false);
        _userIdLabel = AddLabel(panel, "UserId", new Vector2(0.7f, 0.04f), new Vector2(600f, 50f), 28f, false);

        _enterButtonElement = panel.AddChild(new UiElement("EnterButton"));
        _enterButtonElement.Place(new Vector2(0.5f, 0.28f), new Vector2(420f, 110f));
        _enterButtonElement.AddComponent(new Image { Color = new Color(80, 170, 90), CornerRadius = 24f });
        _enterButton = _enterButtonElement.AddComponent(new Button());
        AddLabel(_enterButtonElement, "Text", new Vector2(0.5f, 0.5f), new Vector2(400f, 100f), 44f, true).Text = "ENTER";

        _errorPopup = AddPopup(panel, "ErrorPopup", out _errorLabel);
        _updatePopup = AddPopup(panel, "ForcedUpdatePopup", out _updateLabel);
        _uiScreen?.AddCanvas(Root);
        Refresh();
    }

    protected override void Update()
    {
        if (_sceneModel is not null && IsVisible)
            Progress = _sceneModel.loadProgress;
    }

    protected override void OnDestroy()
    {
        if (Root is not null)
            _uiScreen?.RemoveCanvas(Root);
    }

    protected override void OnProgressChanged(float progress)
    {
        State.Progress = progress;
        if (_fill is not null)
            _fill.FillAmount = progress;
    }

    protected override void PlayShowTransition(Action onShown)
    {
        BeforeShow();
        SetShownInstantly(true);
        onShown();
    }

    protected override void PlayHideTransition()
    {
        // The kernel hides the splash as a screen; its opacity is left to the welcome-back fade.
    }

    protected override void SetShownInstantly(bool shown)
    {
        if (shown)
            BeforeShow();
        Root?.SetActive(shown);
        if (_group is not null && shown)
            _group.Alpha = 1f;
    }

    private void BeforeShow()
    {
        _sceneModel = Kernel?.settings.GetSceneById(ENTER_SCENE_ID);
        State.BeforeShow();
        Refresh();
    }

    private void Refresh()
    {
        if (_versionLabel is null)
            return;
        _versionLabel.Text = State.VersionText;
        _userIdLabel!.Text = State.UserIdText;
        _downloadingLabel!.Text = State.DownloadingText;
        _errorPopup!.SetActive(State.ErrorText is not null);
        _errorLabel!.Text = State.ErrorText ?? "";
        _updatePopup!.SetActive(State.ForcedUpdateVisible);
        _updateLabel!.Text = State.ForcedUpdateText;
        _enterButtonElement!.SetActive(State.EnterButtonVisible);
    }

    private static Label AddLabel(UiElement parent, string name, Vector2 anchor, Vector2 size, float fontSize, bool bold)
    {
        var element = parent.AddChild(new UiElement(name));
        element.Place(anchor, size);
        return element.AddComponent(new Label { FontSize = fontSize, Bold = bold, Color = Color.White });
    }

    private static UiElement AddPopup(UiElement parent, string name, out Label text)
    {
        var popup = parent.AddChild(new UiElement(name));
        popup.Place(new Vector2(0.5f, 0.5f), new Vector2(860f, 420f));
        popup.AddComponent(new Image { Color = new Color(40, 44, 60), CornerRadius = 28f });
        text = AddLabel(popup, "Text", new Vector2(0.5f, 0.5f), new Vector2(800f, 380f), 40f, false);
        popup.SetActive(false);
        return popup;
    }
}
