namespace Tarvolin.Services.Ads.Mediation;

/// <summary>How a played ad ended.</summary>
public enum AdPlayResult
{
    /// <summary>Watched to the end (a rewarded video pays).</summary>
    Completed,
    /// <summary>Closed early with the skip button (no reward).</summary>
    Skipped,
    /// <summary>Could not be played.</summary>
    Failed,
    /// <summary>Headless only: the player never answers.</summary>
    NoAnswer,
}
