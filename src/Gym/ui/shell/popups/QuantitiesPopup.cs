/*
 * Shows a fixed explanation page and keeps a persistent mark that it has been seen. Showing the
 * popup neither reads nor writes that mark: the code that offers it checks HasBeenShownBefore and
 * calls MarkAsShown. The OK button shares the close button's handler, so both ways out behave
 * alike.
 */
using System.Numerics;
using Platform.Injection;
using Platform.Storage;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>
/// A one-time page that explains the big-number names (thousand, million, billion...). Whether it was shown is kept
/// in the preferences under "QUANTITIES_POPUP_SHOWN" (1 once shown), so it is offered once per install.
/// </summary>
public sealed class QuantitiesPopup : GymPopup
{
    public const string SHOWN_KEY = "QUANTITIES_POPUP_SHOWN";
    public const string TITLE_KEY = "UI_QUANTITIES_TITLE";
    public const string BODY_KEY = "UI_QUANTITIES_BODY";

    private PreferencesStore? _preferences;
    private ButtonBase? _okButton;

    [Inject]
    public void LoadQuantities(PreferencesStore? preferences) => _preferences = preferences;

    /// <summary>
    /// Without a preferences store the comparison is null == 1, which is false, so the page counts
    /// as not yet shown.
    /// </summary>
    public bool HasBeenShownBefore => _preferences?.GetInt(SHOWN_KEY) == 1;

    /// <summary>Stores the mark at once.</summary>
    public void MarkAsShown()
    {
        // With no store the mark is dropped silently, and HasBeenShownBefore stays false.
        if (_preferences is null) return;
        _preferences.SetInt(SHOWN_KEY, 1);
        // Saved right away, so the mark does not depend on a later save elsewhere.
        _preferences.Save();
    }

    protected override Vector2 PanelSize => new(940f, 1180f);

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        PopupContent.Title(build, Ui!, panel, TITLE_KEY);
        closeButton = build.CloseButton(panel);
        // Leaves room at the bottom for the OK button and a padding on both sides of it.
        PopupContent.Body(build, Ui!, panel, BODY_KEY, theme.ButtonHeight + theme.Padding * 2f);
        _okButton = PopupContent.Button(build, Ui!, panel, "OkButton", LabelPopup.OK_KEY, new Vector2(0.5f, 0f),
            new Vector2(440f, theme.ButtonHeight), theme.Accent, new Vector2(0f, theme.Padding));
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _okButton?.onClick.AddListener(OnCloseButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        // Undoes the subscription above, so that repeated subscribing does not stack handlers on
        // the button.
        _okButton?.onClick.RemoveListener(OnCloseButtonClicked);
    }
}
