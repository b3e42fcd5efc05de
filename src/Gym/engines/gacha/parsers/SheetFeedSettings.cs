namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>
/// Where and how the designers' sheets are fetched: the feed's fixed base address (HTTPS; plain
/// HTTP only on this machine's loopback, for a local copy of a feed), the time a fetch may take and
/// how deep sheets may nest through "calc-" cells.
/// </summary>
public sealed record SheetFeedSettings(string BaseAddress, TimeSpan FetchTimeout, int MaxNestingDepth = 4)
{
    public static readonly TimeSpan DEFAULT_FETCH_TIMEOUT = TimeSpan.FromSeconds(20);
}
