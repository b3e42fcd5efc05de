/*
 * Draws one athlete's card and turns its clicks into requests to the athletes' service. Init ties
 * the card to an athlete's static data, and the hired model is looked up by the same id; without
 * one the card offers the hire. RefreshState picks the state from that model and ShowGroup makes
 * the matching group of controls visible. Tick repeats this, so prices, times and states follow
 * the model, while Refresh also fetches the model again and redraws name and portrait. Starting a
 * training is left to the details popup, opened through the action given to the constructor.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>
/// One athlete's card in the elite menu, in one of four states it re-reads every tick: to hire (the price in the main
/// gym's money), at rest (the train button), training (the attribute, a bar and the time left, the finish-now price in
/// gems) or competing. A training whose time is up shows at rest at once, before the server is told.
/// </summary>
public sealed class AthleteWidget
{
    public const float WIDTH = 920f;
    public const float HEIGHT = 250f;
    /// <summary>
    /// Also used after a speed-up, for success and failure alike.
    /// </summary>
    public const float HIRE_MIN_WAIT = 0.1f;
    /// <summary>
    /// The numeric values serve as indexes into _groups: Hire 0, Idle 1, Training 2, Competing 3. A
    /// new or moved state needs the same change in that array.
    /// </summary>
    public enum EState { Hire, Idle, Training, Competing }

    private readonly UiContext _ui;
    private readonly EliteMenuServices _services;
    private readonly IEliteWaiting? _waiting;
    private readonly Action<string> _showDetails;
    private readonly UiElement[] _groups;
    private readonly Label _nameLabel;
    private readonly (Image Disc, Label Initial) _avatar;
    private readonly ButtonBase _detailsButton;
    private readonly ButtonPriceReactive _hireButton;
    private readonly ButtonBase _trainButton;
    private readonly Label _trainingsLabel;
    private readonly Label _trainingIcon;
    private readonly (UiElement Container, UiElement Fill) _trainingBar;
    private readonly Label _trainingTimeLabel;
    private readonly ButtonPriceReactive _speedUpButton;
    private EliteStaticModel? _eliteStaticModel;
    /// <summary>
    /// Null means not hired; IsHired and the hire state rest on this alone.
    /// </summary>
    private EliteModel? _eliteModel;

    /// <summary>
    /// Builds the controls of all four states at once, one group for each, over the same right-hand
    /// part of the card. Portrait, name and details button sit outside the groups and stay visible
    /// in each state. Texts left empty here are filled in by the Show methods.
    /// </summary>
    public AthleteWidget(UiContext ui, EliteMenuServices services, IEliteWaiting? waiting, UiElement parent, Vector2 topLeft, Action<string> showDetails)
    {
        _ui = ui;
        _services = services;
        _waiting = waiting;
        _showDetails = showDetails;
        var theme = ui.Theme;
        var build = new MenuBuilder(ui);
        var card = WidgetLook.Card(ui, parent, "AthleteCard", new Vector2(WIDTH, HEIGHT), topLeft);
        Root = card.Element;
        CanvasGroup = card.Element.GetComponent<CanvasGroup>()!;
        _avatar = AthleteLook.Portrait(Root, "Avatar", new Vector2(130f, HEIGHT * 0.5f), 180f);
        _nameLabel = WidgetLook.Line(ui, Root, "Name", "", 250f, 55f, 400f, 60f, theme.TitleSize - 12f, theme.Text, bold: true);
        _detailsButton = WidgetLook.Centred(build.Button(Root, "DetailsButton", "DETAILS", new Vector2(0f, 1f), new Vector2(200f, 70f), theme.Secondary,
            new Vector2(350f, -180f)));
        if (_detailsButton.Element.Find("Label")?.GetComponent<Label>() is { } details) details.FontSize = theme.CaptionSize;

        var hire = UiBuilder.Panel(Root, "HireGroup");
        WidgetLook.Line(ui, hire, "HireCaption", WidgetLook.Text(ui, "UI_ELITE_HIRE", "UI", "Hire"), 560f, 70f, 320f, 50f, theme.BodySize, theme.TextMuted);
        _hireButton = WidgetLook.PriceButton<ButtonBase>(ui, services.Currency, hire, "Hire_Button", new Vector2(320f, 110f), 160f, 30f);

        var idle = UiBuilder.Panel(Root, "IdleGroup");
        _trainingsLabel = WidgetLook.Line(ui, idle, "Trainings", "", 560f, 70f, 330f, 50f, theme.BodySize - 4f, theme.TextMuted);
        _trainButton = WidgetLook.Centred(build.Button(idle, "Train_Button", WidgetLook.Text(ui, "UI_ELITE_TRAIN", "UI", "TRAIN"), new Vector2(1f, 1f),
            new Vector2(320f, 110f), theme.Positive, new Vector2(-190f, -160f)));

        var training = UiBuilder.Panel(Root, "TrainingGroup");
        _trainingIcon = WidgetLook.Line(ui, training, "TrainingIcon", "", 560f, 45f, 330f, 50f, theme.BodySize - 4f, theme.Accent, bold: true);
        _trainingBar = WidgetLook.Bar(ui, training, "TrainingBar", 560f, 95f, 330f, 26f, theme.Accent);
        _trainingTimeLabel = WidgetLook.Line(ui, training, "TrainingTime", "", 560f, 140f, 330f, 44f, theme.CaptionSize, theme.Text);
        var speedUp = WidgetLook.Centred(build.Button(training, "SpeedUp_Button", "", new Vector2(1f, 1f), new Vector2(320f, 80f), new Color(150, 90, 220),
            new Vector2(-190f, -205f)));
        AthleteLook.GemMark(speedUp.Element);
        // The price goes into the button's own label, which was built empty for it, and is paid in
        // gems; the hire button gets the main gym's id with its price instead.
        _speedUpButton = new ButtonPriceReactive(services.Currency, speedUp, speedUp.Element.Find("Label")?.GetComponent<Label>(), ButtonPriceReactive.Currency.Premium);

        var competing = UiBuilder.Panel(Root, "CompetingGroup");
        WidgetLook.Line(ui, competing, "Competing", WidgetLook.Text(ui, "UI_ELITE_COMPETING", "UI", "Competing"), 560f, 120f, 330f, 50f, theme.BodySize, theme.Accent);
        // Has to keep the order of EState, because ShowGroup compares positions with the state's
        // number.
        _groups = [hire, idle, training, competing];
    }

    public UiElement Root { get; }
    public CanvasGroup CanvasGroup { get; }
    public EState State { get; private set; }
    public bool IsHired => _eliteModel is not null;
    public string NameText => _nameLabel.Text;
    public ButtonBase DetailsButton => _detailsButton;
    public ButtonPriceReactive HireButton => _hireButton;
    public ButtonBase TrainButton => _trainButton;
    public ButtonPriceReactive SpeedUpButton => _speedUpButton;
    public string TrainingTimeText => _trainingTimeLabel.Text;

    /// <summary>
    /// Anyone looking for the button can build its name here: "ELITE_A" gives
    /// "Hire_ELITE_A_Button". A change of the pattern has to reach whatever searches by it.
    /// </summary>
    public static string HireButtonName(string eliteId) => "Hire_" + eliteId + "_Button";

    public void Init(EliteStaticModel eliteStaticModel)
    {
        // Comes first, since the name, the portrait and the state below all depend on both models.
        RefreshEliteModels(eliteStaticModel);
        // The tutorial scripts find the buttons by these names.
        _hireButton.button.Element.Name = HireButtonName(eliteStaticModel.id);
        _trainButton.Element.Name = "Train_" + eliteStaticModel.id + "_Button";
        UpdateAvatarAndName();
        RefreshState();
    }

    /// <summary>
    /// To be called when the athlete's model may have been replaced, as after a hire or a speed-up.
    /// Before Init there is nothing to look up and it does nothing.
    /// </summary>
    public void Refresh()
    {
        if (_eliteStaticModel is null) return;
        RefreshEliteModels(_eliteStaticModel);
        UpdateAvatarAndName();
        RefreshState();
    }

    public void Tick(float deltaTime)
    {
        if (_eliteStaticModel is null) return;
        // Looks for the model only while there is none, so a hire made elsewhere changes the state
        // on the next tick. Once found, the same model is kept until Refresh.
        if (_eliteModel is null) _eliteModel = _services.Athletes.GetElite(_eliteStaticModel.id);
        RefreshState();
    }

    public void SubscribeToEvents()
    {
        _hireButton.button.onClick.AddListener(HireButtonClick);
        _trainButton.onClick.AddListener(TrainButtonClick);
        _speedUpButton.button.onClick.AddListener(SpeedUpButtonClick);
        _detailsButton.onClick.AddListener(DetailsButtonClick);
    }

    /// <summary>
    /// Clears the buttons completely, including listeners added from outside through the public
    /// properties.
    /// </summary>
    public void UnsubscribeToEvents()
    {
        _hireButton.button.onClick.RemoveAllListeners();
        _trainButton.onClick.RemoveAllListeners();
        _speedUpButton.button.onClick.RemoveAllListeners();
        _detailsButton.onClick.RemoveAllListeners();
    }

    public void RefreshEliteModels(EliteStaticModel eliteStaticModel)
    {
        _eliteStaticModel = eliteStaticModel;
        _eliteModel = _services.Athletes.GetElite(eliteStaticModel.id);
    }

    public void UpdateAvatarAndName()
    {
        if (_eliteStaticModel is null) return;
        var name = AthleteLook.Name(_ui, _eliteStaticModel);
        // The real name stays hidden until the hire. It is still passed to ShowPortrait, which
        // draws the initial only for a hired athlete.
        _nameLabel.Text = IsHired ? name : AthleteLook.UNKNOWN_NAME;
        AthleteLook.ShowPortrait(_avatar, _eliteStaticModel, name, IsHired);
    }

    /// <summary>
    /// A running training is checked before a competition, and only counts while time is left: with
    /// the training flag set and 0 seconds to go, the card shows Competing if that holds, otherwise
    /// Idle. Init has to come first, because the hire state reads the static data.
    /// </summary>
    public void RefreshState()
    {
        if (_eliteModel is null) ShowHireState();
        else if (_eliteModel.IsTraining && _eliteModel.GetTimeToEnd() > 0) ShowTrainingState();
        else if (_eliteModel.IsCompeting) ShowGroup(EState.Competing);
        else ShowIdleState();
    }

    private void ShowHireState()
    {
        ShowGroup(EState.Hire);
        // The details belong to a hired athlete, so the button is off here; the idle and training
        // states switch it on again.
        _detailsButton.interactable = false;
        _hireButton.SetRequiredPrice(_eliteStaticModel!.price, ButtonPriceReactive.MAIN_GYM_ID);
    }

    private void ShowIdleState()
    {
        ShowGroup(EState.Idle);
        _detailsButton.interactable = true;
        var model = _eliteModel!;
        _trainingsLabel.Text = WidgetLook.Text(_ui, "UI_ELITE_TRAININGS", "UI", "Trainings") + ": " + model.TotalTrainingsAvailable;
        // Stays on even when the count above is 0, since it only opens the popup, where each
        // attribute's own card decides what can be done.
        _trainButton.interactable = true;
    }

    private void ShowTrainingState()
    {
        ShowGroup(EState.Training);
        _detailsButton.interactable = true;
        var model = _eliteModel!;
        _trainingIcon.Text = AthleteLook.AttributeName(_ui, model.AttributeTraining);
        UpdateTrainingState();
    }

    private void UpdateTrainingState()
    {
        var model = _eliteModel!;
        // Read once, so the time shown and the price below belong to the same moment.
        var timeLeft = model.GetTimeToEnd();
        _trainingTimeLabel.Text = AthleteLook.TimeLeft(timeLeft, 4);
        // The bar shows the part still to run, as the game's timers do.
        var width = _trainingBar.Container.SizeDelta.X;
        // The fill is a share of the container's width: 0.25 of 330 is 82.5. The clamp keeps a
        // value outside 0 to 1 from drawing past the bar or giving a negative width.
        _trainingBar.Fill.SizeDelta = new Vector2(width * Math.Clamp(model.GetTrainingProgress(), 0f, 1f), 0f);
        _speedUpButton.SetRequiredPrice(_services.GetPremiumCostForSpeedUp(timeLeft));
    }

    private void ShowGroup(EState state)
    {
        State = state;
        for (var i = 0; i < _groups.Length; i++)
            if (_groups[i].ActiveSelf != (i == (int)state)) _groups[i].SetActive(i == (int)state);
    }

    public void HireButtonClick()
    {
        // Asks the service anew instead of relying on the button, and ignores the click once the
        // athlete is hired.
        if (_eliteStaticModel is not { } elite || IsHired || !_services.Athletes.CanHire(elite.id)) return;
        _waiting?.Show();
        _services.Athletes.Hire(elite.id, () =>
        {
            // Fetches the new model while the overlay is still up, so the card already shows name,
            // portrait and the idle state when the overlay goes. A refusal leaves the card as it
            // was.
            Refresh();
            _waiting?.Hide(HIRE_MIN_WAIT);
        }, _ =>
        {
            _waiting?.Hide(HIRE_MIN_WAIT);
            Debug.Log("Elite character " + elite.id + " couldn't be purchased");
        });
    }

    public void SpeedUpButtonClick()
    {
        // Goes by the training flag and not by the time left, which may run out between the last
        // tick and the click.
        if (_eliteStaticModel is not { } elite || _eliteModel?.IsTraining != true) return;
        _waiting?.Show();
        _services.Athletes.SpeedUpTraining(elite.id, () =>
        {
            _waiting?.Hide(HIRE_MIN_WAIT);
            Refresh();
        }, _ =>
        {
            _waiting?.Hide(HIRE_MIN_WAIT);
            Debug.Log("Elite character " + elite.id + " can't finish training");
        });
    }

    /// <summary>
    /// No training is started here, because the attribute still has to be chosen in the popup.
    /// </summary>
    public void TrainButtonClick() => DetailsButtonClick();

    public void DetailsButtonClick()
    {
        // The check for a hire also covers direct calls, which do not pass through the disabled
        // button.
        if (_eliteStaticModel is not null && IsHired) _showDetails(_eliteStaticModel.id);
    }
}
