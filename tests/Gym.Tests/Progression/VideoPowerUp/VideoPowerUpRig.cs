using Gym.Tests.Support;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.Server;

namespace Gym.Tests.Progression.VideoPowerUp;

/// <summary>A video power-up controller on a settable server clock, with a server and a feedback that record what they were asked.</summary>
public sealed class VideoPowerUpRig
{
    public const int HOUR = 3600;
    public const int START = 1_700_000_000;

    public VideoPowerUpRig()
    {
        Controller = new VideoPowerUpController(() => General, new FixedGymConfiguration(Configuration), () => Now, User, Server, Feedback, Analytics);
    }

    public GymConfigurationStaticModel Configuration { get; } = new()
    {
        videoPowerUp = 2,
        videoPowerUpDuration = 4 * HOUR,
        maxVideoPowerUpDuration = 12 * HOUR,
        videoWaitTime = 4 * HOUR,
        videoBaseAmount = 5,
        videoStepAmount = 5,
        videoMaxSteps = 4,
    };

    public int Now { get; set; } = START;
    public GymGeneralModel General { get; } = new();
    public UserModel User { get; } = new();
    public StubServer Server { get; } = new();
    public RecordingFeedback Feedback { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public VideoPowerUpController Controller { get; }

    public void WatchVideos(int count)
    {
        for (var i = 0; i < count; i++) Controller.AddVideoPowerUp();
    }

    /// <summary>Answers each claim at once: success, or the error code it is given.</summary>
    public sealed class StubServer : IVideoPrizeServer
    {
        public int? ErrorCode { get; set; }
        public int Claims { get; private set; }

        /// <summary>What the reply writes into the profile before the callback, as the real reply's "player" does.</summary>
        public Action? OnReply { get; set; }

        public void Claim(Action onSuccess, Action<int> onFailure)
        {
            Claims++;
            if (ErrorCode is { } code)
            {
                onFailure(code);
                return;
            }
            OnReply?.Invoke();
            onSuccess();
        }
    }

    public sealed class RecordingFeedback : IVideoPrizeFeedback
    {
        public bool WaitingShown { get; private set; }
        public List<int> GemsShown { get; } = new();

        public void ShowWaiting() => WaitingShown = true;
        public void HideWaiting() => WaitingShown = false;
        public void ShowGems(int gems) => GemsShown.Add(gems);
    }
}
