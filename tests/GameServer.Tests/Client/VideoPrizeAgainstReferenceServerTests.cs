/*
 * Drives the video prize controller through a real client and server, and compares the gems, the
 * step count and the feedback on both sides. The constructor wires the controller to the
 * registered client's services and to a server whose clock the test can move. A test claims
 * through Claim, which steps the client until the feedback stops waiting. Later moves both clocks
 * together, while the refusal test moves the client's alone so that the two sides disagree.
 */
using GameServer.Commands;
using GameServer.Tests.Support;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.Server;

namespace GameServer.Tests.Client;

/// <summary>The video gem prize claimed by the real controller from the real server over loopback.</summary>
public sealed class VideoPrizeAgainstReferenceServerTests : IDisposable
{
    private readonly RegisteredClient _session;
    private readonly GymGeneralModel _general = new();
    private readonly Feedback _feedback = new();
    private readonly VideoPowerUpController _controller;
    // Seconds the server's clock runs ahead of the wall clock; moved with the client's estimate.
    private long _serverAhead;

    public VideoPrizeAgainstReferenceServerTests()
    {
        // The lambda reads _serverAhead at each call, not once here, so a later change to the
        // field moves the clock of the running server.
        _session = new RegisteredClient("gym-videoprize-", options => options.Clock = new GameServer.Protocol.ServerClock(() => DateTimeOffset.UtcNow.AddSeconds(_serverAhead)));
        _session.Register();
        var factory = _session.Client.Get<CallFactory>();
        // The new object is dropped at once, so it is made for what its constructor does with the
        // call factory. It must come before any claim or Create<CallClaimVideoPrize>.
        _ = new CallClaimVideoPrize.Factory(factory, _session.Client.Scene.Services!);
        // With these numbers the first prize is 5 gems and the next 6, one step more, and claims
        // stand 14400 seconds apart.
        var configuration = new GymConfigurationStaticModel { videoWaitTime = 14400, videoBaseAmount = 5, videoStepAmount = 1, videoMaxSteps = 5 };
        _controller = new VideoPowerUpController(() => _general, new FixedGymConfiguration(configuration), Clock.GetServerTimestamp, User,
            new ServerVideoPrize(factory), _feedback);
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private ServerTimeController Clock => _session.Client.Get<ServerTimeController>();
    private int Gems => (int)User.GetResource("gems")!.Value;

    private void Claim()
    {
        // The count is set again for each claim, because a paid claim puts it back to zero.
        _general.videosWatchedForAdCampaign = 6;
        _controller.ClaimGemsReward();
        // Waiting is also false before a claim starts, so this line alone does not prove that a
        // reply came; the callers check gems and refusals for that.
        Assert.True(_session.Client.RunUntil(() => !_feedback.Waiting));
    }

    [Fact]
    public void Each_claim_is_paid_by_the_server_at_the_next_step_and_restarts_the_video_count()
    {
        var before = Gems;

        Claim();
        Assert.Equal(before + 5, Gems);
        Assert.Equal(new[] { 5 }, _feedback.Gems);
        Assert.Equal(0, _controller.VideosWatched);
        Assert.True(_controller.IsOnPrizeCooldown());

        // Both clocks pass the wait of 14400 seconds, so client and server agree that the second
        // claim is due.
        Later(14400);
        Claim();

        Assert.Equal(before + 5 + 6, Gems);
        Assert.Equal(new[] { 5, 6 }, _feedback.Gems);
        Assert.Equal(2, User.video_reward_steps);
        Assert.Equal("2", _session.Server.Database!.GetState(User.id_user, GameCallCommands.VIDEO_STEPS_STATE));
    }

    [Fact]
    public void A_claim_the_server_refuses_as_too_soon_pays_nothing_and_is_shown_as_a_refusal()
    {
        Claim();
        var afterFirst = Gems;

        // The client's estimate of the server's time runs ahead by more than the allowed skew.
        Clock.ServerReferenceTime = Clock.GetServerTimestamp() + 14400;
        // The client now believes the wait is over and sends the claim, but _serverAhead has not
        // moved, so the refusal comes from the server.
        Claim();

        Assert.Equal(afterFirst, Gems);
        Assert.Equal(new[] { 5 }, _feedback.Gems);
        Assert.Equal(1, _feedback.Refusals);
        Assert.Equal(1, User.video_reward_steps);
    }

    [Fact]
    public void A_successful_claim_reply_without_the_player_is_a_failed_claim()
    {
        // This handler answers the claim with a bare success and no player, so the client has no
        // new amounts to take over and must not show a prize.
        _session.Server.Commands.Add(GameCallCommands.CLAIM_VIDEO_PRIZE, _ => GameServer.Protocol.Replies.Ok());
        var before = Gems;

        Claim();

        Assert.Equal(before, Gems);
        Assert.Empty(_feedback.Gems);
        Assert.Equal(0, User.video_reward_steps);
    }

    [Fact]
    public void The_reply_carries_the_claims_time_and_count_into_the_players_profile()
    {
        var call = _session.Client.Get<CallFactory>().Create<CallClaimVideoPrize>()!;
        var done = false;

        // Both callbacks set done, so a failed call ends the wait too and is then caught by the
        // check of result, not by a timeout.
        call.Call(_ => done = true, _ => done = true);

        Assert.True(_session.Client.RunUntil(() => done));
        Assert.Equal(1, call.result);
        Assert.Equal(1, User.video_reward_steps);
        Assert.Equal(_session.Server.Database!.GetState(User.id_user, GameCallCommands.VIDEO_TIME_STATE), User.video_reward_time.ToString());
        Assert.True(User.video_reward_time > 0);
    }

    private void Later(int seconds)
    {
        // The client's estimate and the server's offset must move by the same amount; moving one
        // alone gives the refusal case above.
        Clock.ServerReferenceTime = Clock.GetServerTimestamp() + seconds;
        _serverAhead += seconds;
    }

    private sealed class Feedback : IVideoPrizeFeedback
    {
        public int Refusals { get; private set; }
        public void ShowRefused() => Refusals++;
        public bool Waiting { get; private set; }
        public List<int> Gems { get; } = new();
        public void ShowWaiting() => Waiting = true;
        public void HideWaiting() => Waiting = false;
        public void ShowGems(int gems) => Gems.Add(gems);
    }
}
