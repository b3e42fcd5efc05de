using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>A message with a title and a text (both localisation keys) and an optional close callback; also the error popup.</summary>
public sealed class LabelPopup : GymPopup
{
    public const string OK_KEY = "UI_OK";

    private TextLocalize? _titleLabel;
    private TextLocalize? _descriptionLabel;
    private ButtonBase? _okButton;
    private string _titleKey = string.Empty;
    private string _descriptionKey = string.Empty;

    /// <summary>Runs after the popup was asked to hide by its close button, the back key or a tap on its veil.</summary>
    public Action? OnClose { get; set; }

    public string TitleKey
    {
        set
        {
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

    /// <summary>The texts shown (after the last show).</summary>
    public string TitleText => _titleLabel?.Element.GetComponent<Label>()?.Text ?? string.Empty;

    public string DescriptionText => _descriptionLabel?.Element.GetComponent<Label>()?.Text ?? string.Empty;

    protected override Vector2 PanelSize => new(900f, 720f);

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        _titleLabel = PopupContent.Title(build, Ui!, panel, _titleKey);
        closeButton = build.CloseButton(panel);
        _descriptionLabel = PopupContent.Body(build, Ui!, panel, _descriptionKey, theme.ButtonHeight + theme.Padding * 2f);
        _okButton = PopupContent.Button(build, Ui!, panel, "OkButton", OK_KEY, new Vector2(0.5f, 0f), new Vector2(440f, theme.ButtonHeight),
            theme.Accent, new Vector2(0f, theme.Padding));
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _okButton?.onClick.AddListener(OnCloseButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        _okButton?.onClick.RemoveListener(OnCloseButtonClicked);
    }

    protected override void PreShow()
    {
        _titleLabel?.Localize();
        _descriptionLabel?.Localize();
    }

    protected override void OnCloseButtonClickedInternal() => OnClose?.Invoke();
}
