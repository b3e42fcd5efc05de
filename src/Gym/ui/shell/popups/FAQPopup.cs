/*
 * Shows a fixed help text and turns a click on the support button into a mail link. LoadFaq
 * receives the player model and the link opener by injection, and OnSupportButtonClicked combines
 * the player's id and nick with system details through Mail, then hands the link to the opener.
 * The title and body keys are constants, so nothing has to be set before showing.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Injection;
using Platform.Links;
using Platform.UI;
using Tarvolin.Server;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>The help page: a few answers and a button that opens a support mail prefilled with the player's data.</summary>
public sealed class FAQPopup : GymPopup
{
    public const string TITLE_KEY = "UI_FAQ_TITLE";
    public const string BODY_KEY = "UI_FAQ_BODY";
    public const string SUPPORT_KEY = "UI_FAQ_SUPPORT";

    private ButtonBase? _supportButton;
    private UserModel? _userModel;
    private IUrlOpener? _urlOpener;

    /// <summary>
    /// Its address and subject are init-only, so changing them means assigning a new SupportMail
    /// before the click.
    /// </summary>
    public SupportMail Mail { get; set; } = new();

    /// <summary>The last link handed to the opener.</summary>
    public string? LastLink { get; private set; }

    protected override Vector2 PanelSize => new(940f, 1100f);

    [Inject]
    public void LoadFaq(UserModel? userModel, IUrlOpener? urlOpener)
    {
        // Either may be null: without a player model the mail carries an empty id and nick, and
        // without an opener a click only updates LastLink.
        _userModel = userModel;
        _urlOpener = urlOpener;
    }

    /// <summary>Opens the support mail.</summary>
    public void OnSupportButtonClicked()
    {
        // Built afresh on each click, so a changed nick is picked up. The version falls back to
        // "0" when the assembly has none.
        LastLink = Mail.BuildLink(_userModel?.id_user, _userModel?.nick.Value, RuntimeInformation.OSDescription,
            RuntimeInformation.ProcessArchitecture + " desktop", typeof(FAQPopup).Assembly.GetName().Version?.ToString() ?? "0");
        _urlOpener?.Open(LastLink);
    }

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        PopupContent.Title(build, Ui!, panel, TITLE_KEY);
        closeButton = build.CloseButton(panel);
        // The bottom inset reserves the support button's height with a padding on either side of
        // it.
        PopupContent.Body(build, Ui!, panel, BODY_KEY, theme.ButtonHeight + theme.Padding * 2f);
        _supportButton = PopupContent.Button(build, Ui!, panel, "SupportButton", SUPPORT_KEY, new Vector2(0.5f, 0f),
            new Vector2(560f, theme.ButtonHeight), theme.Positive, new Vector2(0f, theme.Padding));
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _supportButton?.onClick.AddListener(OnSupportButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        // Must name the same method as the subscription, or the listener stays attached.
        _supportButton?.onClick.RemoveListener(OnSupportButtonClicked);
    }
}
