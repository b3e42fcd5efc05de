using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>
/// Start-up step: pays the offline earnings (<see cref="WelcomeBack"/>) and completes when the menu, if any, has closed;
/// the ad banner, hidden from the start, may show from then on.
/// </summary>
public sealed class TaskShowWelcomeBackMenu : Task
{
    private WelcomeBack? _welcomeBack;
    private GymVideoAdSystem? _videoAds;

    [Inject]
    public void Load(WelcomeBack welcomeBack, GymVideoAdSystem? videoAds = null)
    {
        _welcomeBack = welcomeBack;
        _videoAds = videoAds;
    }

    protected override void DoStart()
    {
        if (_welcomeBack is null)
        {
            Complete();
            return;
        }
        // The splash is faded by the step after this one, once this step completes.
        _welcomeBack.Run(() => { }, Complete);
    }

    /// <summary>Lets the banner show again and has the ad policy decide on it now, then completes.</summary>
    public override void Complete()
    {
        if (_videoAds is not null)
        {
            _videoAds.IsBannerForcedToHide = false;
            _videoAds.CheckBanner();
        }
        base.Complete();
    }
}
