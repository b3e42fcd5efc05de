/*
 * Follows an athlete through hiring, training and the saved counters. The tests call the system,
 * then play the server by putting a record into the dynamic model and answering the held request,
 * in that order, because the success handler works from the record. Training state and attribute
 * levels come from those records, while the counters of available trainings and watched videos are
 * kept on the model and in the save. Time moves only through the rig's clock, and TickElite
 * notices when a training is due to end.
 */
using Tarvolin.Gym.Elites;
using Tarvolin.Gym.Save;
using Tarvolin.Progression.Elites;

namespace Gym.Tests.Progression.Elites;

public sealed class EliteSystemTests : IDisposable
{
    /// <summary>
    /// A full server record of a hired athlete at rest: "NONE" means no training is running, and
    /// each attribute is at level 1.
    /// </summary>
    private const string HIRED = "{\"id\":\"ELITE_SPRINTER\",\"hired\":true,\"trainingStart\":0,\"trainingEnd\":0,\"attributeTraining\":\"NONE\",\"attributes\":{\"STR\":1,\"AGI\":1,\"RES\":1,\"SPD\":1}}";
    private readonly EliteRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The record must be there before InitElite, which makes the athlete from it; GetElite is then
    /// expected to find it.
    /// </summary>
    private EliteModel HiredSprinter()
    {
        _rig.Record(EliteRig.SPRINTER, HIRED);
        _rig.System.InitElite();
        return _rig.System.GetElite(EliteRig.SPRINTER)!;
    }

    // A second short of the time no further end request goes out; at it, ticks send exactly one.
    private void AssertOneEndRequestAfter(int seconds)
    {
        // Measured against the count so far, so the helper also works after an earlier request was
        // refused.
        var sent = _rig.Server.Count("EndTraining");
        _rig.Now += seconds - 1;
        _rig.System.TickElite(0.5f);
        Assert.Equal(sent, _rig.Server.Count("EndTraining"));
        _rig.Now += 1;
        // Several ticks pass while the request is still unanswered, which shows that a pending one
        // is not sent again.
        for (var tick = 0; tick < 5; tick++) _rig.System.TickElite(0.5f);
        Assert.Equal(sent + 1, _rig.Server.Count("EndTraining"));
    }

    /// <summary>
    /// At exactly 86,400 seconds the saved 1, 2 and 3 stay. One second more refills the daily
    /// trainings to 4 and sets the extra trainings and watched videos to 0.
    /// </summary>
    [Theory]
    [InlineData(86_400, 1, 2, 3)]
    [InlineData(86_401, 4, 0, 0)]
    public void The_saved_counters_refill_only_after_more_than_a_day(int sinceRefill, int daily, int extra, int videos)
    {
        ISaveSection save = _rig.System;
        var records = new NeighbourSaveRecords();
        records.eliteModels[EliteRig.SPRINTER] = new EliteSaveModel
            { trainingAvailable = 1, extraTrainingAvailable = 2, extraTrainingVideosWatched = 3, timeLastTrainingReset = _rig.Now - sinceRefill };
        // Loaded before the athlete exists, so the counters have to wait in the system until
        // InitElite makes the model.
        save.Load(records);

        var model = HiredSprinter();

        Assert.Equal((daily, extra, videos), (model.trainingAvailable, model.extraTrainingAvailable, model.extraTrainingVideosWatched));
        // The reset time moves to now only with a refill; otherwise the old one stays, and the day
        // is not stretched by loading.
        Assert.Equal(sinceRefill > 86_400 ? _rig.Now : _rig.Now - sinceRefill, model.timeLastTrainingReset);
        // A later record of the server carries no counters: the saved ones stay, so the daily limit holds.
        _rig.Record(EliteRig.SPRINTER, "{\"attributes\":{\"STR\":2}}");
        _rig.System.ApplyRecords();
        Assert.Equal(daily, model.trainingAvailable);
        Assert.Equal(2, model.GetLevel(EliteModel.EAttributes.STR));
        save.Save(records);
        Assert.Equal(daily, records.eliteModels[EliteRig.SPRINTER].trainingAvailable);
    }

    [Fact]
    public void Trainings_use_the_daily_ones_first_and_four_videos_end_the_extra_trainings()
    {
        var model = new EliteModel("A") { trainingAvailable = 2 };
        model.IncrementVideosAvailable();
        Assert.Equal(3, model.TotalTrainingsAvailable);

        // The daily training goes first, from 2 to 1, and the extra one is touched only when none
        // of those are left.
        model.DecrementVideosAvailable();
        Assert.Equal((1, 1), (model.trainingAvailable, model.extraTrainingAvailable));
        model.DecrementVideosAvailable();
        model.DecrementVideosAvailable();
        Assert.Equal((0, 0), (model.trainingAvailable, model.extraTrainingAvailable));
        Assert.False(model.CouldTrain);
        // With nothing left a further use changes nothing, so the counters do not fall below 0.
        model.DecrementVideosAvailable();
        Assert.Equal(0, model.TotalTrainingsAvailable);

        // One video was counted at the top of the test, so these two make three and a fourth is
        // still allowed.
        for (var video = 0; video < 2; video++) model.IncrementVideosAvailable();
        Assert.True(model.CouldWatchVideo);
        model.IncrementVideosAvailable();
        Assert.False(model.CouldWatchVideo);
        // A fifth video earns nothing. The extra training from the first was used up, so only the
        // second to fourth remain: 3 trainings, 4 videos watched.
        model.IncrementVideosAvailable();
        Assert.Equal((3, 4), (model.extraTrainingAvailable, model.extraTrainingVideosWatched));
    }

    [Fact]
    public void A_training_is_used_only_once_the_server_accepted_it_and_its_end_is_asked_for_exactly_once()
    {
        var model = HiredSprinter();
        var refused = false;
        _rig.System.Train(EliteRig.SPRINTER, EliteModel.EAttributes.AGI, null, _ => refused = true);
        _rig.Server.Last.Fail(10002);
        Assert.True(refused);
        // The use is booked on acceptance only, so the refused start leaves all 4.
        Assert.Equal(4, model.trainingAvailable);

        _rig.System.Train(EliteRig.SPRINTER, EliteModel.EAttributes.AGI, null, null);
        Assert.Equal("StartTraining:AGI", _rig.Server.Last.Command);
        // The reply's record carries the training and its end 60 seconds away; it must arrive
        // before Ok, which is what makes the model count as training.
        _rig.Record(EliteRig.SPRINTER, $"{{\"attributeTraining\":\"AGI\",\"trainingStart\":{_rig.Now},\"trainingEnd\":{_rig.Now + 60}}}");
        _rig.Server.Last.Ok();
        Assert.Equal(3, model.trainingAvailable);
        Assert.True(model.IsTraining);

        AssertOneEndRequestAfter(60);
        _rig.Record(EliteRig.SPRINTER, "{\"attributeTraining\":\"NONE\",\"attributes\":{\"AGI\":2}}");
        _rig.Server.Last.Ok();
        Assert.False(model.IsTraining);
        Assert.Equal(2, model.GetLevel(EliteModel.EAttributes.AGI));
        // Another minute passes without a second request, so the finished training is not ended
        // again.
        _rig.Now += 60;
        _rig.System.TickElite(0.5f);
        Assert.Equal(1, _rig.Server.Count("EndTraining"));
    }

    [Fact]
    public void A_refused_end_keeps_the_athlete_training_and_is_asked_again_once_after_the_retry_time()
    {
        // The training's end equals the present time, so the first tick already finds it due.
        _rig.Record(EliteRig.SPRINTER, $"{{\"id\":\"ELITE_SPRINTER\",\"hired\":true,\"attributeTraining\":\"SPD\",\"trainingStart\":{_rig.Now - 60},\"trainingEnd\":{_rig.Now}}}");
        _rig.System.InitElite();
        var model = _rig.System.GetElite(EliteRig.SPRINTER)!;

        _rig.System.TickElite(0.5f);
        _rig.System.TickElite(0.5f);
        Assert.Equal(1, _rig.Server.Count("EndTraining"));
        Assert.True(model.IsTraining);
        // Although the time is up, the athlete stays in training until the server confirms the
        // end, which blocks a new start meanwhile.
        Assert.False(_rig.System.CanTrain(EliteRig.SPRINTER));

        _rig.Server.Last.Fail(10004);
        Assert.True(model.IsTraining);
        // Ten seconds: none at 9 s after the refusal, one at 10 s.
        AssertOneEndRequestAfter(10);
        _rig.Record(EliteRig.SPRINTER, "{\"attributeTraining\":\"NONE\"}");
        _rig.Server.Last.Ok();
        Assert.False(model.IsTraining);
        Assert.True(_rig.System.CanTrain(EliteRig.SPRINTER));
    }

    [Fact]
    public void A_watched_video_lets_an_athlete_without_trainings_start_and_a_refused_start_keeps_its_training()
    {
        var model = HiredSprinter();
        model.trainingAvailable = 0;

        _rig.System.TrainWithVideo(EliteRig.SPRINTER, EliteModel.EAttributes.RES, null, null);
        Assert.Equal("StartTraining:RES", _rig.Server.Last.Command);
        _rig.Server.Last.Fail(10002);
        // The video's training is earned before the start goes out, so after the refusal it is
        // still there to be used.
        Assert.Equal((1, 1), (model.extraTrainingAvailable, model.extraTrainingVideosWatched));

        _rig.System.Train(EliteRig.SPRINTER, EliteModel.EAttributes.RES, null, null);
        _rig.Record(EliteRig.SPRINTER, $"{{\"attributeTraining\":\"RES\",\"trainingStart\":{_rig.Now},\"trainingEnd\":{_rig.Now + 60}}}");
        _rig.Server.Last.Ok();
        // The accepted start uses up the extra training, but the watched video still counts
        // towards the limit.
        Assert.Equal((0, 1), (model.extraTrainingAvailable, model.extraTrainingVideosWatched));

        // While it trains a video earns nothing and no start goes out.
        var refused = false;
        _rig.System.TrainWithVideo(EliteRig.SPRINTER, EliteModel.EAttributes.STR, null, _ => refused = true);
        Assert.True(refused);
        Assert.Equal(2, _rig.Server.Count("StartTraining:RES"));
        Assert.Equal((0, 1), (model.extraTrainingAvailable, model.extraTrainingVideosWatched));
    }

    [Fact]
    public void A_hire_spends_the_price_once_the_server_accepts_and_a_refused_or_repeated_hire_spends_nothing_and_makes_no_second_person()
    {
        // One short of the price of 250,000, so the hire stops before any request reaches the
        // server.
        _rig.Money.Money = 249_999;
        _rig.System.Hire(EliteRig.SPRINTER, null, null);
        Assert.Empty(_rig.Server.Sent);

        _rig.Money.Money = 300_000;
        _rig.System.Hire(EliteRig.SPRINTER, null, null);
        _rig.Server.Last.Fail(10003);
        // Nothing is taken in advance, so a refusal needs no refund.
        Assert.Equal(300_000, _rig.Money.Money);
        Assert.Empty(_rig.People.People.ActivePeople);

        var hired = 0;
        _rig.System.Hire(EliteRig.SPRINTER, () => hired++, null);
        _rig.Record(EliteRig.SPRINTER, HIRED);
        _rig.Server.Last.Ok();
        // 300,000 less the price of 250,000, spent once and only after the server's acceptance.
        Assert.Equal(50_000, _rig.Money.Money);
        Assert.Equal(1, hired);
        Assert.Single(_rig.People.People.ActivePeople);
        Assert.Equal(1, _rig.System.GetEliteHiredCount());

        _rig.System.Hire(EliteRig.SPRINTER, null, null);
        // The two are the refused and the accepted hire; the repeated one is turned down without
        // asking the server.
        Assert.Equal(2, _rig.Server.Count("Hire"));
        // Creating the athlete directly is refused as well, so the check for an existing one does
        // not rest on Hire alone.
        Assert.False(_rig.System.CreateElite(EliteRig.SPRINTER, null));
        Assert.Single(_rig.People.People.ActivePeople);
    }
}
