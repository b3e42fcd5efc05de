using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// The game-analytics service's adapter: design events by their ":"-joined id, purchases in cents, resource flows
/// with cleaned currency ids, error events cut to the service's length, and the video events as design events
/// (plus an ad event for a watched video). Each call is one line of the service's stand-in.
/// </summary>
public sealed class GameAnalyticsProvider : IAnalyticsProvider
{
    public const int MAX_ERROR_MESSAGE = 8192;
    public const string STATISTICS_ZONE = "Statistics";

    // Plain ASCII letters, looked for without a regular expression: building one took 10-15 ms of the start.
    private static readonly System.Buffers.SearchValues<char> ASCII_LETTERS =
        System.Buffers.SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz");

    private readonly JsonLinesAnalyticsSink _sink;
    private readonly AnalyticsSettings _analyticsSettings;
    private readonly List<string> _resourceCurrencies;

    /// <param name="resourceCurrencies">The resource currencies the service is configured with; invalid ones are cleaned at initialisation.</param>
    public GameAnalyticsProvider(JsonLinesAnalyticsSink sink, AnalyticsSettings analyticsSettings, IEnumerable<string>? resourceCurrencies = null)
    {
        _sink = sink;
        _analyticsSettings = analyticsSettings;
        _resourceCurrencies = (resourceCurrencies ?? ["gems", "money"]).ToList();
    }

    public IReadOnlyList<string> ResourceCurrencies => _resourceCurrencies;

    /// <summary>A resource id counts when it has an ASCII letter anywhere.</summary>
    public static bool IsValidResource(string? id) => id is not null && id.AsSpan().ContainsAny(ASCII_LETTERS);

    /// <summary>The id with every character but ASCII letters removed ("gems_2" gives "gems").</summary>
    public static string ValidResource(string? id)
    {
        if (id is null) return string.Empty;
        var letters = new System.Text.StringBuilder(id.Length);
        foreach (var character in id)
            if (char.IsAsciiLetter(character)) letters.Append(character);
        return letters.ToString();
    }

    /// <summary>The store's item id: spaces removed, "&amp;" spelt "And".</summary>
    public static string CleanItemId(string? id) => (id ?? string.Empty).Replace(" ", string.Empty).Replace("&", "And");

    public void Initialize()
    {
        for (int i = 0; i < _resourceCurrencies.Count; i++)
            if (!IsValidResource(_resourceCurrencies[i])) _resourceCurrencies[i] = ValidResource(_resourceCurrencies[i]);
        _sink.Write("initialize", "INITIALIZE", new JObject { ["resourceCurrencies"] = new JArray(_resourceCurrencies), ["adRevenue"] = true });
    }

    public void SetUserId(string userId) { }

    public void SetCurrencyCode(string currencyCode) { }

    public void Resume() { }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => false;

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (!_analyticsSettings.areAnalyticsEnabled || analyticsEvent is null) return true;
        switch (analyticsEvent)
        {
            case DesignEvent design:
                Design(DesignId(design.Categories, design.Name, ":"), design.Value);
                break;
            case BusinessEvent business:
                _sink.Write("business", "store", new JObject
                {
                    ["currency"] = business.Currency,
                    ["amount"] = Cents(business.Price),
                    ["itemType"] = business.ItemType,
                    ["itemId"] = CleanItemId(business.ItemId),
                    ["cartType"] = business.Screen,
                });
                break;
            case ResourceEvent resource:
                Resource(resource);
                break;
            case ErrorEvent error:
                _sink.Write("error", SeverityName(error.Severity), new JObject { ["message"] = Cut(error.Message) });
                break;
            case VideoAdEvent video:
                Video(video);
                break;
        }
        return true;
    }

    /// <summary>Each category followed by the separator, then the name; written straight into the one string it makes.</summary>
    public static string DesignId(IReadOnlyList<string> categories, string name, string separator)
    {
        var length = name.Length;
        for (var i = 0; i < categories.Count; i++) length += (categories[i]?.Length ?? 0) + separator.Length;
        return string.Create(length, (categories, name, separator), static (text, parts) =>
        {
            var at = 0;
            for (var i = 0; i < parts.categories.Count; i++)
            {
                Append(text, ref at, parts.categories[i]);
                Append(text, ref at, parts.separator);
            }
            Append(text, ref at, parts.name);
        });
    }

    private static void Append(Span<char> text, ref int at, string? part)
    {
        if (part is null) return;
        part.AsSpan().CopyTo(text[at..]);
        at += part.Length;
    }

    /// <summary>The price in whole cents, rounded down (0.995 gives 99).</summary>
    public static int Cents(float price) => (int)Math.Floor(price * 100f);

    /// <summary>A message over the service's length keeps its first 8191 characters.</summary>
    public static string Cut(string message) => message.Length > MAX_ERROR_MESSAGE ? message[..(MAX_ERROR_MESSAGE - 1)] : message;

    private static string SeverityName(ErrorEvent.ESeverity severity) => severity switch
    {
        ErrorEvent.ESeverity.Info => "info",
        ErrorEvent.ESeverity.Warning => "warning",
        ErrorEvent.ESeverity.Critical => "critical",
        ErrorEvent.ESeverity.Debug => "debug",
        _ => "error",
    };

    private void Design(string id, float? value)
    {
        var fields = new JObject();
        if (value.HasValue) fields["value"] = value.Value;
        _sink.Write("design", id, fields);
    }

    // An operation outside the two flows is a caller's fault: it is logged and dropped, never thrown into the game.
    private void Resource(ResourceEvent resource)
    {
        string flow;
        if (resource.OperationType == ResourceEvent.EType.Addition) flow = "source";
        else if (resource.OperationType == ResourceEvent.EType.Substraction) flow = "sink";
        else
        {
            EngineLog.LogError("#Analytics# A resource event with the operation " + (int)resource.OperationType + " was dropped.");
            return;
        }
        _sink.Write("resource", flow, new JObject
        {
            ["currency"] = ValidResource(resource.ResourceType),
            ["amount"] = resource.ResourceAmount,
            ["itemType"] = resource.ItemType,
            ["itemId"] = resource.ItemId,
        });
    }

    private void Video(VideoAdEvent video)
    {
        var action = video.action;
        string id = action.ToString();
        if (action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw) id += ":" + video.adProvider;
        id += ":" + (IsStatistic(action) ? STATISTICS_ZONE : video.zone) + ":" + video.Name;
        Design(id, null);
        if (action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw)
            _sink.Write("ad", "RewardReceived", new JObject { ["adType"] = "RewardedVideo", ["network"] = video.adProvider, ["placement"] = video.zone });
    }

    internal static bool IsStatistic(VideoAdEvent.VIDEO_AD_EVENT_ACTION action) =>
        action is VideoAdEvent.VIDEO_AD_EVENT_ACTION.Available or VideoAdEvent.VIDEO_AD_EVENT_ACTION.NoVideos or VideoAdEvent.VIDEO_AD_EVENT_ACTION.MaxVideos;
}
