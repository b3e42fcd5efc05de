/*
 * Asks a two-way question and reports the answer through callbacks and HasAccepted. The text keys
 * can be set before or after the content exists: the setters keep them in fields that BuildContent
 * reads, and pass them on to labels already built. PreShow then localises both labels. The accept
 * button runs OnAcceptClicked, while the cancel button shares the close button's handler, so
 * refusing ends in OnCloseButtonClickedInternal.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>
/// A yes/no question with an accept and a cancel callback. Accepting leaves the popup shown (the callback hides it
/// or ends the game); the "no" button, the close button, the back key or a tap on the veil cancel and hide it.
/// </summary>
public sealed class BinaryChoicePopup : GymPopup
{
    public const string YES_KEY = "UI_YES";
    public const string NO_KEY = "UI_NO";

    private TextLocalize? _titleLabel;
    private TextLocalize? _descriptionLabel;
    private ButtonBase? _acceptButton;
    private ButtonBase? _cancelButton;
    private string _titleKey = string.Empty;
    private string _descriptionKey = string.Empty;

    /// <summary>
    /// Stays set between shows, as does onCancel, so a caller that reuses the popup must replace
    /// both or the previous question's callbacks run.
    /// </summary>
    public Action? onAccept { get; set; }

    public Action? onCancel { get; set; }

    /// <summary>The last answer: true after accept, false after cancel.</summary>
    public bool HasAccepted { get; private set; }

    public ButtonBase? AcceptButton => _acceptButton;

    public string TitleKey
    {
        set
        {
            // Kept even when there is no label yet, because BuildContent creates the label from
            // this field.
            _titleKey = value;
            if (_titleLabel is not null) _titleLabel.key = value;
        }
    }

    public string DescriptionKey
    {
        set
        {
            _descriptionKey = value;
            if (_descriptionLabel is not null) _descriptionLabel.key = value;
        }
    }

    /// <summary>
    /// Read from the label itself, so it is the text on display and not the key; empty until the
    /// content is built.
    /// </summary>
    public string TitleText => _titleLabel?.Element.GetComponent<Label>()?.Text ?? string.Empty;

    public string DescriptionText => _descriptionLabel?.Element.GetComponent<Label>()?.Text ?? string.Empty;

    protected override Vector2 PanelSize => new(900f, 720f);

    /// <summary>Accept: remembers the answer and runs the accept callback.</summary>
    public void OnAcceptClicked()
    {
        // Set before the callback runs, so that a callback reading HasAccepted already sees the
        // new answer.
        HasAccepted = true;
        onAccept?.Invoke();
    }

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        _titleLabel = PopupContent.Title(build, Ui!, panel, _titleKey);
        closeButton = build.CloseButton(panel);
        // The last argument keeps the text above the buttons: one button height plus a padding
        // below and a padding above the row.
        _descriptionLabel = PopupContent.Body(build, Ui!, panel, _descriptionKey, theme.ButtonHeight + theme.Padding * 2f);
        var size = new Vector2(360f, theme.ButtonHeight);
        var y = theme.Padding;
        // Both buttons hang from the panel's bottom centre. Offsets of -200 and 200 put them 400
        // apart, which at a width of 360 leaves a gap of 40.
        _cancelButton = PopupContent.Button(build, Ui!, panel, "NoButton", NO_KEY, new Vector2(0.5f, 0f), size, theme.Secondary, new Vector2(-200f, y));
        _acceptButton = PopupContent.Button(build, Ui!, panel, "YesButton", YES_KEY, new Vector2(0.5f, 0f), size, theme.Positive, new Vector2(200f, y));
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _acceptButton?.onClick.AddListener(OnAcceptClicked);
        _cancelButton?.onClick.AddListener(OnCloseButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        // Mirrors the subscription with the same methods; a listener left behind would run twice
        // per click after the next subscription.
        _acceptButton?.onClick.RemoveListener(OnAcceptClicked);
        _cancelButton?.onClick.RemoveListener(OnCloseButtonClicked);
    }

    protected override void PreShow()
    {
        _titleLabel?.Localize();
        _descriptionLabel?.Localize();
    }

    protected override void OnCloseButtonClickedInternal()
    {
        HasAccepted = false;
        onCancel?.Invoke();
    }
}
