/*
 * Checks the athlete card, the stat training row and the extra trainings row as single widgets
 * under a bare panel, with no menu around them. Two fakes stand behind them: Videos reports a
 * video as watched at once, and Athletes holds one athlete and notes each request in Asked. Tests
 * change the shared EliteModel or the clock, then call Init, Tick or a click handler and read the
 * widget's state.
 */
using Gym.Tests.UI.Framework;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.Menus.Videos;
using Tarvolin.Progression.Elites;

namespace Gym.Tests.Menus.Elites;

public sealed class AthleteWidgetsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Athletes _athletes = new();
    private readonly Videos _videos = new();
    private readonly UiElement _parent;
    /// <summary>
    /// In seconds. The model reads it through a closure, so raising it moves the time of a model
    /// already handed out.
    /// </summary>
    private int _now = 1_000;

    public AthleteWidgetsTests() => _parent = UiBuilder.Panel(new Canvas("Elites"), "Parent");

    public void Dispose() => _ui.Dispose();

    private EliteMenuServices Services() => new(_athletes, new LocalCurrencySystem(), null, _videos);

    /// <summary>
    /// Stores the model in the fake and returns the same instance, so a test's later changes show
    /// in what GetElite returns.
    /// </summary>
    private EliteModel Hired() => _athletes.Model = new EliteModel("A", now: () => _now) { hired = true, attributes = { ["STR"] = 3 } };

    [Fact]
    public void A_card_shows_hire_then_training_and_at_rest_as_soon_as_no_time_is_left()
    {
        var card = new AthleteWidget(_ui.Ui, Services(), null, _parent, default, _ => { });
        card.Init(_athletes.Static);
        Assert.Equal((AthleteWidget.EState.Hire, "???", false), (card.State, card.NameText, card.DetailsButton.interactable));

        var model = Hired();
        model.attributeTraining = "STR";
        model.trainingStart = _now;
        model.trainingEnd = _now + 90;
        card.Tick(0f);
        Assert.Equal(AthleteWidget.EState.Training, card.State);
        Assert.Equal("1m 30s", card.TrainingTimeText);

        // Now equals trainingEnd, so no time is left and the card rests, although the model still
        // says IsTraining: the card goes by the time left, not by that flag.
        _now += 90;
        card.Tick(0f);
        Assert.Equal(AthleteWidget.EState.Idle, card.State);
        Assert.True(model.IsTraining);
    }

    /// <summary>
    /// A daily training left goes before the videos. With none left, 3 videos watched still leave a
    /// fourth, and 4 watched close the row; disabled ads keep the offer but swap the button.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, AthleteStatUpgraderWidget.EState.Free)]
    [InlineData(0, 3, false, AthleteStatUpgraderWidget.EState.VideoAvailable)]
    [InlineData(0, 4, false, AthleteStatUpgraderWidget.EState.Occupied)]
    [InlineData(0, 2, true, AthleteStatUpgraderWidget.EState.VideoAvailable)]
    public void A_row_offers_the_button_that_fits_the_trainings_and_videos_left(int daily, int videos, bool adsDisabled, AthleteStatUpgraderWidget.EState expected)
    {
        var model = Hired();
        model.trainingAvailable = daily;
        model.extraTrainingVideosWatched = videos;
        _videos.AdsDisabled = adsDisabled;
        var row = new AthleteStatUpgraderWidget(_ui.Ui, Services(), null, _parent, default, EliteModel.EAttributes.STR, () => { });

        row.Init(model);

        Assert.Equal(expected, row.State);
        Assert.Equal("Level 3", row.LevelText);
        // Only the video state has a request to follow up, and both of its buttons must end in the
        // same one.
        if (expected != AthleteStatUpgraderWidget.EState.VideoAvailable) return;
        Assert.Equal((!adsDisabled, adsDisabled), (row.TrainVideoButton.Element.ActiveSelf, row.TrainNoAdsButton.Element.ActiveSelf));
        if (adsDisabled) row.OnTrainNoAdsButtonClicked();
        else row.OnVideoButtonClicked();
        Assert.Equal(new[] { "video:STR" }, _athletes.Asked);
    }

    [Fact]
    public void The_extra_trainings_row_counts_at_most_four_videos()
    {
        var widget = new ExtraTrainingsWidget(_ui.Ui, _parent, default, 800f);

        widget.SetVideosWatched(7);

        Assert.Equal((4, "4/4"), (widget.TicksMarked, widget.CountText));
    }

    private sealed class Videos : IRewardedVideos
    {
        public bool AdsDisabled { get; set; }
        public void ShowVideo(string context, Action<bool> onVideoShown) => onVideoShown(true);
    }

    private sealed class Athletes : IEliteAthletes
    {
        public EliteStaticModel Static { get; } = new() { id = "A", price = 10, name_key = "EL_A" };
        public EliteModel? Model { get; set; }
        public List<string> Asked { get; } = new();
        public IReadOnlyList<EliteStaticModel> StaticElites => [Static];
        public EliteStaticModel? GetEliteStaticModel(string eliteId) => eliteId == Static.id ? Static : null;
        public EliteModel? GetElite(string eliteId) => Model;
        public int GetEliteHiredCount() => Model is null ? 0 : 1;
        public bool CanHire(string eliteId) => Model is null;
        /// <summary>
        /// This and the requests below are only written to Asked; neither callback is called, so
        /// the model stays as the test set it.
        /// </summary>
        public void Hire(string eliteId, Action? onOk, Action<int>? onFail) => Asked.Add("hire");
        public void Train(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail) => Asked.Add("train:" + stat);
        public void TrainWithVideo(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail) => Asked.Add("video:" + stat);
        public void SpeedUpTraining(string eliteId, Action? onOk, Action<int>? onFail) => Asked.Add("finish");
    }
}
