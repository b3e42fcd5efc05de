namespace Tarvolin.Core.Util;

/// <summary>Switches of the runtime assertions, bound from the debug settings.</summary>
public sealed class AssertionSystemSettings
{
    /// <summary>Kept for the settings file; the assertions show no popup.</summary>
    public bool ShowPopupOnError { get; init; } = true;

    /// <summary>Whether a failed check sends the analytics error "ASSERTION_FAILED".</summary>
    public bool SendAnalyticOnError { get; init; } = true;
}
