using System.Numerics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Pass;

/// <summary>
/// The prizes of one reached season pass step: the free prize and, with the premium pass, the premium one; without
/// it, the premium prizes of this step and the two before, which the player misses, and the pass offer. Closing the
/// popup is the player's acceptance; the close callback runs however it was hidden.
/// </summary>
public sealed class SeasonPassPrizeClaimPopup : GymPopup
{
    public const string OBJECT_NAME = "SeasonPassPrizeClaimPopup";
    public const int CTA_SLOTS = 3;
    public const float REVEAL_WAIT = 0.15f;
    public const float REVEAL_FADE = 0.2f;

    private SeasonPassTrack? _track;
    private UiElement? _freePrize;
    private Label? _freeLabel;
    private UiElement? _premiumPrize;
    private Label? _premiumLabel;
    private UiElement? _ctaGroup;
    private readonly Label[] _ctaPrizes = new Label[CTA_SLOTS];
    private ButtonBase? _buyPremiumButton;
    private ButtonBase? _collectButton;
    private Action? _onAccept;
    private Action? _onClose;
    private Sequence? _reveal;

    private GymUISystem? _uiSystem;

    [Inject]
    public void LoadSeasonPassPrizeClaimPopup(SeasonPassTrack track, GymUISystem? uiSystem = null)
    {
        _track = track;
        _uiSystem = uiSystem;
    }

    protected override Vector2 PanelSize => new(900f, 1100f);

    /// <summary>What the premium button does; the pass offer when the scene has it.</summary>
    public Action? onBuyPremium { get; set; }

    public bool FreeShown => _freePrize?.ActiveSelf == true;
    public bool PremiumShown => _premiumPrize?.ActiveSelf == true;
    public string FreePrizeText => _freeLabel?.Text ?? "";
    public string PremiumPrizeText => _premiumLabel?.Text ?? "";
    public IEnumerable<string> MissedPrizes => _ctaPrizes.Where(l => l?.Element.ActiveSelf == true).Select(l => l.Text);
    public ButtonBase? CollectButton => _collectButton;
    /// <summary>How far the free prize and the missed prizes have faded in.</summary>
    public (float Free, float Missed) RevealAlphas => (Alpha(_freePrize), Alpha(_ctaGroup));

    private static float Alpha(UiElement? group) => group?.GetComponent<CanvasGroup>()?.Alpha ?? 0f;
    public ButtonBase? BuyPremiumButton => _buyPremiumButton;

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        var theme = build.Theme;
        build.Header(panel, WidgetLook.Text(ui, "UI_SEASON_PASS_CLAIM_TITLE", "UI", "Season prize!"));
        var top = new Vector2(0.5f, 1f);
        _freePrize = Prize(build, panel, "FreePrize", WidgetLook.Text(ui, "UI_SEASON_PASS_FREE", "UI", "Free"), -240f, theme.PanelRaised, out _freeLabel);
        _premiumPrize = Prize(build, panel, "PremiumPrize", WidgetLook.Text(ui, "UI_SEASON_PASS_PREMIUM", "UI", "Premium"), -470f, new Platform.Graphics.Color(92, 64, 140), out _premiumLabel);
        _ctaGroup = UiBuilder.Panel(panel, "MissedPrizes", 40f, 200f, 40f, 450f);
        build.Text(_ctaGroup, "Caption", WidgetLook.Text(ui, "UI_SEASON_PASS_MISSED", "UI", "With the premium pass you would also get"), top,
            new Vector2(820f, 50f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, -25f));
        for (var i = 0; i < CTA_SLOTS; i++)
            _ctaPrizes[i] = build.Text(_ctaGroup, "Missed" + i, "", top, new Vector2(820f, 56f), theme.BodySize, theme.Accent, new Vector2(0f, -95f - i * 64f));
        _buyPremiumButton = build.Button(_ctaGroup, "BuyPremiumButton", WidgetLook.Text(ui, "UI_SEASON_PASS_BUY", "UI", "GET THE PREMIUM PASS"),
            new Vector2(0.5f, 0f), new Vector2(820f, 110f), theme.Header, new Vector2(0f, 80f));
        foreach (var group in new[] { _freePrize, _premiumPrize, _ctaGroup }) group.AddComponent<CanvasGroup>();
        _collectButton = build.Button(panel, "CollectButton", WidgetLook.Text(ui, "UI_COLLECT", "UI", "COLLECT"), new Vector2(0.5f, 0f),
            new Vector2(820f, 130f), theme.Positive, new Vector2(0f, 90f));
    }

    /// <summary>Fills the popup for the step: its free prize when asked, its premium prize with the pass, or the missed ones without it.</summary>
    public void SetPrizes(int goalIndex, bool showFree, bool showPremium, Action? onAccept, Action? onClose)
    {
        _onAccept = onAccept;
        _onClose = onClose;
        if (_track is null || _freePrize is null) return;
        var steps = _track.Steps;
        var step = goalIndex >= 0 && goalIndex < steps.Count ? steps[goalIndex] : null;
        var showFreePrize = showFree && step?.freePrize is not null;
        _freePrize.SetActive(showFreePrize);
        Hide(_freePrize);
        Hide(_premiumPrize!);
        Hide(_ctaGroup!);
        if (showFreePrize) _freeLabel!.Text = SeasonPrizeText.Of(Ui!, step!.freePrize, _track.SeasonId);
        if (_track.PremiumOwned)
        {
            _premiumPrize!.SetActive(showPremium && step?.premiumPrize is not null);
            if (_premiumPrize.ActiveSelf) _premiumLabel!.Text = SeasonPrizeText.Of(Ui!, step!.premiumPrize, _track.SeasonId);
            _ctaGroup!.SetActive(false);
            return;
        }
        _premiumPrize!.SetActive(false);
        _ctaGroup!.SetActive(true);
        InitCTAPrizes(goalIndex);
    }

    // This step's premium prize first, then the one and two steps before.
    private void InitCTAPrizes(int goalIndex)
    {
        var steps = _track!.Steps;
        var slot = 0;
        for (var index = Math.Min(goalIndex, steps.Count - 1); index >= Math.Max(goalIndex - 2, 0) && slot < CTA_SLOTS; index--)
        {
            _ctaPrizes[slot].Element.SetActive(true);
            _ctaPrizes[slot].Text = SeasonPrizeText.Of(Ui!, steps[index].premiumPrize, _track.SeasonId);
            slot++;
        }
        for (; slot < CTA_SLOTS; slot++) _ctaPrizes[slot].Element.SetActive(false);
    }

    // Each prize shown waits at alpha 0 for the reveal.
    private static void Hide(UiElement group)
    {
        if (group.GetComponent<CanvasGroup>() is { } canvas) canvas.Alpha = 0f;
    }

    /// <summary>After a moment the free prize fades in, then the premium one, then the missed prizes with the offer.</summary>
    protected override void PostShow()
    {
        _reveal?.Kill();
        var sequence = Tweens.Sequence().SetOwner(this).AppendInterval(REVEAL_WAIT);
        foreach (var group in new[] { _freePrize, _premiumPrize })
        {
            if (group?.ActiveSelf != true || group.GetComponent<CanvasGroup>() is not { } canvas) continue;
            sequence.Append(Tweens.FadeTo(canvas, 1f, REVEAL_FADE)).AppendInterval(REVEAL_WAIT);
        }
        if (_ctaGroup?.ActiveSelf == true && _ctaGroup.GetComponent<CanvasGroup>() is { } cta) sequence.Append(Tweens.FadeTo(cta, 1f, REVEAL_FADE));
        _reveal = sequence;
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _collectButton?.onClick.AddListener(OnCloseButtonClicked);
        _buyPremiumButton?.onClick.AddListener(OnBuyPremiumButtonClick);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        _collectButton?.onClick.RemoveListener(OnCloseButtonClicked);
        _buyPremiumButton?.onClick.RemoveListener(OnBuyPremiumButtonClick);
    }

    // The offer takes the popup's place: the close callback runs (at the hide), the acceptance does not.
    private void OnBuyPremiumButtonClick()
    {
        _onAccept = null;
        if (_uiSystem is null) onBuyPremium?.Invoke();
        else _uiSystem.HidePopup(this, onBuyPremium);
    }

    protected override void OnCloseButtonClickedInternal()
    {
        var accept = _onAccept;
        _onAccept = null;
        accept?.Invoke();
    }

    protected override void PostHide()
    {
        // Seen again, the popup starts from its filled state.
        _reveal?.Kill(complete: true);
        _reveal = null;
        var close = _onClose;
        _onClose = null;
        close?.Invoke();
    }

    private static UiElement Prize(MenuBuilder build, UiElement panel, string name, string caption, float y, Platform.Graphics.Color color, out Label label)
    {
        var box = build.Panel(panel, name, new Vector2(820f, 200f), new Vector2(0.5f, 1f), color).Element;
        box.AnchoredPosition = new Vector2(0f, y);
        build.Text(box, "Caption", caption, new Vector2(0.5f, 1f), new Vector2(760f, 50f), build.Theme.CaptionSize, build.Theme.TextMuted, new Vector2(0f, -40f));
        label = build.Text(box, "Prize", "", new Vector2(0.5f, 0.5f), new Vector2(760f, 80f), build.Theme.TitleSize, build.Theme.Text, new Vector2(0f, -20f));
        label.Bold = true;
        return box;
    }
}
