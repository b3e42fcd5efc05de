/*
 * Picks one of four contents from the competition system's state and swaps them under a shared
 * header. BuildContent creates them hidden, PreShow runs CheckCompetitionStatus to choose one, and
 * the tick then only refreshes what is up. Sending an athlete goes through the server, and its
 * success callback moves the menu from preparation to competing. The Show methods need
 * BuildContent to have run, and each sets the header, fills its content and records the state in
 * Shown.
 */
using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Competitions;
using Tarvolin.Server;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// The competition menu: under a common header, one content by the competition's state when the menu is about to
/// show: the rewards list of the next competition, the choice of the athlete to send, the sent athlete's race, or
/// the classification with the claim. Every state check hides the contents first, so none shows under another.
/// </summary>
public sealed class CompetitionMenu : GymMenu
{
    public const string OBJECT_NAME = "CompetitionMenu";
    public const string NEXT_TITLE_KEY = "UI_MAIN_MENU_COMPETITION_NEXT";
    public const string NEW_TITLE_KEY = "UI_COMPETITION_TITLE_NEW";
    public const string RUNNING_TITLE_KEY = "UI_COMPETITION_TITLE_RUNNING";
    public const string RESULTS_TITLE_KEY = "UI_COMPETITION_TITLE_RANKINGS";
    public const string UI_KEY = "UI";
    public const string CANT_COMPETE_KEY = "UI_COMPETITION_CANT_COMPETE";
    public const string LABEL_TITLE_KEY = "UI_LABEL_POPUP_TITLE";
    public const string GET_RESULTS_ERROR_KEY = "UI_COMPETITION_ERROR_GET_RESULTS";
    public const float RESULTS_WAIT = 0.7f;
    private const float PANEL_WIDTH = 1000f;
    private const float PANEL_HEIGHT = 1500f;
    /// <summary>
    /// Distance from the panel's top kept for the header and common content; all four state
    /// contents start below it.
    /// </summary>
    private const float CONTENT_TOP = 330f;

    /// <summary>
    /// NONE means that no content is up: there is no competition system, or no competition is
    /// active, has results or is near.
    /// </summary>
    public enum State { NONE, NEXT, PREPARATION, COMPETING, CLASSIFICATION }

    private CompetitionSystem? _competitionSystem;
    private GymGameStaticModel? _staticModel;
    private ICompetitionElites? _elites;
    private ICompetitionServer? _server;
    private IAssetProvider? _assets;
    private UserModel? _user;
    private Label? _menuTitle;
    private Platform.Tweens.Sequence? _slide;

    /// <summary>
    /// Must run before BuildContent, which hands these references to the contents as it constructs
    /// them; a later injection would not reach them. The last three may be null.
    /// </summary>
    [Inject]
    public void LoadCompetitionMenu(CompetitionSystem competitions, ICompetitionElites elites, ICompetitionServer server,
        GymGameStaticModel? staticModel = null, IAssetProvider? assets = null, UserModel? user = null)
    {
        _competitionSystem = competitions;
        _elites = elites;
        _server = server;
        _staticModel = staticModel;
        _assets = assets;
        _user = user;
    }

    public CompetitionMenuCommonContent? CommonContent { get; private set; }
    public CompetitionRewardsContent? NextContent { get; private set; }
    public CompetitionMenuPreparationContent? PreparationContent { get; private set; }
    public CompetitionMenuCompetingContent? CompetingContent { get; private set; }
    public CompetitionMenuClassificationContent? ClassificationContent { get; private set; }
    /// <summary>
    /// Changes only when a content is chosen, so it keeps its last value after the menu hides,
    /// until the next status check.
    /// </summary>
    public State Shown { get; private set; }
    public string Title => _menuTitle?.Text ?? "";

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, PANEL_HEIGHT), new Vector2(0.5f, 0.42f)).Element;
        _menuTitle = build.Header(panel, "");
        closeButton = build.CloseButton(panel);
        // One padding is left on each side: a padding of 30 would give a width of 940.
        float width = PANEL_WIDTH - 2f * ui.Theme.Padding;
        var body = UiBuilder.Panel(panel, "Body", ui.Theme.Padding, ui.Theme.Padding, ui.Theme.Padding, 0f);
        CommonContent = new CompetitionMenuCommonContent(ui, build, panel, width, _competitionSystem, _assets, _user);
        NextContent = new CompetitionRewardsContent(ui, body, width, CONTENT_TOP, _competitionSystem);
        PreparationContent = new CompetitionMenuPreparationContent(ui, build, body, width, CONTENT_TOP, _competitionSystem, _staticModel, _elites);
        // The competing content also gets its height, what remains of the panel below CONTENT_TOP
        // and above the bottom padding: 1500 - 30 - 330 = 1140 for a padding of 30.
        CompetingContent = new CompetitionMenuCompetingContent(ui, build, body, width, CONTENT_TOP, PANEL_HEIGHT - ui.Theme.Padding - CONTENT_TOP,
            _competitionSystem, _server);
        ClassificationContent = new CompetitionMenuClassificationContent(ui, build, body, width, CONTENT_TOP, _competitionSystem);
        // Everything starts hidden, so the first status check shows its content without a slide.
        HideContents();
    }

    /// <summary>
    /// The contents receive this menu's handlers here and drop them in UnSubscribeToEventsInternal;
    /// keep the two in step, or a button stays dead or fires twice.
    /// </summary>
    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        CommonContent?.InfoButton.onClick.AddListener(OnInfoButtonClicked);
        PreparationContent?.SubscribeToEvents(SendElite);
        CompetingContent?.SubscribeToEvents(FakeCheckForResults);
        ClassificationContent?.SubscribeToEvents(FakeClaimPrizes);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        // Removal works because the same method is named as when adding; a lambda would be a
        // different delegate and stay attached.
        CommonContent?.InfoButton.onClick.RemoveListener(OnInfoButtonClicked);
        PreparationContent?.UnSubscribeToEvents();
        CompetingContent?.UnSubscribeToEvents();
        ClassificationContent?.UnSubscribeToEvents();
    }

    /// <summary>
    /// The state is decided here, not in the tick, so a competition that ends while the menu is
    /// open does not by itself switch the content.
    /// </summary>
    protected override void PreShow()
    {
        CommonContent?.RefreshCompetitionDetails();
        CheckCompetitionStatus();
    }

    protected override void PreHide() => NextContent?.DisposeWidgets();

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        CommonContent?.UpdateTimeLabel();
        // Only one content is updated per tick. While both roots are active during a slide,
        // preparation goes first and the competing content waits.
        if (PreparationContent?.Root.ActiveSelf == true) PreparationContent.Refresh();
        else if (CompetingContent?.Root.ActiveSelf == true) CompetingContent.Tick();
    }

    /// <summary>
    /// The order of the checks is the priority: an active competition beats old results, and
    /// results beat the announcement of the next one. An ended competition without results falls
    /// through to the last check, and may leave the menu with only its header.
    /// </summary>
    public void CheckCompetitionStatus()
    {
        // Hiding first also makes SlideInOrShow find its source inactive, so a content chosen here
        // appears at once.
        HideContents();
        Shown = State.NONE;
        if (_competitionSystem is null) return;
        if (_competitionSystem.IsCompetitionActive())
        {
            // An athlete already sent leads to its race; otherwise the player still has to choose
            // one.
            if (_competitionSystem.IsSomeEliteCompeting()) ShowCompetingContent();
            else ShowPreparationContent();
        }
        else if (_competitionSystem.HasCompetitionEnded() && _competitionSystem.TryGetResults(out int tier)) ShowClassificationContent(tier);
        else if (_competitionSystem.IsNextCompetitionNear()) ShowNextContent();
    }

    public void ShowNextContent()
    {
        SetHeader(NEXT_TITLE_KEY, "Next competition", info: false, timeTab: true, close: true);
        NextContent!.PreShow();
        NextContent.Root.SetActive(true);
        Shown = State.NEXT;
    }

    public void ShowPreparationContent()
    {
        SetHeader(NEW_TITLE_KEY, "Send an athlete", info: true, timeTab: false, close: true);
        PreparationContent!.Show();
        PreparationContent.Root.SetActive(true);
        Shown = State.PREPARATION;
    }

    public void ShowCompetingContent()
    {
        SetHeader(RUNNING_TITLE_KEY, "Competing", info: true, timeTab: false, close: true);
        CompetingContent!.Show();
        // Slides only straight after a send, when the preparation content is still on screen. The
        // content was filled the line before, so it does not slide in empty.
        SlideInOrShow(PreparationContent!.Root, CompetingContent.Root);
        Shown = State.COMPETING;
    }

    public void ShowClassificationContent(int tier)
    {
        // The close button is hidden here, which leaves the claim as the way out this content
        // offers; FakeClaimPrizes closes the menu itself.
        SetHeader(RESULTS_TITLE_KEY, "Rankings", info: false, timeTab: false, close: false);
        ClassificationContent!.Show(tier);
        SlideInOrShow(CompetingContent!.Root, ClassificationContent.Root);
        Shown = State.CLASSIFICATION;
    }

    // From the content on screen (an athlete just sent) the next one slides in from the right; else it simply shows.
    private void SlideInOrShow(UiElement from, UiElement to)
    {
        if (!from.ActiveSelf)
        {
            to.SetActive(true);
            return;
        }
        // A slide still running is stopped first, so that two sequences never move the same roots.
        _slide?.Kill();
        _slide = GymUIAnimations.AnimateTabContent(Tweens, from, to, goToRight: false);
    }

    /// <summary>Sends the athlete when it can compete; the waiting popup covers the request.</summary>
    public void SendElite(EliteStaticModel athlete)
    {
        // Comparing with true also refuses when there is no competition system, so the call below
        // can rely on it.
        if (_competitionSystem?.CouldCompete(athlete.id) != true)
        {
            UiSystem?.ShowLabelPopup(LABEL_TITLE_KEY, CANT_COMPETE_KEY, null);
            return;
        }
        // The popup goes up before the request, so even an immediate answer finds it there to
        // hide.
        UiSystem?.ShowServerResponsePopup();
        _competitionSystem.SendElite(athlete.id, OnEliteSendSuccess, OnEliteSendFailed);
    }

    /// <summary>
    /// The competing content is shown from the popup's hide callback, so the change is not covered
    /// by it; without a UI system it is shown directly.
    /// </summary>
    private void OnEliteSendSuccess(string eliteId)
    {
        if (UiSystem is null) ShowCompetingContent();
        else UiSystem.HideServerResponsePopup(0f, ShowCompetingContent);
    }

    /// <summary>
    /// The preparation content stays up, so the player can try again. Neither code reaches the
    /// error popup.
    /// </summary>
    private void OnEliteSendFailed(int result, int errorCode) => UiSystem?.HideServerResponsePopup(0f, () => UiSystem.ShowErrorPopup(""));

    // The results come with the next start; a tap here only says so.
    public void FakeCheckForResults() =>
        UiSystem?.HideServerResponsePopup(RESULTS_WAIT, () => UiSystem.ShowLabelPopup(LABEL_TITLE_KEY, GET_RESULTS_ERROR_KEY, null));

    /// <summary>The claim: the tier's gems played in once per competition, then the menu closes as its close button would.</summary>
    public void FakeClaimPrizes(int tier)
    {
        // A negative tier claims nothing but still closes the menu.
        if (tier >= 0) _competitionSystem?.FakeClaimPrizes();
        OnCloseButtonClicked();
    }

    private void OnInfoButtonClicked() => UiSystem?.ShowCompetitionRewardsPopup();

    private void HideContents()
    {
        // A slide cut short leaves no content off the screen.
        _slide?.Kill();
        _slide = null;
        // A killed slide can leave a root partway across, so X returns to 0 while Y keeps its
        // layout value. Roots are null until BuildContent has made them.
        foreach (var root in new[] { NextContent?.Root, PreparationContent?.Root, CompetingContent?.Root, ClassificationContent?.Root })
            if (root is not null) root.AnchoredPosition = root.AnchoredPosition with { X = 0f };
        NextContent?.Root.SetActive(false);
        PreparationContent?.Root.SetActive(false);
        CompetingContent?.Root.SetActive(false);
        ClassificationContent?.Root.SetActive(false);
    }

    /// <summary>
    /// Each Show method passes all three switches, so nothing from the previous state's header is
    /// left over; a new state must do the same.
    /// </summary>
    private void SetHeader(string titleKey, string fallback, bool info, bool timeTab, bool close)
    {
        if (_menuTitle is not null) _menuTitle.Text = WidgetLook.Text(Ui!, titleKey, UI_KEY, fallback);
        CommonContent!.EnableInfoButton(info);
        CommonContent.EnableTimeTab(timeTab);
        closeButton?.Element.SetActive(close);
    }
}
