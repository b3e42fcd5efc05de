/*
 * Checks that the ads policy holds the banner back until TaskShowWelcomeBackMenu completes, and
 * that AdsDisabled keeps it hidden even afterwards. The task receives the policy through Load, so
 * the test can compare what the rig's player shows before and after Complete.
 */
using Gym.Tests.Services.Ads;
using Platform.Hosting;
using Tarvolin.Gym.WelcomeBack;

namespace Gym.Tests.Gym.WelcomeBack;

/// <summary>The ad banner stays hidden through the start and may show once the welcome back has finished.</summary>
public sealed class WelcomeBackBannerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AdsRig _ads = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Finishing_the_welcome_back_lets_the_policy_show_the_banner_unless_the_ads_are_off(bool adsDisabled, bool shown)
    {
        _ads.SetVariables(("SHOW_BANNER", 1), ("SESSIONS_FOR_BANNER", 0));
        _ads.Configuration.video_ad_providers_order = ["AppLovinMax"];
        _ads.Started();
        _ads.Game.AdsDisabled = adsDisabled;
        var task = _host.CreateObject("TaskShowWelcomeBackMenu").AddComponent<TaskShowWelcomeBackMenu>();
        task.Load(null!, _ads.Policy);
        // The variables already permit a banner here, so in the row with ads on only the
        // unfinished task can be holding it back.
        _ads.Policy.CheckBanner();
        Assert.False(_ads.Player.BannerShown);

        task.Complete();

        Assert.True(task.IsCompleted);
        Assert.False(_ads.Policy.IsBannerForcedToHide);
        Assert.Equal(shown, _ads.Player.BannerShown);
    }
}
