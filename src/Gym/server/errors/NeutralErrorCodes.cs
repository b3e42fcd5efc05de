namespace Tarvolin.Server;

/// <summary>
/// Codes by which a module says it has nothing to report. A reply carrying one is not a server
/// error for the request engine, whatever its result; the call analytics also ignore the social-link codes.
/// </summary>
public static class NeutralErrorCodes
{
    private const int RESULT_OK = 1;

    private static readonly HashSet<int> _notServerErrors =
        [99, 200, 300, 355, 500, 600, 1600, 1700, 20000, 20100, 20200, 20300, 20400, 30100];

    private static readonly HashSet<int> _ignoredByAnalytics =
        [.. _notServerErrors, 1900, 1901, 1902];

    /// <summary>True when a reply with this result and code is a server error.</summary>
    public static bool IsServerReplyError(int result, int errorCode) =>
        result != RESULT_OK && !_notServerErrors.Contains(errorCode);

    /// <summary>True when the call analytics report nothing for this code.</summary>
    public static bool IsIgnoredByAnalytics(int errorCode) => _ignoredByAnalytics.Contains(errorCode);
}
