/*
 * Shows one attribute of an athlete as a card and sends its training requests to the athletes'
 * service. Init hands over the model, RefreshState derives one EState from it, and Show switches
 * the buttons, which lie on top of each other, to match. Tick keeps the countdown and the gem
 * price current while this attribute is in training. Clicks check the model again, show the
 * waiting overlay and call the service; its success callback reports through the action given to
 * SubscribeToEvents.
 */
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.Gym.Elites;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>
/// One trainable attribute in the details popup: its level and the one button that fits the athlete now: train,
/// train after a rewarded video, train without a video (no-ads), or finish this attribute's running training for gems.
/// </summary>
public sealed class AthleteStatUpgraderWidget
{
    public const int MAX_VIDEOS = EliteModel.TRAINING_DAILY_VIDEO_CAPACITY;
    public const float WIDTH = 820f;
    public const float HEIGHT = 150f;
    /// <summary>
    /// Passed to the overlay's Hide after a finished training or a refused request; a successful
    /// start passes 0 instead.
    /// </summary>
    public const float MIN_WAIT = 0.1f;
    public enum EState { Training, Occupied, Free, VideoAvailable }

    private readonly UiContext _ui;
    private readonly EliteMenuServices _services;
    private readonly IEliteWaiting? _waiting;
    private readonly Action _closeDetails;
    private readonly EliteModel.EAttributes _stat;
    private readonly Label _levelLabel;
    private readonly Label _timeLabel;
    private readonly ButtonBase _trainButton;
    private readonly ButtonBase _trainVideoButton;
    private readonly ButtonBase _trainNoAdsButton;
    private readonly ButtonPriceReactive _finishNowButton;
    /// <summary>
    /// Runs after the service has accepted a request, not at the click itself. It outlives
    /// UnsubscribeToEvents, so a request still under way can report its success.
    /// </summary>
    private Action? _onModelChanged;
    /// <summary>
    /// Null until Init is given a hired athlete; the click handlers then do nothing.
    /// </summary>
    private EliteModel? _eliteModel;

    /// <param name="closeDetails">Hides the details popup once a training has started.</param>
    public AthleteStatUpgraderWidget(UiContext ui, EliteMenuServices services, IEliteWaiting? waiting, UiElement parent, Vector2 topLeft,
        EliteModel.EAttributes stat, Action closeDetails)
    {
        _ui = ui;
        _services = services;
        _waiting = waiting;
        _closeDetails = closeDetails;
        _stat = stat;
        var theme = ui.Theme;
        var build = new MenuBuilder(ui);
        var card = WidgetLook.Card(ui, parent, "Stat_" + stat, new Vector2(WIDTH, HEIGHT), topLeft);
        Root = card.Element;
        CanvasGroup = Root.GetComponent<CanvasGroup>()!;
        var icon = WidgetLook.Badge(ui, Root, "StatIcon", 100f, new Vector2(80f, HEIGHT * 0.5f), StatColor(stat));
        icon.Text = stat.ToString();
        icon.FontSize = 34f;
        WidgetLook.Line(ui, Root, "StatName", AthleteLook.AttributeName(ui, stat), 150f, 50f, 280f, 50f, theme.BodySize, theme.Text, bold: true);
        _levelLabel = WidgetLook.Line(ui, Root, "StatLevel", "", 150f, 100f, 280f, 44f, theme.CaptionSize + 4f, theme.TextMuted);
        _timeLabel = WidgetLook.Line(ui, Root, "TrainingTime", "", 380f, HEIGHT * 0.5f, 150f, 44f, theme.CaptionSize, theme.Accent);
        var size = new Vector2(270f, 100f);
        // The four buttons share this place and size, so no more than one may be active at a time;
        // Show has to keep it that way. Half the card's height, 75, puts them in its vertical
        // middle.
        var at = new Vector2(-155f, -HEIGHT * 0.5f);
        _trainButton = WidgetLook.Centred(build.Button(Root, "Train_" + stat + "_Button", WidgetLook.Text(ui, "UI_ELITE_TRAIN", "UI", "TRAIN"), new Vector2(1f, 1f), size, theme.Positive, at));
        _trainVideoButton = WidgetLook.Centred(build.Button(Root, "TrainVideo_" + stat + "_Button", WidgetLook.Text(ui, "UI_ELITE_TRAIN_VIDEO", "UI", "VIDEO: TRAIN"), new Vector2(1f, 1f), size, theme.Secondary, at));
        _trainNoAdsButton = WidgetLook.Centred(build.Button(Root, "TrainNoAds_" + stat + "_Button", WidgetLook.Text(ui, "UI_ELITE_TRAIN_FREE", "UI", "FREE: TRAIN"), new Vector2(1f, 1f), size, theme.Positive, at));
        var finish = WidgetLook.Centred(build.Button(Root, "FinishNow_" + stat + "_Button", "", new Vector2(1f, 1f), size, new Color(150, 90, 220), at));
        AthleteLook.GemMark(finish.Element);
        // The button was built with an empty text because the price is written into its label
        // later, by SetAsTraining and Tick.
        _finishNowButton = new ButtonPriceReactive(services.Currency, finish, finish.Element.Find("Label")?.GetComponent<Label>(), ButtonPriceReactive.Currency.Premium);
        foreach (var button in new[] { _trainButton, _trainVideoButton, _trainNoAdsButton, finish })
            if (button.Element.Find("Label")?.GetComponent<Label>() is { } label) label.FontSize = theme.CaptionSize + 2f;
    }

    public UiElement Root { get; }
    public CanvasGroup CanvasGroup { get; }
    public EliteModel.EAttributes Stat => _stat;
    public EState State { get; private set; }
    public string LevelText => _levelLabel.Text;
    public ButtonBase TrainButton => _trainButton;
    public ButtonBase TrainVideoButton => _trainVideoButton;
    public ButtonBase TrainNoAdsButton => _trainNoAdsButton;
    public ButtonPriceReactive FinishNowButton => _finishNowButton;

    public void Init(EliteModel? eliteModel)
    {
        _eliteModel = eliteModel;
        Refresh();
    }

    public void Refresh()
    {
        // The number is grouped by the player's culture, so level 1200 reads "Level 1,200" in US
        // English. Without a model the text is blank.
        _levelLabel.Text = _eliteModel is null ? "" : WidgetLook.Text(_ui, "UI_ELITE_LEVEL", "UI", "Level") + " "
            + _eliteModel.GetLevel(_stat).ToString("N0", CultureInfo.CurrentCulture);
        RefreshState();
    }

    /// <summary>
    /// The order of the checks decides. With STR in training and 90 seconds left, the STR card is
    /// Training and the other cards are Occupied. At 0 seconds the first two checks no longer hold
    /// for a running training, and the card goes by the trainings and videos available. Free comes
    /// before video, so a video is offered only when no training is open without one. With no
    /// model, state and buttons stay as they are.
    /// </summary>
    public void RefreshState()
    {
        if (_eliteModel is not { } model) return;
        if (model.IsTraining && model.GetTimeToEnd() > 0 && model.AttributeTraining == _stat) SetAsTraining();
        else if ((model.IsTraining && model.GetTimeToEnd() > 0) || model.IsCompeting) SetAsOcuppied();
        else if (model.CouldTrainWithoutVideo || (!model.IsTraining && model.extraTrainingAvailable > 0)) SetAsFree();
        else if (model.CouldWatchVideo) SetAsVideoAvailable();
        else SetAsOcuppied();
    }

    public void Tick()
    {
        // Cards of the other attributes stop here, so they leave the Occupied state only when
        // RefreshState is called on them from outside.
        if (_eliteModel is not { IsTraining: true } model || model.AttributeTraining != _stat) return;
        var timeLeft = model.GetTimeToEnd();
        // The model may still count as training after its time is up, so the state is derived
        // again instead of showing a zero countdown and a price.
        if (timeLeft <= 0)
        {
            RefreshState();
            return;
        }
        _timeLabel.Text = AthleteLook.TimeLeft(timeLeft, 2);
        _finishNowButton.SetRequiredPrice(_services.GetPremiumCostForSpeedUp(timeLeft));
    }

    public void SubscribeToEvents(Action onButtonClicked)
    {
        _onModelChanged = onButtonClicked;
        _trainButton.onClick.AddListener(OnTrainButtonClicked);
        _finishNowButton.button.onClick.AddListener(OnFinishTrainingButtonClicked);
        _trainVideoButton.onClick.AddListener(OnVideoButtonClicked);
        _trainNoAdsButton.onClick.AddListener(OnTrainNoAdsButtonClicked);
    }

    /// <summary>
    /// Removes the listeners that outside code has added to these buttons too, not only the ones
    /// from SubscribeToEvents.
    /// </summary>
    public void UnsubscribeToEvents()
    {
        _trainButton.onClick.RemoveAllListeners();
        _finishNowButton.button.onClick.RemoveAllListeners();
        _trainVideoButton.onClick.RemoveAllListeners();
        _trainNoAdsButton.onClick.RemoveAllListeners();
    }

    /// <summary>
    /// The time label follows the finish button, since both belong to a running training. Whether a
    /// button can be pressed is not touched here; the callers set that for the train button.
    /// </summary>
    private void Show(EState state, bool train, bool video, bool noAds, bool finish)
    {
        State = state;
        _trainButton.Element.SetActive(train);
        _trainVideoButton.Element.SetActive(video);
        _trainNoAdsButton.Element.SetActive(noAds);
        _finishNowButton.button.Element.SetActive(finish);
        _timeLabel.Element.SetActive(finish);
    }

    /// <summary>
    /// Needs a model, which RefreshState has checked before it calls this. Time and price are
    /// filled in at once, so the card is right before the next Tick.
    /// </summary>
    public void SetAsTraining()
    {
        Show(EState.Training, false, false, false, true);
        var timeLeft = _eliteModel!.GetTimeToEnd();
        _timeLabel.Text = AthleteLook.TimeLeft(timeLeft, 2);
        _finishNowButton.SetRequiredPrice(_services.GetPremiumCostForSpeedUp(timeLeft));
        _finishNowButton.Refresh();
    }

    public void SetAsOcuppied()
    {
        Show(EState.Occupied, true, false, false, false);
        // Occupied and Free share this button, so each has to set the flag; otherwise the value of
        // the earlier state would remain.
        _trainButton.interactable = false;
    }

    public void SetAsFree()
    {
        Show(EState.Free, true, false, false, false);
        _trainButton.interactable = true;
    }

    public void SetAsVideoAvailable()
    {
        // A missing video service counts as ads being on.
        var adsDisabled = _services.Videos?.AdsDisabled == true;
        Show(EState.VideoAvailable, false, !adsDisabled, adsDisabled, false);
    }

    public void OnTrainButtonClicked()
    {
        // The button shows the state of the last refresh, so the model is asked again before
        // anything is sent.
        if (_eliteModel is not { CouldTrain: true } model) return;
        Train(model, video: false);
    }

    public void OnFinishTrainingButtonClicked()
    {
        if (_eliteModel is not { IsTraining: true } model) return;
        _waiting?.Show();
        // The model is held in a local variable, so both callbacks speak of the athlete that was
        // clicked even if Init has set another one since.
        _services.Athletes.SpeedUpTraining(model.id, () =>
        {
            _waiting?.Hide(MIN_WAIT);
            _onModelChanged?.Invoke();
        }, _ =>
        {
            _waiting?.Hide(MIN_WAIT);
            Debug.Log("Elite character " + model.id + " can't finish training");
        });
    }

    public void OnVideoButtonClicked()
    {
        if (_eliteModel is not { CouldWatchVideo: true } || _services.Videos is not { } videos) return;
        videos.ShowVideo(EliteMenuServices.VIDEO_CONTEXT, rewarded =>
        {
            // A video broken off without its reward changes nothing.
            if (rewarded) UseVideoTraining();
        });
    }

    public void OnTrainNoAdsButtonClicked() => UseVideoTraining();

    private void UseVideoTraining()
    {
        // Checked again because the model can change while the video plays; for the no-ads button
        // this is the only check.
        if (_eliteModel is not { CouldWatchVideo: true } model) return;
        Train(model, video: true);
    }

    // A video's extra training is counted by the athletes' service with the start, so a refused start still keeps it.
    private void Train(EliteModel model, bool video)
    {
        _waiting?.Show();
        Action onOk = () =>
        {
            // The popup is closed through the overlay's Hide, and the menu is told that the model
            // has changed. After a refusal the popup stays open and the menu hears nothing.
            _waiting?.Hide(0f, _closeDetails);
            _onModelChanged?.Invoke();
        };
        Action<int> onFail = _ =>
        {
            _waiting?.Hide(MIN_WAIT);
            Debug.Log("Elite character " + model.id + " can't start training");
        };
        if (video) _services.Athletes.TrainWithVideo(model.id, _stat, onOk, onFail);
        else _services.Athletes.Train(model.id, _stat, onOk, onFail);
    }

    /// <summary>
    /// The last arm serves the attribute that AthleteLook calls "Speed" and would also catch a new
    /// one, just as the names do there.
    /// </summary>
    private static Color StatColor(EliteModel.EAttributes stat) => stat switch
    {
        EliteModel.EAttributes.STR => new Color(226, 92, 70),
        EliteModel.EAttributes.AGI => new Color(80, 180, 120),
        EliteModel.EAttributes.RES => new Color(70, 150, 226),
        _ => new Color(240, 180, 40),
    };
}
