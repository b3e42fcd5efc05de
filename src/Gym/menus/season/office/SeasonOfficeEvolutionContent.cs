/*
 * Builds the season gym's reopening tab and starts a reopening in either of its two ways.
 * UpdateLabelsAndPrices reads the prestige figures, decides whether the reopening panel or the
 * blocked panel shows, and stores the points a reopening would earn. The free button goes straight
 * to StartPrestige, while the gem button first makes an in-game purchase, whose result decides
 * whether StartPrestige runs. Both ways hand over the stored points, so PreShow or
 * UpdateLabelsAndPrices has to run before a click. The buttons react only between
 * SubscribeToEvents and UnSubscribeToEvents.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Composition;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// The season office's evolution tab: the prestige points held, the points and multiplier a reopening would bring,
/// and the two ways to reopen: free (the areas reset) or for gems through the in-game exchange (the areas kept).
/// While the reopening would give too little, a panel names the least multiplier instead.
/// </summary>
public sealed class SeasonOfficeEvolutionContent
{
    /// <summary>The in-game exchange that reopens for gems.</summary>
    public const string REOPEN_BUTTON = "ReopenButton";
    /// <summary>
    /// Key of the exchange's record in the static model; the gem price comes from that record's
    /// amount.
    /// </summary>
    public const string IN_GAME_ID = "SEASON_REOPEN";
    public const string IN_GAME_CONTEXT = "SEASON_EVOLUTION";
    // The single-precision 1.009 the balance was made with, compared as a double.
    private const double LEAST_SHOWN_MULTIPLIER = 1.009f;
    private const float POPUP_MIN_TIME = 0.5f;

    private readonly UiContext _ui;
    private readonly IGymPrestige _prestige;
    private readonly IGymCommands _commands;
    private readonly IInGameSystem? _inGameSystem;
    private readonly GymUISystem? _uiSystem;
    private readonly string _gymId;
    /// <summary>
    /// Null when the static model has no such exchange. The gem button and its note are then
    /// hidden, and a gem click does nothing.
    /// </summary>
    private readonly InGameStaticModel? _inGame;
    private readonly Label _currentFlakesLabel;
    private readonly Label _profitsLabel;
    private readonly Label _nextEvolutionFlakesLabel;
    private readonly Label _multiplierLabel;
    private readonly Label _minimumMultiplierLabel;
    private readonly UiElement _reopenContent;
    private readonly UiElement _blockedContent;
    private readonly ButtonBase _reopenButton;
    private readonly ButtonPriceReactive _reopenGemsButton;
    /// <summary>
    /// Points shown as the next reward, written only by UpdateLabelsAndPrices and zero until it
    /// first runs. StartPrestige passes on this value without calculating it again, so the amount
    /// handed over is the one on the label.
    /// </summary>
    private double _nextPrestigeAmount;

    public SeasonOfficeEvolutionContent(UiContext ui, GameMenuServices services, IGymPrestige prestige, IInGameSystem? inGameSystem,
        GymUISystem? uiSystem, UiElement panel, float width, string gymId)
    {
        _ui = ui;
        _prestige = prestige;
        _commands = services.Commands;
        _inGameSystem = inGameSystem;
        _uiSystem = uiSystem;
        _gymId = gymId;
        // Asked without the lookup's missing-record report: a bundle without the exchange simply offers no gem reopening.
        _inGame = services.StaticModel.inGames.GetValueOrDefault(IN_GAME_ID);
        var build = new MenuBuilder(ui);
        var theme = build.Theme;
        var top = new Vector2(0.5f, 1f);

        var held = WidgetLook.Card(ui, panel, "Held", new Vector2(width, 220f), new Vector2(0f, 0f));
        WidgetLook.Line(ui, held.Element, "Caption", WidgetLook.Text(ui, "UI_WINTER_REOPENING_OWNED", "UI", "Prestige points"), 40f, 55f, width - 80f, 50f, theme.CaptionSize, theme.TextMuted);
        _currentFlakesLabel = WidgetLook.Line(ui, held.Element, "Amount", "", 40f, 125f, width - 80f, 80f, theme.TitleSize, theme.Accent, bold: true);
        _profitsLabel = WidgetLook.Line(ui, held.Element, "Profits", "", 40f, 185f, width - 80f, 44f, theme.CaptionSize, theme.Text);

        // Starts 250 below the top, which clears the 220 high card of held points by 30. The
        // blocked panel takes the same space, so only one of the two may be active at a time.
        _reopenContent = UiBuilder.Panel(panel, "ReopenContent", 0f, 0f, 0f, 250f);
        var next = WidgetLook.Card(ui, _reopenContent, "Next", new Vector2(width, 220f), new Vector2(0f, 0f));
        WidgetLook.Line(ui, next.Element, "Caption", WidgetLook.Text(ui, "UI_WINTER_REOPENING_EARN", "UI", "A reopening now earns"), 40f, 55f, width - 80f, 50f, theme.CaptionSize, theme.TextMuted);
        _nextEvolutionFlakesLabel = WidgetLook.Line(ui, next.Element, "Amount", "", 40f, 125f, width * 0.5f, 80f, theme.TitleSize, theme.Positive, bold: true);
        _multiplierLabel = WidgetLook.Line(ui, next.Element, "Multiplier", "", width * 0.55f, 125f, width * 0.4f, 80f, theme.TitleSize, theme.Secondary, bold: true);
        WidgetLook.Line(ui, _reopenContent, "FreeNote", WidgetLook.Text(ui, "UI_WINTER_REOPEN_FREE_NOTE", "UI", "Reopen for free: the areas start again"),
            0f, 290f, width, 50f, theme.CaptionSize, theme.TextMuted);
        _reopenButton = build.Button(_reopenContent, REOPEN_BUTTON, WidgetLook.Text(ui, "UI_WINTER_REOPEN", "UI", "REOPEN"), top,
            new Vector2(width, 130f), theme.Header, new Vector2(0f, -360f));
        var gemsNote = WidgetLook.Line(ui, _reopenContent, "GemsNote", WidgetLook.Text(ui, "UI_WINTER_REOPEN_GEMS_NOTE", "UI", "Reopen for gems: the areas are kept"),
            0f, 540f, width, 50f, theme.CaptionSize, theme.TextMuted);
        var gems = build.Button(_reopenContent, "ReopenGemsButton", "", top, new Vector2(width, 130f), theme.Secondary, new Vector2(0f, -610f));
        // The button is built with an empty text because its price goes there: the child named
        // Label serves as both price label and price area. The lookup relies on that child's name.
        var priceArea = gems.Element.Find("Label")!;
        _reopenGemsButton = new ButtonPriceReactive(services.Currency, gems, priceArea.GetComponent<Label>(), ButtonPriceReactive.Currency.Premium, priceArea, null);
        gems.Element.SetActive(_inGame is not null);
        gemsNote.Element.SetActive(_inGame is not null);

        _blockedContent = UiBuilder.Panel(panel, "BlockedContent", 0f, 0f, 0f, 250f);
        var blocked = WidgetLook.Card(ui, _blockedContent, "Blocked", new Vector2(width, 260f), new Vector2(0f, 0f));
        WidgetLook.Line(ui, blocked.Element, "Caption", WidgetLook.Text(ui, "UI_WINTER_REOPENING_BLOCKED", "UI", "Earn more before reopening: the least multiplier is"),
            40f, 70f, width - 80f, 50f, theme.CaptionSize, theme.TextMuted);
        _minimumMultiplierLabel = WidgetLook.Line(ui, blocked.Element, "Minimum", "", 40f, 160f, width - 80f, 80f, theme.TitleSize, theme.Accent, bold: true);
        if (_inGame is null) Debug.Log("#Season Office# No in-game exchange " + IN_GAME_ID + ": the gem reopening is not offered.");
    }

    public ButtonBase ReopenButton => _reopenButton;
    public ButtonPriceReactive ReopenGemsButton => _reopenGemsButton;
    public bool ReopenShown => _reopenContent.ActiveSelf;
    public string NextPrestigeText => _nextEvolutionFlakesLabel.Text;
    public string MultiplierText => _multiplierLabel.Text;
    public string CurrentPrestigeText => _currentFlakesLabel.Text;

    public void UpdateLabelsAndPrices()
    {
        // The factor is a fraction shown as a percentage: 0.02 becomes 2 and prints with two
        // decimals, as in +2.00% where the culture uses a point. A translation has to keep the {0}
        // placeholder, or the number is lost.
        var factor = _prestige.PrestigeFactor * 100f;
        _profitsLabel.Text = string.Format(CultureInfo.CurrentCulture,
            WidgetLook.Text(_ui, "UI_WINTER_REOPENING_PROFIT_AMOUNT", "UI", "+{0}% profits for each point"), factor.ToString("N2", CultureInfo.CurrentCulture));
        _currentFlakesLabel.Text = _prestige.PrestigeAmount(_gymId).ToPrestigetUnit(_ui.Localize);
        _nextPrestigeAmount = _prestige.CalculatePrestigeEarned(_gymId);
        _nextEvolutionFlakesLabel.Text = "+" + _nextPrestigeAmount.ToPrestigetUnit(_ui.Localize);
        // The gem price is set against the main gym's id, whereas the prestige figures are read
        // for this tab's gym.
        if (_inGame is { } inGame) _reopenGemsButton.SetRequiredPrice(inGame.amount, GymGeneralModel.MAIN_GYM_ID);
        var multiplier = _prestige.CalculateIncreasePrestigeMultiplier(_gymId);
        _multiplierLabel.Text = "x" + multiplier.ToShortUnit(_ui.Localize);
        // Either condition opens the reopening. The second needs points already held and a
        // multiplier above about 1.009: with points held, 1.02 passes and 1.005 does not; with
        // none held, 1.02 is not enough and the first check alone decides.
        var canReopen = _prestige.HasMinimunPrestigeMultiplier()
            || (_prestige.PrestigeAmount(_gymId) > 0d && multiplier > LEAST_SHOWN_MULTIPLIER);
        _reopenContent.SetActive(canReopen);
        _blockedContent.SetActive(!canReopen);
        if (!canReopen) _minimumMultiplierLabel.Text = "x" + _prestige.MinMultiplier.ToShortUnit(_ui.Localize);
    }

    public void PreShow()
    {
        // The price is set before the button is refreshed, so the refresh works with the current
        // price.
        UpdateLabelsAndPrices();
        _reopenGemsButton.Refresh();
    }

    public void SubscribeToEvents()
    {
        // Removing first makes a repeated call harmless: each button keeps one listener, and one
        // click cannot start two reopenings or two purchases.
        UnSubscribeToEvents();
        _reopenButton.onClick.AddListener(OnReopenButtonClicked);
        _reopenGemsButton.button.onClick.AddListener(OnReopenGemsButtonClicked);
    }

    public void UnSubscribeToEvents()
    {
        _reopenButton.onClick.RemoveListener(OnReopenButtonClicked);
        _reopenGemsButton.button.onClick.RemoveListener(OnReopenGemsButtonClicked);
    }

    /// <summary>
    /// Only the gem button is kept current here. The labels, the panel choice and the stored points
    /// stay as the last UpdateLabelsAndPrices left them.
    /// </summary>
    public void Tick() => _reopenGemsButton.Refresh();

    public void OnReopenButtonClicked() => StartPrestige(resetAreas: true);

    public void OnReopenGemsButtonClicked()
    {
        // Leaves before the waiting popup opens, since without an exchange or a purchase system no
        // result would come to close it.
        if (_inGame is not { } inGame || _inGameSystem is null) return;
        // Opened before the purchase starts, so that a result arriving during the call finds the
        // popup already there to close.
        _uiSystem?.ShowServerResponsePopup();
        _inGameSystem.Purchase(inGame, IN_GAME_CONTEXT, OnInGamePurchaseFinished);
    }

    // Every answer but a success closes the waiting popup, so a refused or failed exchange never leaves it open.
    public void OnInGamePurchaseFinished(PURCHASE_RESULT result)
    {
        // Success leads to the reopening and an error to the error popup. Any other result has no
        // follow-up: the waiting popup closes and the tab stays as it was.
        Action? then = result switch
        {
            PURCHASE_RESULT.SUCCESS => OnPurchaseSuccessful,
            PURCHASE_RESULT.ERROR => OnPurchaseError,
            _ => null,
        };
        // With a UI system the follow-up is handed to the closing of the waiting popup, together
        // with the minimum time; without one there is no popup, so it runs right away.
        if (_uiSystem is null) then?.Invoke();
        else _uiSystem.HideServerResponsePopup(POPUP_MIN_TIME, then);
    }

    /// <summary>
    /// Reached only after a successful exchange, which is what entitles the player to keep the
    /// areas.
    /// </summary>
    private void OnPurchaseSuccessful()
    {
        _commands.RefreshGymVisuals(GymGeneralModel.MAIN_GYM_ID);
        StartPrestige(resetAreas: false);
    }

    private void OnPurchaseError() => _uiSystem?.ShowErrorPopup(string.Empty);

    /// <summary>
    /// Common end of both ways, which differ only in whether the areas are reset. It does not
    /// update the labels itself; they change with the next UpdateLabelsAndPrices.
    /// </summary>
    private void StartPrestige(bool resetAreas)
    {
        Debug.Log("#Season Office# Reopening the season gym" + (resetAreas ? "" : " (areas kept)"));
        _prestige.PrestigeGym(_gymId, _nextPrestigeAmount, resetAreas);
    }
}
