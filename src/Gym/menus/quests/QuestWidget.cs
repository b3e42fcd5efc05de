using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Progression.Quests;
using Tarvolin.Template;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Quests;

/// <summary>
/// One quest row of the quest menu: the quest's title and description, its progress bar and text, its reward and
/// the claim button, which answers only while the quest is complete. The menu binds a quest, refreshes the row and
/// plays its fold (<see cref="Hide"/>) and unfold (<see cref="Show"/>).
/// </summary>
public sealed class QuestWidget
{
    public const string SHEET = "QUEST";
    public const string GEMS_ICON = "icon_gem";
    public const string MONEY_ICON = "icon_money";
    public const string COMPLETED_ICON = "icon_mission_on2";
    public const string IN_PROGRESS_ICON = "icon_mission_off2";
    public const string GEMS_RESOURCE = QuestController.GEMS_RESOURCE;
    public const float WIDTH = 920f;
    public const float HEIGHT = 290f;
    // The left column runs from the state icon to the claim button (230 wide, 40 in from the right): the bar and a
    // count with room for a goal of five digits ("20,000/20,000") at the caption size.
    private const float LEFT = 120f;
    private const float CLAIM_WIDTH = 230f;
    private const float CLAIM_LEFT = WIDTH - 40f - CLAIM_WIDTH;
    private const float COLUMN_WIDTH = CLAIM_LEFT - 20f - LEFT;
    private const float BAR_WIDTH = 260f;
    private const float COUNT_WIDTH = COLUMN_WIDTH - BAR_WIDTH - 10f;

    private static readonly Color GEM_COLOR = new(64, 214, 230);
    private static readonly Color MONEY_COLOR = new(255, 200, 40);
    private static readonly Color COMPLETED_COLOR = new(46, 96, 70);
    private static readonly Color IN_PROGRESS_COLOR = new(48, 55, 78);

    private readonly UiContext _ui;
    private readonly QuestController? _questController;
    private readonly CanvasGroup _content;
    private readonly Label _questTitle;
    private readonly Label _questDesc;
    private readonly Label _questProgressLabel;
    private readonly Label _questRewardLabel;
    private readonly ButtonBase _claimButton;
    private readonly Image _questCompletedIcon;
    private readonly Image _questRewardIcon;
    private readonly Image _questBackground;
    private readonly Color _questCompletedColor = COMPLETED_COLOR;
    private readonly Color _questInProgressColor = IN_PROGRESS_COLOR;
    private readonly ProgressBarWidget _progressBar;
    private readonly LayoutElement _layoutElement;
    private float _preferredHeight;
    private float _preferredWidth;
    private Quest? _questModel;

    public QuestWidget(UiContext ui, MenuBuilder build, UiElement parent, string name, QuestController? questController)
    {
        _ui = ui;
        _questController = questController;
        var theme = build.Theme;
        var row = parent.AddChild(new UiElement(name)).Place(new Vector2(0.5f, 1f), new Vector2(WIDTH, HEIGHT));
        Element = row;
        _layoutElement = row.AddComponent(new LayoutElement { PreferredWidth = WIDTH, PreferredHeight = HEIGHT });
        _content = row.AddComponent<CanvasGroup>();
        _questBackground = UiBuilder.Image(row, "Background", new Vector2(0.5f, 0.5f), new Vector2(WIDTH, HEIGHT - 20f), IN_PROGRESS_COLOR, default, theme.PanelRadius);
        var card = _questBackground.Element;
        _questCompletedIcon = UiBuilder.Image(card, "StateIcon", new Vector2(0f, 1f), new Vector2(56f, 56f), theme.Disabled, new Vector2(40f, -42f), 28f);
        _questTitle = Left(build.Text(card, "Title", "", new Vector2(0f, 1f), new Vector2(520f, 60f), theme.BodySize + 4f, theme.Text, new Vector2(120f, -40f)));
        _questTitle.Bold = true;
        // Up to two lines between the title and the bar, clear of the claim button; a longer one shrinks.
        _questDesc = Left(build.Text(card, "Description", "", new Vector2(0f, 1f), new Vector2(COLUMN_WIDTH, 72f), theme.CaptionSize, theme.TextMuted, new Vector2(LEFT, -100f)));
        _questDesc.Alignment = TextAlignment.TopLeft;
        _questDesc.WordWrap = true;
        _questDesc.AutoSize = true;
        _questDesc.MaxFontSize = theme.CaptionSize;
        _questDesc.MinFontSize = theme.CaptionSize * 0.75f;
        var barContainer = UiBuilder.Image(card, "ProgressBar", new Vector2(0f, 0f), new Vector2(BAR_WIDTH, 54f), theme.Panel, new Vector2(LEFT, 42f), 27f).Element;
        // The fill spans the bar's height and grows from its left end; the indicator rides its right end.
        var barFill = UiBuilder.Image(barContainer, "Fill", new Vector2(0f, 0.5f), new Vector2(54f, 0f), theme.Positive, default, 27f).Element;
        barFill.AnchorMin = Vector2.Zero;
        barFill.AnchorMax = new Vector2(0f, 1f);
        var indicator = UiBuilder.Image(barFill, "Indicator", new Vector2(1f, 0.5f), new Vector2(8f, 34f), theme.Text, new Vector2(-12f, 0f), 4f).Element;
        _progressBar = new ProgressBarWidget(ui.Tweens, barContainer, barFill) { minSize = 54f, progressIndicator = indicator };
        // The count sits right of the bar, clear of the indicator riding inside it.
        _questProgressLabel = build.Text(card, "ProgressLabel", "", new Vector2(0f, 0f), new Vector2(COUNT_WIDTH, 54f), theme.CaptionSize, theme.Text,
            new Vector2(LEFT + BAR_WIDTH + 10f, 42f));
        _questProgressLabel.Alignment = TextAlignment.Right;
        _questProgressLabel.AutoSize = true;
        _questProgressLabel.Bold = true;
        _questRewardIcon = UiBuilder.Image(card, "RewardIcon", new Vector2(1f, 1f), new Vector2(56f, 56f), GEM_COLOR, new Vector2(-214f, -42f), 18f);
        _questRewardLabel = Left(build.Text(card, "Reward", "", new Vector2(1f, 1f), new Vector2(160f, 60f), theme.BodySize, theme.Text, new Vector2(-40f, -40f)));
        _questRewardLabel.Bold = true;
        _claimButton = build.Button(card, "ClaimButton", Text("UI_QUESTS_CLAIM", "UI"), new Vector2(1f, 0f), new Vector2(CLAIM_WIDTH, 100f), theme.Positive, new Vector2(-40f, 32f));
    }

    /// <summary>The row's element (a child of the menu's row list).</summary>
    public UiElement Element { get; }

    public ButtonBase ClaimButton => _claimButton;
    public CanvasGroup Content => _content;
    public LayoutElement LayoutElement => _layoutElement;
    public string TitleText => _questTitle.Text;
    public string DescriptionText => _questDesc.Text;
    public string ProgressText => _questProgressLabel.Text;
    public UiElement ProgressLabelElement => _questProgressLabel.Element;
    public UiElement? ProgressIndicator => _progressBar.progressIndicator;
    public string RewardText => _questRewardLabel.Text;
    public Color BackgroundColor => _questBackground.Color;
    /// <summary>The sprite name the state icon stands for ("icon_mission_on2" or "icon_mission_off2").</summary>
    public string StateIconName { get; private set; } = IN_PROGRESS_ICON;
    /// <summary>The sprite name the reward icon stands for ("icon_gem" or "icon_money").</summary>
    public string RewardIconName { get; private set; } = GEMS_ICON;

    /// <summary>The quest's id; empty without a quest.</summary>
    public string Id => _questModel?.Id ?? string.Empty;

    /// <summary>Called with the quest's id when the claim button is pressed; set by the quest menu while it listens.</summary>
    public Action<string>? OnClaimCallback { get; set; }

    /// <summary>Remembers the row's size and hides the progress bar's indicator.</summary>
    public void Initialize()
    {
        _preferredHeight = _layoutElement.PreferredHeight;
        _preferredWidth = _layoutElement.PreferredWidth;
        _progressBar.ShowProgressIndicator(false);
    }

    /// <summary>Binds the quest and attaches the claim listener afresh.</summary>
    public void SetData(Quest quest)
    {
        _questModel = quest;
        _claimButton.onClick.RemoveAllListeners();
        _claimButton.onClick.AddListener(OnClaimButtonClicked);
    }

    public void RefreshVisuals()
    {
        if (_questModel is not { } quest) return;
        Element.SetActive(true);
        var completed = _questController?.IsQuestCompleted(quest) == true;
        _claimButton.interactable = completed;
        _questBackground.Color = completed ? _questCompletedColor : _questInProgressColor;
        StateIconName = completed ? COMPLETED_ICON : IN_PROGRESS_ICON;
        _questCompletedIcon.Color = completed ? _ui.Theme.Positive : _ui.Theme.Disabled;
        var gems = quest.GetResourceRewardId(0) == GEMS_RESOURCE;
        RewardIconName = gems ? GEMS_ICON : MONEY_ICON;
        _questRewardIcon.Color = gems ? GEM_COLOR : MONEY_COLOR;
        _questRewardIcon.CornerRadius = gems ? 12f : 30f;
        var key = quest.Template.description;
        _questTitle.Text = Text(key, SHEET);
        var target = _questController?.GetFormatPlusUnit(quest.GetTargetValue(0)) ?? quest.GetTargetValue(0).ToString(CultureInfo.InvariantCulture);
        _questDesc.Text = _ui.Localization?.Format(key + "_DESC", SHEET, target) ?? key + "_DESC";
        _questProgressLabel.Text = quest.GetVisualProgress(0);
        _questRewardLabel.Text = quest.GetResourceRewardAmount(0).ToDotSeparated("N0");
        _progressBar.UpdateProgress(quest.GetProgress(0));
    }

    /// <summary>Unfolds the row to its size over <paramref name="duration"/>, its content fading in from a fifth of the way.</summary>
    public Sequence Show(float duration) => _ui.Tweens.Sequence()
        .Append(_ui.Tweens.To(() => _layoutElement.PreferredHeight, h => _layoutElement.PreferredHeight = h, _preferredHeight, duration))
        .Join(_ui.Tweens.To(() => _layoutElement.PreferredWidth, w => _layoutElement.PreferredWidth = w, _preferredWidth, duration))
        .Insert(0.2f * duration, _ui.Tweens.Sequence()
            .AppendCallback(() => _content.Alpha = 0f)
            .Append(_ui.Tweens.FadeTo(_content, 1f, 0.8f * duration)));

    /// <summary>Fades the row out over <paramref name="duration"/> while its height folds to 0 from a fifth of the way.</summary>
    public Sequence Hide(float duration) => _ui.Tweens.Sequence()
        .AppendCallback(() => _content.Alpha = 1f)
        .Append(_ui.Tweens.FadeTo(_content, 0f, duration))
        .Insert(0.2f * duration, _ui.Tweens.To(() => _layoutElement.PreferredHeight, h => _layoutElement.PreferredHeight = h, 0f, 0.8f * duration));

    public void OnClaimButtonClicked()
    {
        if (OnClaimCallback is not null && _questModel is not null) OnClaimCallback(_questModel.Id);
    }

    private string Text(string key, string sheet) => _ui.Localization?.Get(key, sheet) ?? key;

    private static Label Left(Label label)
    {
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
