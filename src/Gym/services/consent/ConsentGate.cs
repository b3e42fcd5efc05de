namespace Tarvolin.Services.Consent;

/// <summary>
/// Whether the analytics services may collect: only where no consent is needed or once it was given. A refused,
/// failed or not yet asked consent keeps every sink silent.
/// </summary>
public sealed class ConsentGate
{
    private readonly Func<ConsentStatus> _status;

    public ConsentGate(IConsentForm consent) : this(() => consent.Status) { }

    public ConsentGate(Func<ConsentStatus> status) => _status = status;

    /// <summary>A gate that always allows (tools and tests without a consent service).</summary>
    public static ConsentGate Open { get; } = new(() => ConsentStatus.NotRequired);

    public bool AllowsCollection => _status() is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    /// <summary>The product analytics' four consent kinds are granted only on a given consent.</summary>
    public bool IsObtained => _status() == ConsentStatus.Obtained;
}
