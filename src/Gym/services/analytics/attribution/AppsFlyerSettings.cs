namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>
/// The attribution service's application ids and key. The repository holds none: they are settings of a
/// release, empty here, and the desktop stand-in needs none.
/// </summary>
public sealed class AppsFlyerSettings
{
    public string AndroidId { get; init; } = "";
    public string AppKey { get; init; } = "";
    public string AppleId { get; init; } = "";
}
