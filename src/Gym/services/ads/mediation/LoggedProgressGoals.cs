namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The neutral progress goals: the game has none yet, so a watched ad is only logged.</summary>
public sealed class LoggedProgressGoals : IProgressGoalsSystem
{
    public void SendAdViewed(double revenue, string extra) => Debug.Log("#Video# Ad viewed for the progress goals: " + extra);
}
