using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Progression.Quests;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's quest block: the quest button in the left column, whose icon tells whether a quest waits to be
/// claimed, and the info bubble, shown once at the first refresh, once at every change between the two states and
/// once after each claim. A tap opens the quest menu.
/// </summary>
public sealed class MainMenuQuestContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    /// <summary>What the button shows.</summary>
    public enum eQuestMode
    {
        NONE = 0,
        COMPLETED = 1,
        IN_PROGRESS = 2,
    }

    public const string COMPLETED_ICON = "icon_mission_on";
    public const string IN_PROGRESS_ICON = "icon_mission_off";
    public const string COMPLETED_KEY = "UI_MAIN_MENU_QUEST_DIALOG_COMPLETED";
    public const string IN_PROGRESS_KEY = "UI_MAIN_MENU_QUEST_DIALOG_IN_PROGRESS";
    public const string SHEET = "UI";
    /// <summary>The button's centre from the top-left corner of the home screen's content: the left column's first place.</summary>
    public static readonly Vector2 BUTTON_POSITION = new(HomeLayout.COLUMN_X, -280f);

    private static readonly Color COMPLETED_COLOR = new(255, 200, 40);
    private static readonly Color IN_PROGRESS_COLOR = new(150, 156, 176);

    private readonly QuestController? _questController;
    private readonly GymUISystem? _uiSystem;
    private UiContext? _ui;
    private ButtonBase _questButton = null!;
    private Image _questButtonIcon = null!;
    private Label _questButtonMark = null!;
    private MainMenuInfoWidget _questInfoWidget = null!;
    private eQuestMode _questMode;
    private bool _questInfoShown;

    public MainMenuQuestContent(GymUISystem uiSystem, QuestController? questController = null)
    {
        _questController = questController;
        _uiSystem = uiSystem;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var ui = _ui = site.Ui;
        var build = site.Build;
        var parent = site.Content;
        var theme = build.Theme;
        _questButton = build.Button(parent, "QuestButton", "", new Vector2(0f, 1f), HomeLayout.COLUMN_BUTTON_SIZE, theme.Secondary, BUTTON_POSITION);
        // Placed by its centre and round, like every button of the column.
        _questButton.Element.Pivot = new Vector2(0.5f, 0.5f);
        if (_questButton.Element.GetComponent<Image>() is { } background) background.CornerRadius = HomeLayout.COLUMN_BUTTON_SIZE.X * 0.5f;
        _questButtonIcon = UiBuilder.Image(_questButton.Element, "QuestIcon", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), IN_PROGRESS_COLOR, new Vector2(0f, 16f), 32f);
        _questButtonIcon.Element.Pivot = new Vector2(0.5f, 0.5f);
        _questButtonMark = build.Text(_questButtonIcon.Element, "Mark", "?", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), 48f, theme.Panel);
        _questButtonMark.Element.Pivot = new Vector2(0.5f, 0.5f);
        _questButtonMark.Bold = true;
        var caption = build.Text(_questButton.Element, "Caption", Text("UI_QUESTS_BUTTON"), new Vector2(0.5f, 0f), new Vector2(180f, 40f), 24f, theme.Text, new Vector2(0f, 14f));
        caption.Bold = true;
        // The button takes the tap, not its drawings.
        _questButtonIcon.RaycastTarget = false;
        _questButtonMark.RaycastTarget = false;
        caption.RaycastTarget = false;
        _questInfoWidget = new MainMenuInfoWidget(ui, build, parent, "QuestInfo");
        _questButton.Element.SetActive(false);
    }

    public ButtonBase QuestButton => _questButton;
    public MainMenuInfoWidget QuestInfoWidget => _questInfoWidget;
    public eQuestMode QuestMode => _questMode;
    /// <summary>The bubble of the current state has come and gone.</summary>
    public bool QuestInfoShown => _questInfoShown;
    /// <summary>The sprite name the button's icon stands for.</summary>
    public string QuestIconName { get; private set; } = IN_PROGRESS_ICON;

    /// <summary>The home screen's initialisation step: as after a claim, so the first refresh shows the bubble.</summary>
    public void Init() => RefreshNewQuestButton();

    /// <summary>Back to no state, so that the next refresh shows the bubble again (the quest menu calls it after a claim).</summary>
    public void RefreshNewQuestButton()
    {
        _questMode = eQuestMode.NONE;
        _questInfoShown = false;
    }

    public void SubscribeToEvents() => _questButton.onClick.AddListener(OnQuestButtonClicked);

    public void UnSubscribeToEvents() => _questButton.onClick.RemoveListener(OnQuestButtonClicked);

    /// <summary>The home screen's tick: the button and the bubble follow whether a quest waits to be claimed.</summary>
    public void RefreshQuestButton()
    {
        if (_questButton.Element.Parent is { ActiveInHierarchy: false }) return;
        if (_questController?.HasQuestToClaim == true) ShowQuestButtonAsCompleted();
        else ShowQuestButtonAsInProgress();
    }

    public bool ShowQuestButtonAsCompleted() => ShowQuestButton(eQuestMode.COMPLETED, COMPLETED_ICON, COMPLETED_COLOR, COMPLETED_KEY);

    public bool ShowQuestButtonAsInProgress() => ShowQuestButton(eQuestMode.IN_PROGRESS, IN_PROGRESS_ICON, IN_PROGRESS_COLOR, IN_PROGRESS_KEY);

    private bool ShowQuestButton(eQuestMode mode, string icon, Color color, string key)
    {
        if (_questMode == mode) return false;
        _questMode = mode;
        QuestIconName = icon;
        _questButtonIcon.Color = color;
        _questButtonMark.Text = mode == eQuestMode.COMPLETED ? "!" : "?";
        _questInfoWidget.ShowInfo(Text(key), color, _questButtonMark.Text, () => _questInfoShown = true);
        _questButton.Element.SetActive(true);
        return true;
    }

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => RefreshQuestButton();

    private void OnQuestButtonClicked() => _uiSystem?.ShowQuestMenu();

    private string Text(string key) => _ui?.Localization?.Get(key, SHEET) ?? key;
}
