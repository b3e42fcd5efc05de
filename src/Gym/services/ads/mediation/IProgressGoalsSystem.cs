namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The server's progress goals as the ad provider reports a watched ad to them.</summary>
public interface IProgressGoalsSystem
{
    /// <summary>A rewarded ad paid out with this revenue; <paramref name="extra"/> is a JSON object describing it.</summary>
    void SendAdViewed(double revenue, string extra);
}
