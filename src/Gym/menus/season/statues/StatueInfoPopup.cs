/*
 * Binds one statue model at a time and presents it in elements that BuildContent creates once,
 * with most texts left empty. SetStatue is the entry point: it builds the popup if needed, fills
 * the fixed texts and icon, then calls RefreshPopup to choose between the button and the
 * countdown. Each tick repeats that choice from the statue system's answers, so the popup holds no
 * timer or boost state of its own. A click only asks the statue system to start the boost; the
 * next refresh shows the result.
 */
using System.Globalization;
using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Statues;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Statues;

/// <summary>
/// One owned statue: its name, tier, what its boost does and for how long, and either the button that starts
/// today's boost or the time until it can be started again, counted down at every tick. Opened by a tap on the
/// statue in the world; each show binds the statue's current model.
/// </summary>
public sealed class StatueInfoPopup : GymPopup
{
    public const string OBJECT_NAME = "StatueInfoPopup";
    public const string ACTIVATE_BUTTON = "ActivateButton";
    public const string SEASON_STATUE_ID = "WINTER";
    public const string INCOME_FORMAT_KEY = "UI_GOLDEN_STATUE_INCOME_FORMAT";
    public const string DURATION_FORMAT_KEY = "UI_COMPETITION_MULTIPLIER_PRIZE";

    private StatueSystem? _statueSystem;
    private IAssetProvider? _assetProvider;
    private Label? _nameLabel;
    private Label? _tierLabel;
    private Label? _descriptionLabel;
    private Label? _valueLabel;
    private Label? _durationLabel;
    private Label? _timeLabel;
    private Image? _icon;
    private ButtonBase? _activateButton;
    private ProgressBarWidget? _progressBar;
    private UiElement? _progressBarObject;
    private UiElement? _nextActivationLabel;
    /// <summary>
    /// Null until the first SetStatue, and that null is what keeps the tick, the refresh and the
    /// click idle. A later SetStatue replaces it; nothing here sets it back to null.
    /// </summary>
    private StatueModel? _model;

    [Inject]
    public void LoadStatueInfoPopup(StatueSystem statueSystem, IAssetProvider? assetProvider = null)
    {
        _statueSystem = statueSystem;
        // Optional: without a provider the icon is still tinted with its tier's colour, and only
        // the sprite lookup is skipped.
        _assetProvider = assetProvider;
    }

    protected override Vector2 PanelSize => new(900f, 1000f);

    public StatueModel? Model => _model;
    public string NameText => _nameLabel?.Text ?? "";
    public string TierText => _tierLabel?.Text ?? "";
    public string DescriptionText => _descriptionLabel?.Text ?? "";
    public string ValueText => _valueLabel?.Text ?? "";
    public string DurationText => _durationLabel?.Text ?? "";
    public string TimeText => _timeLabel?.Text ?? "";
    public ButtonBase? ActivateButton => _activateButton;
    public bool ActivateShown => _activateButton?.Element.ActiveSelf == true;
    public bool CountdownShown => _nextActivationLabel?.ActiveSelf == true && _progressBarObject?.ActiveSelf == true;

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        var theme = build.Theme;
        var top = new Vector2(0.5f, 1f);
        build.Header(panel, WidgetLook.Text(ui, "UI_STATUE_INFO_TITLE", "UI", "Statue"));
        // The background closes the popup too, but players look for the close button the other popups have.
        closeButton = build.CloseButton(panel);
        _icon = UiBuilder.Image(panel, "Icon", top, new Vector2(180f, 180f), new Platform.Graphics.Color(150, 210, 255), new Vector2(0f, -150f), 90f);
        _nameLabel = build.Text(panel, "Name", "", top, new Vector2(820f, 70f), theme.TitleSize, theme.Text, new Vector2(0f, -380f));
        _nameLabel.Bold = true;
        _tierLabel = build.Text(panel, "Tier", "", top, new Vector2(820f, 50f), theme.BodySize, theme.Accent, new Vector2(0f, -440f));
        _descriptionLabel = build.Text(panel, "Description", "", top, new Vector2(800f, 110f), theme.BodySize, theme.TextMuted, new Vector2(0f, -530f));
        _valueLabel = build.Text(panel, "Value", "", top, new Vector2(820f, 60f), theme.TitleSize, theme.Positive, new Vector2(0f, -620f));
        _valueLabel.Bold = true;
        _durationLabel = build.Text(panel, "Duration", "", top, new Vector2(820f, 50f), theme.BodySize, theme.Text, new Vector2(0f, -680f));
        _activateButton = build.Button(panel, ACTIVATE_BUTTON, WidgetLook.Text(ui, "UI_STATUE_ACTIVATE", "UI", "ACTIVATE"), new Vector2(0.5f, 0f),
            new Vector2(600f, 130f), theme.Positive, new Vector2(0f, 110f));
        _nextActivationLabel = build.Text(panel, "NextActivation", WidgetLook.Text(ui, "UI_STATUE_NEXT_ACTIVATION", "UI", "Next activation in"),
            new Vector2(0.5f, 0f), new Vector2(820f, 50f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, 220f)).Element;
        // The 1000f repeats the height in PanelSize, and 110 left of a 680 wide bar leaves 110 on
        // the right of the 900 wide panel. A change to PanelSize has to be carried over here by
        // hand.
        var (bar, fill) = WidgetLook.Bar(ui, panel, "ProgressBar", 110f, 1000f - 140f - 32f, 680f, 64f, theme.Secondary);
        if (bar.GetComponent<Image>() is { } track) track.Color = new Platform.Graphics.Color(16, 19, 30);
        _progressBarObject = bar;
        _progressBar = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 0f };
        _timeLabel = build.Text(bar, "Time", "", new Vector2(0.5f, 0.5f), new Vector2(680f, 64f), theme.BodySize, theme.Text);
        _timeLabel.Bold = true;
    }

    /// <summary>Binds the owned statue of that id; false, binding nothing, for a statue the player does not own.</summary>
    public bool SetStatue(string statueId)
    {
        // Also false when no statue system has been injected. On either failure the statue bound
        // before stays as it was, so a caller should check the result before showing the popup.
        if (_statueSystem?.GetModel(statueId) is not { } model) return false;
        SetStatue(model);
        return true;
    }

    /// <summary>Binds the statue shown: its texts, icon and effect, then the button or the countdown.</summary>
    public void SetStatue(StatueModel? model)
    {
        // A null model is ignored and leaves the current binding and texts in place.
        if (model is null) return;
        // Must come before the texts are set: Set skips a null label without complaint, so
        // anything written before the build would be lost.
        if (!IsInitialized) Initialize();
        _model = model;
        var ui = Ui!;
        var id = model.Id;
        // Holds seconds despite its name: a DurationInMin of 10 gives 600. Both uses below, the
        // description's time text and RefreshMoneyMultiplierLabels, take it as seconds.
        var minutes = model.DurationInMin * 60;
        Set(_nameLabel, WidgetLook.Text(ui, "UI_" + id + "_STATUE_NAME", "UI", WidgetLook.ReadableId(id) + " statue"));
        // Only the statue with the season id shows a tier; for any other id the label is cleared,
        // which also removes the tier of a statue bound earlier.
        Set(_tierLabel, id == SEASON_STATUE_ID ? StatueInfoWidget.TierName(ui, model.level) : "");
        var description = WidgetLook.Text(ui, "UI_" + id + "_STATUE_DESC", "UI", "Activate it once a day: x{0} income for {1}.");
        // The sheet's text is used as a format string with two arguments, {0} the multiplier and
        // {1} the duration. A translation may leave one out, but a higher index such as {2} makes
        // string.Format throw.
        Set(_descriptionLabel, string.Format(CultureInfo.CurrentCulture, description, model.Value.ToString(CultureInfo.CurrentCulture),
            minutes.ToShortReadableTime(1, TIME_UNIT.SECOND, TIME_UNIT.DAY)));
        if (_icon is not null) _icon.Color = StatueInfoWidget.TierColor(model.level);
        if (_icon is not null && _assetProvider?.ProvideResourceByName<Sprite>(model.GetStatueIconName()) is { } sprite) _icon.Sprite = sprite.Name;
        if (model.Type == StatueStaticModel.eType.MONEY_MULTIPLIER) RefreshMoneyMultiplierLabels(minutes);
        RefreshPopup();
    }

    /// <summary>The button while today's boost can start; otherwise the notice and the countdown to the next one.</summary>
    public void RefreshPopup()
    {
        if (_model is null || _statueSystem is null) return;
        // Asked afresh on every call, so the popup changes over by itself when the cooldown ends
        // or a boost starts. The button and the two countdown elements always get opposite states,
        // so they never show together.
        var canActivate = _statueSystem.CanActivateStatue(_model.Id);
        TrySetActive(_activateButton?.Element, canActivate);
        TrySetActive(_nextActivationLabel, !canActivate);
        TrySetActive(_progressBarObject, !canActivate);
        if (!canActivate) UpdateProgressBar();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _activateButton?.onClick.AddListener(OnActivateButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        _activateButton?.onClick.RemoveListener(OnActivateButtonClicked);
    }

    protected override void TickInternal(float deltaTime)
    {
        // Ticks can arrive before a statue is bound; they do nothing until then.
        if (_model is not null) RefreshPopup();
    }

    private void RefreshMoneyMultiplierLabels(int seconds)
    {
        var ui = Ui!;
        // Always two decimals here, while the description prints the plain value: 1.5 reads "1.50"
        // in this label and "1.5" there, with the current culture's separator.
        var value = _model!.Value.ToString("N2", CultureInfo.CurrentCulture);
        Set(_valueLabel, string.Format(CultureInfo.CurrentCulture, WidgetLook.Text(ui, INCOME_FORMAT_KEY, "UI", "x{0} income in every area"), value));
        // The unit words come from the text sheets through the callback, which falls back to the
        // key itself when a text is missing. Trim drops any outer spaces before the result goes
        // into the "for {0}" format.
        var duration = seconds.ToLongReadableTime(1, TIME_UNIT.MINUTE, TIME_UNIT.HOUR, (key, sheet) => WidgetLook.Text(ui, key, sheet, key)).Trim();
        Set(_durationLabel, string.Format(CultureInfo.CurrentCulture, WidgetLook.Text(ui, DURATION_FORMAT_KEY, "UI", "for {0}"), duration));
    }

    private void UpdateProgressBar()
    {
        // A cooldown below zero counts as zero, so the time text cannot go negative.
        var left = Math.Max(0, _statueSystem!.GetStatueCooldownLeft(_model!.Id));
        // The bar shows the time left, not the time passed: half a day left gives 0.5, and it
        // empties towards the next activation. The float cast keeps the division from truncating
        // to whole numbers, and the clamp holds a cooldown longer than a day at a full bar.
        _progressBar?.UpdateProgress(Math.Clamp(left / (float)StatueSystem.DAY_IN_SECONDS, 0f, 1f));
        Set(_timeLabel, left.ToShortReadableTime(3, TIME_UNIT.SECOND, TIME_UNIT.DAY));
    }

    private void OnActivateButtonClicked()
    {
        if (_model is not null) _statueSystem?.TryActivateBoost(_model.Id);
    }

    private static void TrySetActive(UiElement? element, bool active)
    {
        // RefreshPopup runs on every tick, so SetActive is called only when the state really
        // changes.
        if (element is not null && element.ActiveSelf != active) element.SetActive(active);
    }

    // Labels are written only when their text changes: the countdown runs every tick.
    private static void Set(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}
