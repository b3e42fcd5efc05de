namespace Tarvolin.Services.Ads.Offerwall;

/// <summary>How the local offerwall answers one request to open it.</summary>
public enum OfferwallOutcome
{
    /// <summary>Opens at once and is closed by the player after a while.</summary>
    OpensThenCloses,
    /// <summary>Has no offers: the request is refused.</summary>
    Unavailable,
}
