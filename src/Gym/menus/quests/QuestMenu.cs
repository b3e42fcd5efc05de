using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Progression.Quests;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Quests;

/// <summary>
/// The quest menu: the active quests in three rows with their progress and claim buttons, how many quests of the
/// line are done out of how many, and a note when no quest is left. A claim goes through the quest controller behind
/// the waiting popup; on success the reward flies to the top bar (gems as the server granted them, money paid here)
/// and the claimed row folds away and comes back, last, with the next quest.
/// </summary>
public sealed class QuestMenu : GymMenu
{
    public const string OBJECT_NAME = "QuestMenu";
    public const int WIDGETS = 3;
    public const float WIDGET_ANIMATION = 0.2f;
    public const float GEMS_FLY_DELAY = 0.25f;
    public const string TWEEN_ID = "UI";

    private readonly List<QuestWidget> _questWidgets = new();
    private QuestController? _questController;
    private CurrencySystem? _currency;
    private UiElement? _noMoreQuestsLabel;
    private Label? _questsAmountLabel;
    private UiElement? _rows;

    /// <summary>The quest controller and the money (paid directly where the scene has no currency effects).</summary>
    [Inject]
    public void LoadQuestMenu(QuestController? questController, CurrencySystem? currency)
    {
        _questController = questController;
        _currency = currency;
    }

    /// <summary>The home screen's quest block, whose bubble comes back after a claim (the home screen's own block when not set).</summary>
    public MainMenuQuestContent? mainMenuQuestContent { get; set; }

    public IReadOnlyList<QuestWidget> Widgets => _questWidgets;
    public bool NoMoreQuestsShown => _noMoreQuestsLabel?.ActiveSelf == true;
    public string QuestsAmountText => _questsAmountLabel?.Text ?? string.Empty;

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(1000f, 1220f), new Vector2(0.5f, 0.5f)).Element;
        panel.AnchoredPosition = new Vector2(0f, -60f);
        build.Header(panel, Text("UI_QUESTS_TITLE"));
        closeButton = build.CloseButton(panel);
        var counter = build.Panel(panel, "Counter", new Vector2(920f, 90f), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        counter.AnchoredPosition = new Vector2(0f, -theme.HeaderHeight - 30f);
        var caption = build.Text(counter, "Caption", Text("UI_QUESTS_DONE"), new Vector2(0f, 0.5f), new Vector2(500f, 80f), theme.BodySize, theme.TextMuted, new Vector2(40f, 0f));
        caption.Alignment = TextAlignment.Left;
        _questsAmountLabel = build.Text(counter, "Amount", "", new Vector2(1f, 0.5f), new Vector2(300f, 80f), theme.BodySize + 6f, theme.Header, new Vector2(-40f, 0f));
        _questsAmountLabel.Alignment = TextAlignment.Right;
        _questsAmountLabel.Bold = true;
        _rows = panel.AddChild(new UiElement("Rows")).Place(new Vector2(0.5f, 1f), new Vector2(QuestWidget.WIDTH, 3f * QuestWidget.HEIGHT + 40f),
            position: new Vector2(0f, -theme.HeaderHeight - 150f));
        _rows.AddComponent(new VerticalLayoutGroup { Spacing = 20f, ControlChildWidth = true, ControlChildHeight = true, ChildAlignment = TextAlignment.Top });
        for (var i = 0; i < WIDGETS; i++) _questWidgets.Add(new QuestWidget(Ui!, build, _rows, "QuestWidget" + i, _questController));
        _noMoreQuestsLabel = build.Text(panel, "NoMoreQuests", Text("UI_QUESTS_NO_MORE"), new Vector2(0.5f, 0.5f), new Vector2(800f, 200f), theme.BodySize, theme.TextMuted).Element;
        foreach (var widget in _questWidgets) widget.Initialize();
    }

    protected override void SubscribeToEventsInternal()
    {
        foreach (var widget in _questWidgets) widget.OnClaimCallback = OnClaimButtonClick;
    }

    protected override void UnSubscribeToEventsInternal()
    {
        foreach (var widget in _questWidgets) widget.OnClaimCallback = null;
    }

    protected override void PreShow() => RefreshData();

    protected override void GainFocusInternal() => RefreshData();

    /// <summary>Fresh progress for the active quests, then the rows and the counter.</summary>
    public void RefreshData()
    {
        _questController?.RefreshActiveQuestsProgress();
        RefreshVisuals();
    }

    public void RefreshVisuals()
    {
        if (_questController is null) return;
        if (_questsAmountLabel is not null)
            _questsAmountLabel.Text = _questController.GetCompletedQuestsAmount().ToString(CultureInfo.InvariantCulture) + "/"
                + _questController.GetTotalQuestsAmount().ToString(CultureInfo.InvariantCulture);
        var shown = 0;
        foreach (var slot in _questController.ActiveQuests)
        {
            if (slot is null || _questController.FindQuest(slot.currentQuestId) is not { } quest) continue;
            if (shown >= _questWidgets.Count) break;
            // Slot order binds the rows; their sibling order is what the player sees (a claimed row moves last).
            var widget = _questWidgets[shown];
            widget.SetData(quest);
            widget.RefreshVisuals();
            shown++;
        }
        for (var i = shown; i < _questWidgets.Count; i++) _questWidgets[i].Element.SetActive(false);
        _noMoreQuestsLabel?.SetActive(shown == 0);
    }

    /// <summary>The first row that shows the quest; null when none does.</summary>
    public QuestWidget? FindWidget(string questId) => _questWidgets.FirstOrDefault(widget => widget.Id == questId);

    public Sequence ShowWidget(QuestWidget widget) => widget.Show(WIDGET_ANIMATION);

    public Sequence HideWidget(QuestWidget widget) => widget.Hide(WIDGET_ANIMATION);

    /// <summary>The rows' claim: ignored for a quest the controller does not hold; otherwise claimed behind the waiting popup.</summary>
    public void OnClaimButtonClick(string questId)
    {
        if (_questController?.FindQuest(questId) is not { } quest) return;
        UiSystem?.ShowServerResponsePopup();
        var template = quest.Template;
        if (!_questController.Claim(questId, call => OnClaimedOk(call, questId, template), OnClaimedFail))
            UiSystem?.HideServerResponsePopup(0f, null);
    }

    public void OnClaimedOk(CallQuestsClaim call, string questId, QuestStaticModel questStaticModel)
    {
        UiSystem?.HideServerResponsePopup(0f, null);
        (mainMenuQuestContent ?? (UiSystem?.mainMenu as Home.GymMainMenu)?.QuestContent)?.RefreshNewQuestButton();
        PlayReward(questStaticModel);
        if (FindWidget(questId) is not { } widget)
        {
            RefreshData();
            return;
        }
        Ui!.Tweens.Sequence().SetId(TWEEN_ID).SetOwner(this)
            .AppendInterval(WIDGET_ANIMATION)
            .Append(HideWidget(widget))
            .AppendCallback(() =>
            {
                RefreshData();
                widget.Element.SetAsLastSibling();
            })
            .AppendInterval(WIDGET_ANIMATION)
            .Append(ShowWidget(widget));
    }

    public void OnClaimedFail(CallQuestsClaim call)
    {
        UiSystem?.HideServerResponsePopup(0f, null);
        Debug.LogError("Error claiming quest reward");
        RefreshData();
    }

    // Gems were granted by the server and came with the reply: they only fly. Money is the game's: paid here, once.
    private void PlayReward(QuestStaticModel quest)
    {
        if (quest.reward_resource.Length == 0 || quest.reward_amount.Length == 0) return;
        var amount = quest.reward_amount[0];
        var effects = UiSystem?.Effects;
        switch (quest.reward_resource[0])
        {
            case QuestController.GEMS_RESOURCE:
                effects?.ShowGemsExplosion();
                effects?.AddGemsAnimated(amount, Vector2.Zero, GEMS_FLY_DELAY);
                break;
            case QuestConstants.MONEY_RESOURCE:
                if (effects is null)
                {
                    _currency?.AddMoney(amount, GymGeneralModel.MAIN_GYM_ID);
                    break;
                }
                effects.ShowMoneyExplosion(GymGeneralModel.MAIN_GYM_ID, 0f);
                effects.AddMoneyAnimated(amount, Vector2.Zero, GymGeneralModel.MAIN_GYM_ID, 0f);
                break;
        }
    }

    private string Text(string key) => Ui?.Localization?.Get(key, "UI") ?? key;
}
