using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Util;
using Tarvolin.Services.SignIn;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Settings;

/// <summary>
/// The settings menu: the music and sound switches, the link of the game account to the platform sign-in,
/// and the manual save to the server, usable again 120 s after the last server save.
/// </summary>
public sealed class SettingsMenu : GymMenu
{
    public const string OBJECT_NAME = "SettingsMenu";
    public const string LINK_TITLE = "UI_LABEL_POPUP_TITLE";
    public const string SIGN_IN_UNAVAILABLE = "UI_SETTINGS_SIGN_IN_UNAVAILABLE";
    public const float SAVE_POPUP_MIN_TIME = 1f;
    public const string SAVE_CAPTION = "SAVE NOW";
    /// <summary>The caption while the next manual save waits: a lone clock on the button reads as broken.</summary>
    public const string SAVE_WAIT_FORMAT = "NEXT SAVE IN {0}";

    private IMusicService? _music;
    private ISoundService? _sound;
    private IManualSave? _save;
    private ISocialSignIn? _signIn;
    private ButtonCheckbox? _musicCheckbox;
    private ButtonCheckbox? _soundCheckbox;
    private ButtonCheckbox? _connectCheckbox;
    private ButtonBase? _saveButton;
    private ButtonBase? _contactButton;
    private Label? _saveLabel;

    [Inject]
    public void LoadSettingsMenu(IMusicService? music, ISoundService? sound, IManualSave? save, ISocialSignIn? signIn)
    {
        _music = music;
        _sound = sound;
        _save = save;
        _signIn = signIn;
    }

    public ButtonCheckbox? MusicCheckbox => _musicCheckbox;
    public ButtonCheckbox? SoundCheckbox => _soundCheckbox;
    public ButtonCheckbox? ConnectCheckbox => _connectCheckbox;
    public ButtonBase? SaveButton => _saveButton;
    public ButtonBase? ContactButton => _contactButton;
    public string SaveCaption => _saveLabel?.Text ?? string.Empty;

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(960f, 1180f)).Element;
        build.Header(panel, "SETTINGS");
        closeButton = build.CloseButton(panel);
        _musicCheckbox = Row(build, panel, "Music", "Music", -230f);
        _soundCheckbox = Row(build, panel, "Sound", "Sound effects", -380f);
        _connectCheckbox = Row(build, panel, "Connect", "Link your account", -530f);
        build.Text(panel, "SocialDescription", "Sign in to keep your gym on every device.", new Vector2(0.5f, 1f), new Vector2(820f, 80f),
            theme.CaptionSize, theme.TextMuted, new Vector2(0f, -640f));
        _contactButton = build.Button(panel, "ContactButton", "HELP", new Vector2(0.5f, 0f), new Vector2(560f, theme.ButtonHeight), theme.Secondary,
            new Vector2(0f, 330f));
        _saveButton = build.Button(panel, "SaveButton", SAVE_CAPTION, new Vector2(0.5f, 0f), new Vector2(560f, theme.ButtonHeight), theme.Positive,
            new Vector2(0f, 190f));
        _saveLabel = _saveButton.Element.Find("Label")?.GetComponent<Label>();
        build.Text(panel, "SaveHint", "Saves your progress to the server.", new Vector2(0.5f, 0f), new Vector2(820f, 60f),
            theme.CaptionSize, theme.TextMuted, new Vector2(0f, 90f));
    }

    private static ButtonCheckbox Row(MenuBuilder build, UiElement panel, string name, string caption, float y)
    {
        var theme = build.Theme;
        var row = build.Panel(panel, name + "Row", new Vector2(840f, 130f), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        row.AnchoredPosition = new Vector2(0f, y);
        var label = build.Text(row, name + "Caption", caption, new Vector2(0.5f, 0.5f), new Vector2(520f, 80f), theme.BodySize, theme.Text, new Vector2(-120f, 0f));
        label.Alignment = TextAlignment.Left;
        var checkbox = build.Button<ButtonCheckbox>(row, name + "Checkbox", "", new Vector2(1f, 0.5f), new Vector2(200f, 90f), theme.Positive,
            new Vector2(-130f, 0f));
        return checkbox;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _musicCheckbox?.Init(_music?.IsMuted != true, OnMusicCheckboxClick);
        _soundCheckbox?.Init(_sound?.IsMuted != true, OnSoundCheckboxClick);
        _connectCheckbox?.Init(false, OnSocialCheckboxClick);
        RefreshSwitches();
    }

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

    private void OnContactButtonClick() => UiSystem?.ShowFAQPopup();

    protected override void PreShow()
    {
        RefreshSocialStatus();
        RefreshSaveButton();
    }

    protected override void TickInternal(float deltaTime) => RefreshSaveButton();

    // The switch flips the service, whatever the button reports.
    private void OnMusicCheckboxClick(bool active)
    {
        if (_music is not null) _music.IsMuted = !_music.IsMuted;
        RefreshSwitches();
    }

    private void OnSoundCheckboxClick(bool active)
    {
        if (_sound is not null) _sound.IsMuted = !_sound.IsMuted;
        RefreshSwitches();
    }

    private void RefreshSwitches()
    {
        Look(_musicCheckbox);
        Look(_soundCheckbox);
        Look(_connectCheckbox);
    }

    private void Look(ButtonCheckbox? checkbox)
    {
        if (checkbox is null) return;
        var theme = Ui!.Theme;
        checkbox.ChangeEnableColor(checkbox.IsSelected ? theme.Positive : theme.Disabled);
        var label = checkbox.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.Text = checkbox.IsSelected ? "ON" : "OFF";
    }

    private void RefreshSocialStatus()
    {
        _connectCheckbox?.SetState(_signIn?.IsAuthenticated == true, invokeCallback: false);
        RefreshSwitches();
    }

    // Linking goes through the sign-in's verified token only; without a sign-in service the player is told so.
    private void OnSocialCheckboxClick(bool active)
    {
        if (!active)
        {
            _signIn?.SignOff();
            RefreshSocialStatus();
            return;
        }
        if (_signIn is null)
        {
            ReportSignInUnavailable(UnavailableSocialSignIn.UNAVAILABLE);
            return;
        }
        _signIn.Authenticate(_ => RefreshSocialStatus(), ReportSignInUnavailable);
    }

    private void ReportSignInUnavailable(string error)
    {
        Debug.Log("OnSocialConnectButtonClick Authenticate error: " + error);
        RefreshSocialStatus();
        UiSystem?.ShowLabelPopup(LINK_TITLE, SIGN_IN_UNAVAILABLE, null);
    }

    private void OnSaveButtonClick()
    {
        if (_save is null || _save.GetManualSaveTimeLeft() > 0) return;
        _save.SaveNow();
        UiSystem?.ShowServerResponsePopup();
        UiSystem?.HideServerResponsePopup(SAVE_POPUP_MIN_TIME, null);
        RefreshSaveButton();
    }

    private void RefreshSaveButton()
    {
        if (_saveButton is null || _saveLabel is null) return;
        var left = _save?.GetManualSaveTimeLeft() ?? 0;
        _saveButton.interactable = _save is not null && left <= 0;
        _saveLabel.Text = left <= 0 ? SAVE_CAPTION : string.Format(CultureInfo.InvariantCulture, SAVE_WAIT_FORMAT, left.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.MINUTE));
    }
}
