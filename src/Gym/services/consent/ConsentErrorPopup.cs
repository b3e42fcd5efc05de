using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.Services.Consent;

/// <summary>
/// A notice for a failed consent request: a message and a close button. Nothing in the game opens it; a consent
/// failure never stops the start (see <see cref="TaskConsentForm"/>).
/// </summary>
public sealed class ConsentErrorPopup : Component
{
    /// <summary>Authored: the message.</summary>
    public Label? _label;

    /// <summary>Authored: the close button.</summary>
    public Button? _closeButton;

    /// <summary>Run when the close button is clicked while the popup is enabled.</summary>
    public Action? OnCloseButton;

    // Listened from the first frame, when the authored references are set; a click counts only while enabled.
    protected override void Start() => _closeButton?.OnClick.AddListener(OnCloseClicked);

    protected override void OnDestroy() => _closeButton?.OnClick.RemoveListener(OnCloseClicked);

    /// <summary>Shows or hides the popup.</summary>
    public void SetActive(bool show)
    {
        _label?.Element.SetActive(show);
        _closeButton?.Element.SetActive(show);
        SceneObject.SetActive(show);
    }

    public void ShowWithMessage(string message)
    {
        if (_label is not null) _label.Text = message;
    }

    private void OnCloseClicked()
    {
        if (IsActiveAndEnabled) OnCloseButton?.Invoke();
    }
}
