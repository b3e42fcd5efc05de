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
    private readonly RegisteredClient _session = new("gym-videoprize-");
    private readonly GymGeneralModel _general = new();
    private readonly Feedback _feedback = new();
    private readonly VideoPowerUpController _controller;

    public VideoPrizeAgainstReferenceServerTests()
    {
        _session.Register();
        var factory = _session.Client.Get<CallFactory>();
        _ = new CallClaimVideoPrize.Factory(factory, _session.Client.Scene.Services!);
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
        _general.videosWatchedForAdCampaign = 6;
        _controller.ClaimGemsReward();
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

        Clock.ServerReferenceTime = Clock.GetServerTimestamp() + 14400;
        Claim();

        Assert.Equal(before + 5 + 6, Gems);
        Assert.Equal(new[] { 5, 6 }, _feedback.Gems);
        Assert.Equal(2, User.video_reward_steps);
        Assert.Equal("2", _session.Server.Database!.GetState(User.id_user, GameCallCommands.VIDEO_STEPS_STATE));
    }

    [Fact]
    public void The_reply_carries_the_claims_time_and_count_into_the_players_profile()
    {
        var call = _session.Client.Get<CallFactory>().Create<CallClaimVideoPrize>()!;
        var done = false;

        call.Call(_ => done = true, _ => done = true);

        Assert.True(_session.Client.RunUntil(() => done));
        Assert.Equal(1, call.result);
        Assert.Equal(1, User.video_reward_steps);
        Assert.Equal(_session.Server.Database!.GetState(User.id_user, GameCallCommands.VIDEO_TIME_STATE), User.video_reward_time.ToString());
        Assert.True(User.video_reward_time > 0);
    }

    private sealed class Feedback : IVideoPrizeFeedback
    {
        public bool Waiting { get; private set; }
        public List<int> Gems { get; } = new();
        public void ShowWaiting() => Waiting = true;
        public void HideWaiting() => Waiting = false;
        public void ShowGems(int gems) => Gems.Add(gems);
    }
}
