using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.VideoPowerUp;

/// <summary>
/// The video money multiplier and the video gem prize. Each rewarded video adds its time to the multiplier
/// (capped at the configured maximum from now) and, while the gem prize is not cooling down, counts towards
/// the prize; the prize is claimed from the server and grows with the prizes claimed before. The multiplier and
/// the count live in the saved general model, the cooldown stamp and the step count in the user's profile.
/// Everything runs on the server clock, so the multiplier also runs out while the game is closed.
/// </summary>
public sealed class VideoPowerUpController : IVideoPowerUpController
{
    public const string ANALYTICS_ITEM_TYPE = "VIDEO";
    public const string ANALYTICS_ITEM_ID = "VIDEO_X2";
    public const string GEMS_RESOURCE = "gems";

    private readonly Func<GymGeneralModel?> _general;
    private readonly IGymConfigurationProvider _configuration;
    private readonly Func<int> _now;
    private readonly UserModel _user;
    private readonly IVideoPrizeServer _server;
    private readonly IVideoPrizeFeedback _feedback;
    private readonly IAnalyticsProvider? _analytics;

    public VideoPowerUpController(Func<GymGeneralModel?> general, IGymConfigurationProvider configuration, Func<int> now, UserModel user,
        IVideoPrizeServer server, IVideoPrizeFeedback feedback, IAnalyticsProvider? analytics = null)
    {
        _general = general;
        _configuration = configuration;
        _now = now;
        _user = user;
        _server = server;
        _feedback = feedback;
        _analytics = analytics;
    }

    private GymConfigurationStaticModel Config => _configuration.Configuration;

    /// <summary>The money multiplier while the power-up runs.</summary>
    public int Multiplier => Config.videoPowerUp;

    /// <summary>Seconds one video adds.</summary>
    public int Duration => Config.videoPowerUpDuration;

    /// <summary>The most seconds the multiplier may have left.</summary>
    public int MaxDuration => Config.maxVideoPowerUpDuration;

    /// <summary>Videos counted towards the gem prize.</summary>
    public int VideosWatched => _general()?.videosWatchedForAdCampaign ?? 0;

    /// <summary>Seconds the multiplier has left; negative once it is over.</summary>
    public int GetVideoMultiplierTimeLeft() => (_general()?.finishVideoPowerUpTimestamp ?? 0) - _now();

    public bool IsActive() => GetVideoMultiplierTimeLeft() > 0;

    /// <summary>Seconds until the gem prize may be earned again: last claim + the configured wait − now.</summary>
    public int GetBonusCooldownLeft() => _user.video_reward_time + Config.videoWaitTime - _now();

    public bool IsOnPrizeCooldown() => GetBonusCooldownLeft() > 0;

    /// <summary>
    /// The gem prize: base + step × min(step count, most steps). With <paramref name="previousStep"/> the prize
    /// of the step before (the one just claimed, once the claim counted it).
    /// </summary>
    public int GetGemPrize(bool previousStep)
    {
        var step = previousStep ? Math.Max(_user.video_reward_steps - 1, 0) : _user.video_reward_steps;
        return Config.videoBaseAmount + Config.videoStepAmount * Math.Min(step, Config.videoMaxSteps);
    }

    /// <summary>One watched video: counted unless the prize cools down, and its time added from the later of now and the current end.</summary>
    public void AddVideoPowerUp()
    {
        if (_general() is not { } general)
        {
            Debug.LogError("#Video# No game loaded to add the video power-up to");
            return;
        }
        if (!IsOnPrizeCooldown()) general.videosWatchedForAdCampaign++;
        var now = _now();
        var finish = Math.Max(general.finishVideoPowerUpTimestamp, now) + Duration;
        general.finishVideoPowerUpTimestamp = Math.Min(finish, now + MaxDuration);
    }

    /// <summary>
    /// Claims the gem prize: the cooldown starts at once, the waiting popup frames the request. On success the count
    /// restarts, the step counts and the gems (credited by the reply) fly to the counter. A failed claim keeps the
    /// cooldown stamp and the counts, and only takes the waiting popup away; a claim the server refuses as too soon or
    /// past the day's maximum is shown as a refusal.
    /// </summary>
    public void ClaimGemsReward()
    {
        var stepsBefore = _user.video_reward_steps;
        _user.video_reward_time = _now();
        _feedback.ShowWaiting();
        _server.Claim(() => OnClaimed(stepsBefore), errorCode =>
        {
            Debug.LogError("#Video# The video gem prize was refused, errorCode: " + errorCode);
            _feedback.HideWaiting();
            if (errorCode == ErrorCodes.VideoPrizeNotAvailable) _feedback.ShowRefused();
        });
    }

    private void OnClaimed(int stepsBefore)
    {
        // The reply may already carry the new step count; count the claim once either way.
        _user.video_reward_steps = Math.Max(_user.video_reward_steps, stepsBefore + 1);
        var gems = GetGemPrize(true);
        if (_general() is { } general)
        {
            general.videoPrizeToCollect = false;
            general.videosWatchedForAdCampaign = 0;
        }
        _analytics?.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, ANALYTICS_ITEM_TYPE, ANALYTICS_ITEM_ID, gems, GEMS_RESOURCE));
        _feedback.ShowGems(gems);
        _feedback.HideWaiting();
    }
}
