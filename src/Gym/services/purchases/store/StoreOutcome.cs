namespace Tarvolin.Services.Purchases.Store;

/// <summary>How the player (or a test's queue) answers the local store's purchase dialog.</summary>
public enum StoreOutcome
{
    Success,
    Cancel,
    Unavailable,
    Error,
    /// <summary>The store never answers.</summary>
    NoAnswer,
}
