using Platform.Injection;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.Services.Tracking;

/// <summary>
/// The confirmation shown before a platform asks for the advertising-tracking permission. When created it becomes the
/// tracking system's menu, moves to the persistent scene and hides itself; this platform never shows it, so only its
/// creation and <see cref="Hide"/> are used.
/// </summary>
public sealed class IdfaConfirmationMenu : Component
{
    /// <summary>Authored: the confirmation button.</summary>
    public Button? _button;

    /// <summary>Authored: the explanation.</summary>
    public Label? _text;

    /// <summary>Authored: the backdrop and the card.</summary>
    public UiElement? _background;
    public UiElement? _content;

    private IdfaSystem? _idfaSystem;
    private SceneManager? _scenes;
    private Action? _callback;

    [Inject]
    public void Load(IdfaSystem idfaSystem, SceneManager scenes)
    {
        _idfaSystem = idfaSystem;
        _scenes = scenes;
    }

    protected override void Awake()
    {
        if (_idfaSystem is not null) _idfaSystem.ConfirmationMenu = this;
        _scenes?.DontDestroyOnLoad(SceneObject);
        Hide();
    }

    public void Hide()
    {
        _button?.OnClick.RemoveAllListeners();
        _background?.SetActive(false);
        _content?.SetActive(false);
    }

    public void Show()
    {
        _button?.OnClick.AddListener(OnButtonClicked);
        _background?.SetActive(true);
        _content?.SetActive(true);
    }

    public void SetText(string text)
    {
        if (_text is not null) _text.Text = text;
    }

    public void SetCallback(Action? callback) => _callback = callback;

    public void OnButtonClicked() => _callback?.Invoke();
}
