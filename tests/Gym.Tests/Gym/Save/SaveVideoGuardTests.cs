/*
 * Checks how rewarded videos change the save made when the player leaves the game. Video events
 * are sent over the fixture's bus, the save system follows them, and the number of copies that
 * reach the test server shows whether the save was forced. The local file has to be written in
 * either case. The keyboard shortcut is driven through a headless host and is expected to act like
 * a leave with no video playing, in development builds.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Input;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Services.Ads;

namespace Gym.Tests.Gym.Save;

/// <summary>The saves of a pause while a rewarded video plays, and the development keyboard's save.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class SaveVideoGuardTests : IDisposable
{
    private readonly SaveFixture _fixture = new();
    /// <summary>
    /// Captures engine log lines. The class belongs to a named xUnit collection, whose tests do not
    /// run in parallel with one another.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _fixture.Dispose();
    }

    private sealed class TestGymState(SaveFixture fixture) : IGymSaveState
    {
        public GymGeneralModel? General { get; private set; }
        public GymGeneralSaveModel? Save() => General is null ? null : fixture.Writer.Save(General, 1000);
        public void Load(GymGeneralSaveModel root) => General = fixture.Loader.Load(root);
    }

    private void StartGame()
    {
        // Each call passes a new state to the same save system, so calling this twice initialises
        // that system a second time.
        _fixture.System.Init(new TestGymState(_fixture), null);
        _fixture.System.LoadGym();
    }

    /// <summary>
    /// Pairs the events before the pause with the server copies expected. The latest event decides:
    /// started, finished, started again gives 0 although one video has ended.
    /// </summary>
    public static TheoryData<string[], int> Videos => new()
    {
        { [], 1 },
        { ["started"], 0 },
        { ["started", "finished"], 1 },
        { ["started", "finished", "started"], 0 },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void A_pause_during_a_rewarded_video_saves_on_the_device_without_forcing_the_server_copy(string[] events, int forcedCopies)
    {
        StartGame();
        foreach (var happened in events)
        {
            // Any word other than "started" is sent as a finish.
            if (happened == "started") _fixture.Bus.Notify(new VideoPlaybackStartedEvent(1, 1));
            else _fixture.Bus.Notify(new VideoPlaybackFinishedEvent(true, 1, 1));
        }

        _fixture.System.SaveOnLeave();

        Assert.Equal(forcedCopies, _fixture.Server.Sent.Count);
        // Holding back the server copy must not cost the player the local save.
        Assert.True(_fixture.File.Exists);
    }

    [Fact]
    public void Each_video_event_is_logged_and_a_second_initialisation_does_not_listen_twice()
    {
        StartGame();
        // If the second start subscribed again, each event would be logged twice and the exact
        // list below would not match.
        StartGame();
        _fixture.Bus.Notify(new VideoPlaybackStartedEvent(1, 1));
        // The finish carries false here and true in the pause test; the forced copy is announced
        // again all the same.
        _fixture.Bus.Notify(new VideoPlaybackFinishedEvent(false, 1, 1));

        // The game's log lines are compiled out of release builds.
        string[] expected = EngineLog.IsDevelopmentBuild
            ? ["#Save# A video is playing: the save on pause no longer forces the server copy.",
                "#Save# The video has finished: the save on pause forces the server copy again."]
            : [];
        Assert.Equal(expected, _log.Messages(LogLevel.Info).Where(m => m.Contains("video", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void A_disposed_save_system_no_longer_follows_the_videos()
    {
        StartGame();
        // Disposal comes before the event, so a subscription left on the bus would set the flag
        // and fail the test.
        _fixture.System.Dispose();
        _fixture.Bus.Notify(new VideoPlaybackStartedEvent(1, 1));

        Assert.False(_fixture.System.IsVideoBeingPlayed);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Left_shift_and_s_save_as_a_pause_does_in_a_development_build(bool shiftHeld, bool sPressed, bool saves)
    {
        using var host = new HeadlessHost();
        StartGame();
        var input = new InputSnapshot();
        host.CreateObject("SaveSystem").AddComponent<SaveTriggers>().Load(_fixture.System, input);
        // One step runs with no key down, so a save counted at the end comes from the keys set
        // after it.
        host.Step();
        if (shiftHeld) input.KeysHeld.Add("LeftShift");
        if (sPressed)
        {
            input.KeysPressed.Add("S");
            // A key that has just gone down is also held, so S is entered in both sets while shift
            // is entered as held.
            input.KeysHeld.Add("S");
        }

        host.Step();

        // Needs both keys and a development build; in a release build the result is 0 copies and
        // no file for every row.
        Assert.Equal(saves && EngineLog.IsDevelopmentBuild ? 1 : 0, _fixture.Server.Sent.Count);
        Assert.Equal(saves && EngineLog.IsDevelopmentBuild, _fixture.File.Exists);
    }
}
