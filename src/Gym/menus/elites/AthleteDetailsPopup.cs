/*
 * Builds a popup around one chosen athlete and keeps its texts, attribute rows and extra-trainings
 * strip in step with that athlete's model. SetElite stores the static record and the model, and
 * PreShow then paints the character, binds the rows and calls Refresh. While the popup is
 * subscribed, the rows hold Refresh as their callback, so a change reported by one row redraws the
 * counts and the other rows too. The injected services must be in place before BuildContent, which
 * hands them to the rows.
 */
using System.Numerics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Framework;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites;

/// <summary>
/// One athlete: portrait, name, description, the daily trainings left out of four, a row per attribute (train, train
/// after a video, train without ads, the running training's timer and finish-now price) and, once the daily
/// trainings are used up, the videos watched towards the extra trainings. Each show binds the athlete chosen last.
/// </summary>
public sealed class AthleteDetailsPopup : GymPopup
{
    public const string OBJECT_NAME = "AthleteDetailsPopup";
    private const float ROWS_TOP = 560f;

    private EliteMenuServices? _services;
    private IEliteWaiting? _waiting;
    private readonly List<AthleteStatUpgraderWidget> _athleteWidgets = new();
    private (Platform.UI.Image Disc, Label Initial) _icon;
    private Label? _nameLabel;
    private Label? _descLabel;
    private Label? _remainingTrainingsLabel;
    private ExtraTrainingsWidget? _extraTrainingsWidget;
    private EliteStaticModel? _eliteStaticModel;
    /// <summary>
    /// Null when the athlete has a static record but no model; the portrait is told so, and Refresh
    /// then writes nothing.
    /// </summary>
    private EliteModel? _eliteModel;

    [Inject]
    public void LoadAthleteDetailsPopup(EliteMenuServices services, IEliteWaiting? waiting = null)
    {
        _services = services;
        _waiting = waiting;
    }

    protected override Vector2 PanelSize => new(900f, 1420f);

    public IReadOnlyList<AthleteStatUpgraderWidget> Rows => _athleteWidgets;
    public ExtraTrainingsWidget? ExtraTrainings => _extraTrainingsWidget;
    /// <summary>
    /// Empty until BuildContent has made the label.
    /// </summary>
    public string NameText => _nameLabel?.Text ?? "";
    public string RemainingTrainingsText => _remainingTrainingsLabel?.Text ?? "";
    public EliteModel? Elite => _eliteModel;

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        var theme = build.Theme;
        build.Header(panel, WidgetLook.Text(ui, "UI_ELITE_DETAILS_TITLE", "UI", "Athlete"));
        closeButton = build.CloseButton(panel);
        _icon = AthleteLook.Portrait(panel, "Icon", new Vector2(170f, 290f), 200f);
        _nameLabel = WidgetLook.Line(ui, panel, "Name", "", 300f, 230f, 560f, 70f, theme.TitleSize, theme.Text, bold: true);
        _descLabel = WidgetLook.Line(ui, panel, "Description", "", 300f, 320f, 560f, 100f, theme.CaptionSize, theme.TextMuted);
        _remainingTrainingsLabel = WidgetLook.Line(ui, panel, "RemainingTrainings", "", 40f, 470f, 820f, 60f, theme.BodySize, theme.Accent, bold: true);
        var attributes = Enum.GetValues<EliteModel.EAttributes>();
        // Rows follow the enum's value order, each one row height plus 20 below the last: row 0 at
        // 560, row 1 at 580 plus one height. The hide callback reads UiSystem only when it is
        // invoked, so the UI system may be injected after the rows are built.
        for (var i = 0; i < attributes.Length; i++)
            _athleteWidgets.Add(new AthleteStatUpgraderWidget(ui, _services!, _waiting, panel, new Vector2(40f, ROWS_TOP + i * (AthleteStatUpgraderWidget.HEIGHT + 20f)),
                attributes[i], () => UiSystem?.HideMenu(this)));
        // Starts where one more row would, plus 10, so it moves down by itself when an attribute
        // is added.
        _extraTrainingsWidget = new ExtraTrainingsWidget(ui, panel, new Vector2(40f, ROWS_TOP + attributes.Length * (AthleteStatUpgraderWidget.HEIGHT + 20f) + 10f), 820f);
    }

    private Tarvolin.UI.Shell.GameUi.GymUISystem? UiSystem => _uiSystem;
    private Tarvolin.UI.Shell.GameUi.GymUISystem? _uiSystem;

    /// <summary>
    /// The UI system is optional: without it, the rows' hide callback does nothing.
    /// </summary>
    [Inject]
    public void LoadAthleteDetailsUi(Tarvolin.UI.Shell.GameUi.GymUISystem? uiSystem = null) => _uiSystem = uiSystem;

    /// <summary>The athlete the next show is about; false for an id the static data lacks.</summary>
    public bool SetElite(string eliteId)
    {
        // The static record decides the result: without one the method returns before looking up a
        // model or repainting.
        _eliteStaticModel = _services?.Athletes.GetEliteStaticModel(eliteId);
        if (_eliteStaticModel is null) return false;
        _eliteModel = _services!.Athletes.GetElite(eliteId);
        RefreshCharacter();
        return true;
    }

    public void RefreshCharacter()
    {
        // Lets SetElite run before the popup has its UI; PreShow calls this again, so the choice
        // is painted at the next show. Past this check the labels are taken as built.
        if (_eliteStaticModel is null || Ui is null) return;
        var name = AthleteLook.Name(Ui, _eliteStaticModel);
        _nameLabel!.Text = name;
        _descLabel!.Text = AthleteLook.Description(Ui, _eliteStaticModel);
        AthleteLook.ShowPortrait(_icon, _eliteStaticModel, name, _eliteModel is not null);
    }

    protected override void PreShow()
    {
        RefreshCharacter();
        // Rows are bound before Refresh, because Refresh redraws each row from the athlete it was
        // given here. A null model is passed on as well.
        foreach (var row in _athleteWidgets) row.Init(_eliteModel);
        Refresh();
    }

    public void Refresh()
    {
        // Without a model there are no counts to read, so the label, the strip and the rows are
        // left untouched.
        if (_eliteModel is not { } model) return;
        // With 2 trainings left of 4 and 1 extra, the text ends in "2/4  +1"; with no extras the
        // last part is dropped.
        _remainingTrainingsLabel!.Text = WidgetLook.Text(Ui!, "UI_ELITE_TRAININGS_LEFT", "UI", "Daily trainings") + ": "
            + model.trainingAvailable + "/" + EliteModel.TRAINING_DAILY_CAPACITY
            + (model.extraTrainingAvailable > 0 ? "  +" + model.extraTrainingAvailable : "");
        _extraTrainingsWidget!.SetVideosWatched(model.extraTrainingVideosWatched);
        foreach (var row in _athleteWidgets) row.Refresh();
        // The strip appears at 0 daily trainings and goes once there is at least 1. Checking
        // Visible first means Show and Hide are called only on a change, however often Refresh
        // runs.
        if (model.trainingAvailable <= 0 && !_extraTrainingsWidget.Visible) _extraTrainingsWidget.Show();
        else if (model.trainingAvailable > 0 && _extraTrainingsWidget.Visible) _extraTrainingsWidget.Hide();
    }

    public const float FADE_IN = 0.2f;
    public const float FADE_IN_STAGGER = 0.05f;

    /// <summary>The standard show, the attribute rows fading in one after the other.</summary>
    protected override Sequence ShowInternal(bool wasTransitioning) =>
        base.ShowInternal(wasTransitioning).Join(Tweens.FadeIn(_athleteWidgets.Select(widget => widget.CanvasGroup).ToList(), wasTransitioning, FADE_IN, FADE_IN_STAGGER));

    protected override void TickInternal(float deltaTime)
    {
        foreach (var row in _athleteWidgets) row.Tick();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        // Rows share the athlete's training counts, so each gets the popup's whole Refresh rather
        // than redrawing only itself.
        foreach (var row in _athleteWidgets) row.SubscribeToEvents(Refresh);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        base.UnSubscribeToEventsInternal();
        foreach (var row in _athleteWidgets) row.UnsubscribeToEvents();
    }
}
