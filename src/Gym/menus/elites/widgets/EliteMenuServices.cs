using Tarvolin.UI.Framework;
using Tarvolin.Gym.Currency;
using Tarvolin.Menus.Videos;
using Tarvolin.Progression.Elites;
using Tarvolin.Server;

namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>What the elite menu, the details popup and their widgets work with.</summary>
public sealed record EliteMenuServices(IEliteAthletes Athletes, ICurrencySystem Currency, IPremiumResourcePricing? Pricing = null,
    IRewardedVideos? Videos = null)
{
    public const string TIME_RESOURCE = "time";
    public const string VIDEO_CONTEXT = "AthleteVideo";

    /// <summary>The gems that finish a training now: the premium price of its time left (0 when nothing is left or nothing prices it).</summary>
    public int GetPremiumCostForSpeedUp(int timeLeft) =>
        timeLeft <= 0 ? 0 : Math.Max(0, Pricing?.GetPremiumForResource(TIME_RESOURCE, timeLeft) ?? 0);
}
