/*
 * Shows the player's settings and passes each click on to the service behind it. BuildContent
 * creates the controls, InitializeInternal gives the three switches their first state and
 * callbacks, and PreShow re-reads the texts, the sign-in state and the save button. The services
 * arrive through LoadSettingsMenu and may be null, so each use has its own way out. Sign-in runs
 * through callbacks: TryAuthenticate leads to CheckLink, whose result picks a popup. After a
 * change of state the code repaints through RefreshSwitches or RefreshSaveButton, and the latter
 * also runs on each tick to move the countdown.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Services.HelpDesk;
using Tarvolin.Services.SignIn;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Settings;

/// <summary>
/// The settings menu: the music and sound switches, the link of the game account to the platform sign-in,
/// the manual save to the server (usable again 120 s after the last server save), the help desk's FAQ and an
/// information line with the version, the player's user id and A/B test.
/// </summary>
public sealed class SettingsMenu : GymMenu
{
    public const string OBJECT_NAME = "SettingsMenu";
    public const string LINK_TITLE = "UI_LABEL_POPUP_TITLE";
    public const string SIGN_IN_FAILED = "UI_SETTINGS_SIGN_IN_FAILED";
    public const string ALREADY_LINKED = "UI_SETTINGS_ALREADY_LINKED_MESSAGE";
    public const string SUCCESS_LINKED = "UI_SETTINGS_SUCCESS_LINKED_MESSAGE";
    public const string FAIL_LINKED = "UI_SETTINGS_FAIL_LINKED_MESSAGE";
    public const string LOGOUT_TITLE = "UI_LOGOUT_ANDROID_TITLE";
    public const string LOGOUT_DESCRIPTION = "UI_LOGOUT_ANDROID_DESCRIPTION";
    /// <summary>
    /// Passed when the save popup is hidden. SaveNow returns nothing to wait for, so the popup is
    /// hidden in the same click that showed it and this minimum time is what keeps it readable.
    /// </summary>
    public const float SAVE_POPUP_MIN_TIME = 1f;
    public const string SAVE_CAPTION = "SAVE NOW";
    /// <summary>The caption while the next manual save waits: a lone clock on the button reads as broken.</summary>
    public const string SAVE_WAIT_FORMAT = "NEXT SAVE IN {0}";

    private IMusicService? _music;
    private ISoundService? _sound;
    private IManualSave? _save;
    private IAuthenticationSystem? _signIn;
    private AccountLinker? _linker;
    private IHelpSystem? _helpSystem;
    private RestartManager? _restartManager;
    private GameSettings? _gameSettings;
    private IGameStaticModel? _staticModel;
    private UserModel? _userModel;
    /// <summary>
    /// The controls below are null until BuildContent has run, which is why later methods test them
    /// before use.
    /// </summary>
    private Label? _gameVersionLabel;
    private Label? _playerIdLabel;
    private Label? _testabVariantLabel;
    private ButtonCheckbox? _musicCheckbox;
    private ButtonCheckbox? _soundCheckbox;
    private ButtonCheckbox? _connectCheckbox;
    private ButtonBase? _saveButton;
    private ButtonBase? _contactButton;
    private Label? _saveLabel;

    /// <summary>
    /// Needs to run before InitializeInternal: the music and sound switches take their state from
    /// the services there, and PreShow does not read the mute flags again.
    /// </summary>
    [Inject]
    public void LoadSettingsMenu(IMusicService? music, ISoundService? sound, IManualSave? save, IAuthenticationSystem? signIn, AccountLinker? linker,
        IHelpSystem? helpSystem, RestartManager? restartManager, GameSettings? gameSettings, IGameStaticModel? staticModel, UserModel? userModel)
    {
        _music = music;
        _sound = sound;
        _save = save;
        _signIn = signIn;
        _linker = linker;
        _helpSystem = helpSystem;
        _restartManager = restartManager;
        _gameSettings = gameSettings;
        _staticModel = staticModel;
        _userModel = userModel;
    }

    public ButtonCheckbox? MusicCheckbox => _musicCheckbox;
    public ButtonCheckbox? SoundCheckbox => _soundCheckbox;
    public ButtonCheckbox? ConnectCheckbox => _connectCheckbox;
    public ButtonBase? SaveButton => _saveButton;
    public ButtonBase? ContactButton => _contactButton;
    /// <summary>
    /// This and the three texts below read the live label, and give an empty string while the
    /// content is not built.
    /// </summary>
    public string SaveCaption => _saveLabel?.Text ?? string.Empty;
    public string GameVersionText => _gameVersionLabel?.Text ?? string.Empty;
    public string PlayerIdText => _playerIdLabel?.Text ?? string.Empty;
    public string TestAbText => _testabVariantLabel?.Text ?? string.Empty;

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(960f, 1300f)).Element;
        build.Header(panel, "SETTINGS");
        closeButton = build.CloseButton(panel);
        // The three rows hang from the panel's top in steps of 150. A row is 130 high, so 20 stays
        // free between two of them; a new row needs the same step and moves what lies below.
        _musicCheckbox = Row(build, panel, "Music", "Music", -230f);
        _soundCheckbox = Row(build, panel, "Sound", "Sound effects", -380f);
        _connectCheckbox = Row(build, panel, "Connect", "Link your account", -530f);
        build.Text(panel, "SocialDescription", WidgetLook.Text(Ui!, "UI_SETTINGS_SOCIAL_ANDROID_DESC", "UI", "Sign in to keep your gym on every device."), new Vector2(0.5f, 1f), new Vector2(820f, 80f),
            theme.CaptionSize, theme.TextMuted, new Vector2(0f, -640f));
        _contactButton = build.Button(panel, "ContactButton", "HELP", new Vector2(0.5f, 0f), new Vector2(560f, theme.ButtonHeight), theme.Secondary,
            new Vector2(0f, 450f));
        _saveButton = build.Button(panel, "SaveButton", SAVE_CAPTION, new Vector2(0.5f, 0f), new Vector2(560f, theme.ButtonHeight), theme.Positive,
            new Vector2(0f, 310f));
        // Kept because the caption changes with the countdown. It is found by the child name
        // "Label"; if that child is missing, RefreshSaveButton returns early and leaves the
        // button's state alone as well.
        _saveLabel = _saveButton.Element.Find("Label")?.GetComponent<Label>();
        build.Text(panel, "SaveHint", "Saves your progress to the server.", new Vector2(0.5f, 0f), new Vector2(820f, 60f),
            theme.CaptionSize, theme.TextMuted, new Vector2(0f, 210f));
        // The information lines stand 45 apart, measured from the panel's bottom, for texts 44
        // high. They start empty and are filled by RefreshUserInfo.
        _gameVersionLabel = InfoText(build, panel, "GameVersion", 120f);
        _playerIdLabel = InfoText(build, panel, "PlayerId", 75f);
        _testabVariantLabel = InfoText(build, panel, "TestAbVariant", 30f);
    }

    private static Label InfoText(MenuBuilder build, UiElement panel, string name, float y) =>
        build.Text(panel, name, "", new Vector2(0.5f, 0f), new Vector2(860f, 44f), build.Theme.CaptionSize * 0.85f, build.Theme.TextMuted, new Vector2(0f, y));

    /// <summary>
    /// Builds one switch line. The name is a prefix for three elements, so "Music" gives
    /// "MusicRow", "MusicCaption" and "MusicCheckbox"; it must differ from row to row to keep them
    /// apart.
    /// </summary>
    private static ButtonCheckbox Row(MenuBuilder build, UiElement panel, string name, string caption, float y)
    {
        var theme = build.Theme;
        var row = build.Panel(panel, name + "Row", new Vector2(840f, 130f), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        row.AnchoredPosition = new Vector2(0f, y);
        var label = build.Text(row, name + "Caption", caption, new Vector2(0.5f, 0.5f), new Vector2(520f, 80f), theme.BodySize, theme.Text, new Vector2(-120f, 0f));
        label.Alignment = TextAlignment.Left;
        // Created with an empty caption, since Look writes ON or OFF into the label later.
        var checkbox = build.Button<ButtonCheckbox>(row, name + "Checkbox", "", new Vector2(1f, 0.5f), new Vector2(200f, 90f), theme.Positive,
            new Vector2(-130f, 0f));
        return checkbox;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // The switch shows the opposite of the mute flag: muted gives off, not muted gives on.
        // Without a service the comparison of null with true also gives on.
        _musicCheckbox?.Init(_music?.IsMuted != true, OnMusicCheckboxClick);
        _soundCheckbox?.Init(_sound?.IsMuted != true, OnSoundCheckboxClick);
        // Starts as off without asking the sign-in; PreShow sets the real state through
        // RefreshSocialStatus.
        _connectCheckbox?.Init(false, OnSocialCheckboxClick);
        RefreshUserInfo();
        // Comes after the three Init calls because the painting reads the selected state they set.
        RefreshSwitches();
    }

    /// <summary>The version, the user id stored on this install, and the A/B test with its variants.</summary>
    public void RefreshUserInfo()
    {
        // With no injected settings, a new GameSettings supplies the version, so the line is never
        // left blank for that reason.
        if (_gameVersionLabel is not null)
            _gameVersionLabel.Text = "v" + (_gameSettings ?? new GameSettings()).APP_VERSION.ToString(CultureInfo.CurrentCulture);
        // Without a static model the line is just "ID: " with nothing after it.
        if (_playerIdLabel is not null) _playerIdLabel.Text = "ID: " + (_staticModel?.LocalUserId ?? "");
        // A player in no A/B test gets an empty line rather than "/ ()".
        if (_testabVariantLabel is not null && _userModel is not null)
            _testabVariantLabel.Text = _userModel.test_ab_current.Length == 0 ? ""
                : _userModel.test_ab_current + "/" + _userModel.test_ab_current_variant + " (" + _userModel.test_ab_data_variant + ")";
    }

    /// <summary>
    /// Only the two plain buttons are attached here; the switches already hold the callbacks given
    /// to Init. Named methods are used so that UnSubscribeToEventsInternal can remove exactly these
    /// listeners.
    /// </summary>
    protected override void SubscribeToEventsInternal()
    {
        _saveButton?.onClick.AddListener(OnSaveButtonClick);
        _contactButton?.onClick.AddListener(OnContactButtonClick);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _saveButton?.onClick.RemoveListener(OnSaveButtonClick);
        _contactButton?.onClick.RemoveListener(OnContactButtonClick);
    }

    // The help desk's FAQ; without a help desk in the scene, the support popup.
    private void OnContactButtonClick()
    {
        if (_helpSystem is not null) _helpSystem.ShowFAQS();
        else UiSystem?.ShowFAQPopup();
    }

    protected override void PreShow()
    {
        // Sign-in and save time can change while the menu is hidden, so they are read again before
        // it appears.
        RefreshUserInfo();
        RefreshSocialStatus();
        RefreshSaveButton();
    }

    /// <summary>
    /// Runs each tick so that the countdown moves and the button opens again by itself once the
    /// time left reaches 0.
    /// </summary>
    protected override void TickInternal(float deltaTime) => RefreshSaveButton();

    // The switch flips the service, whatever the button reports.
    private void OnMusicCheckboxClick(bool active)
    {
        if (_music is not null) _music.IsMuted = !_music.IsMuted;
        RefreshSwitches();
    }

    private void OnSoundCheckboxClick(bool active)
    {
        // Flips the service as the music switch does, without reading the argument. Both sides
        // agree because InitializeInternal started the switch from this same flag.
        if (_sound is not null) _sound.IsMuted = !_sound.IsMuted;
        RefreshSwitches();
    }

    /// <summary>
    /// Repaints from the state the checkboxes already hold; it asks no service. Call it after a
    /// state has changed, not to fetch one.
    /// </summary>
    private void RefreshSwitches()
    {
        Look(_musicCheckbox);
        Look(_soundCheckbox);
        Look(_connectCheckbox);
    }

    private void Look(ButtonCheckbox? checkbox)
    {
        // A switch that was not built is skipped, so callers need no check of their own.
        if (checkbox is null) return;
        var theme = Ui!.Theme;
        checkbox.ChangeEnableColor(checkbox.IsSelected ? theme.Positive : theme.Disabled);
        var label = checkbox.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.Text = checkbox.IsSelected ? "ON" : "OFF";
    }

    private void RefreshSocialStatus()
    {
        // The callback is held back on purpose: it is OnSocialCheckboxClick, and firing it would
        // begin a sign-in or a log-out merely because the menu was shown. A missing sign-in
        // service counts as signed out.
        _connectCheckbox?.SetState(_signIn?.IsAuthenticated() == true, invokeCallback: false);
        RefreshSwitches();
    }

    private void OnSocialCheckboxClick(bool active)
    {
        // The argument is the state the click asks for: on begins a sign-in, off asks about
        // logging out. Neither has happened yet, so both paths put the switch right when they end.
        if (active) TryAuthenticate();
        else TryLogOut();
    }

    // Linking goes through the sign-in's verified token only (the linker sends it).
    private void TryAuthenticate()
    {
        // A missing service takes the same road as a failed sign-in, so the switch goes back and
        // the player gets a message.
        if (_signIn is null)
        {
            ReportSignInError("no sign-in service");
            return;
        }
        // On success the switch is set first, then the link is checked; the sign-in's own result
        // value is not needed. A failure goes to ReportSignInError instead.
        _signIn.Authenticate(_ =>
        {
            RefreshSocialStatus();
            CheckLink();
        }, ReportSignInError);
    }

    private void ReportSignInError(string error)
    {
        // The error's text goes to the log only; the popup shows a general message.
        Debug.Log("OnSocialConnectButtonClick Authenticate error: " + error);
        RefreshSocialStatus();
        UiSystem?.ShowLabelPopup(LINK_TITLE, SIGN_IN_FAILED, null);
    }

    // Cancelling keeps the player signed in and the switch on.
    private void TryLogOut()
    {
        // With no UI system nobody can be asked, so the sign-off happens at once.
        if (UiSystem is null)
        {
            _signIn?.SignOff();
            RefreshSocialStatus();
            return;
        }
        // The first callback signs off, repaints, then closes the popup. The second, for
        // cancelling, sets the switch on without its callback, because that callback with true
        // would start a new sign-in.
        UiSystem.ShowBinaryChoicePopup(LOGOUT_TITLE, LOGOUT_DESCRIPTION, () =>
        {
            _signIn?.SignOff();
            RefreshSocialStatus();
            UiSystem?.HideBinaryChoicePopup();
        }, () => _connectCheckbox?.SetState(true, invokeCallback: false));
    }

    /// <summary>
    /// Does nothing without a linker. A result that has no case below ends without a popup.
    /// </summary>
    private void CheckLink() => _linker?.CheckLink(result =>
    {
        switch (result)
        {
            case AccountLinker.Result.AlreadyLinked:
                UiSystem?.ShowLabelPopup(LINK_TITLE, ALREADY_LINKED, null);
                break;
            case AccountLinker.Result.Linked:
                // The one result that restarts the game. The restart is handed to the popup as its
                // callback instead of being called here, so the message is not skipped.
                UiSystem?.ShowLabelPopup(LINK_TITLE, SUCCESS_LINKED, () => _restartManager?.Restart());
                break;
            case AccountLinker.Result.LinkFailed:
                UiSystem?.ShowLabelPopup(LINK_TITLE, FAIL_LINKED, null);
                break;
        }
    });

    private void OnSaveButtonClick()
    {
        // The time is asked again at the click, because the button's state dates from the last
        // refresh. A value of 0 or less lets the save through.
        if (_save is null || _save.GetManualSaveTimeLeft() > 0) return;
        _save.SaveNow();
        UiSystem?.ShowServerResponsePopup();
        UiSystem?.HideServerResponsePopup(SAVE_POPUP_MIN_TIME, null);
        // Repaints at once, so the wait shows without another tick.
        RefreshSaveButton();
    }

    private void RefreshSaveButton()
    {
        if (_saveButton is null || _saveLabel is null) return;
        // Without a save service the time left counts as 0: the caption stays "SAVE NOW", while
        // the next line still locks the button.
        var left = _save?.GetManualSaveTimeLeft() ?? 0;
        _saveButton.interactable = _save is not null && left <= 0;
        // With 0 left the caption is "SAVE NOW"; with 90 left it is "NEXT SAVE IN " followed by 90
        // seconds written in minutes and seconds.
        _saveLabel.Text = left <= 0 ? SAVE_CAPTION : string.Format(CultureInfo.InvariantCulture, SAVE_WAIT_FORMAT, left.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.MINUTE));
    }
}
