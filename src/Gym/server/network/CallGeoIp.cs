/*
 * Finds the device's country without blocking the frame loop. Localize answers from the stored
 * reply when that can be read and starts a web lookup either way, then Update, reached through
 * Tick, picks up the finished lookup, stores a readable reply and reports to whichever callbacks
 * are still waiting. At most one lookup is tracked, together with its pair of callbacks, so a new
 * Localize call replaces both.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Server;

/// <summary>
/// Asks the geo-IP service for the country. A cached reply answers at once and the lookup then only
/// refreshes the cache; a reply is accepted only with status 200 and readable JSON. Polled once
/// per frame (<see cref="Update"/>).
/// </summary>
public sealed class CallGeoIp : ICallGeoIp, Platform.Injection.ITickable
{
    public const string CACHE_KEY = "geoip_data";
    public const string NO_CACHE = "-";

    private readonly IWebRequester _requester;
    private readonly ITextPreferences _preferences;
    private readonly CoreServerSettings _settings;
    private readonly IAnalyticsProvider _analyticsProvider;
    private IWebRequest? _lookup;
    private Action<GeoIpResult>? _onOk;
    private Action? _onFail;

    public CallGeoIp(IWebRequester requester, ITextPreferences preferences, CoreServerSettings settings, IAnalyticsProvider analyticsProvider)
    {
        _requester = requester;
        _preferences = preferences;
        _settings = settings;
        _analyticsProvider = analyticsProvider;
    }

    public GeoIpResult geoData { get; private set; } = new();

    public IWebRequest? PendingRequest => _lookup;

    /// <summary>
    /// With a readable cached reply, onOk runs before this method returns. Otherwise nothing is
    /// reported until a later Update sees the lookup finished.
    /// </summary>
    public void Localize(Action<GeoIpResult>? onOk, Action? onFail)
    {
        string cached = _preferences.GetString(CACHE_KEY, NO_CACHE);
        geoData = new GeoIpResult();
        if (cached != NO_CACHE)
        {
            Debug.Log("GEO IP CACHED!");
            if (TryRead(cached, out var record))
            {
                geoData = record;
                onOk?.Invoke(geoData);
                // Dropping both callbacks keeps the caller from being answered twice; the lookup
                // below then only renews the stored text, and geoData keeps the cached record.
                onOk = null;
                onFail = null;
            }
        }
        _onOk = onOk;
        _onFail = onFail;
        Debug.Log("#networking# Calling geo ip...");
        _lookup?.Abort();
        _lookup = _requester.Get(_settings.GeoIpURL);
    }

    public void Tick() => Update();

    public void Update()
    {
        if (_lookup is not { IsDone: true } lookup)
            return;
        // The lookup and callbacks are cleared before anything is invoked, so a callback may call
        // Localize again without its new state being wiped here.
        _lookup = null;
        var onOk = _onOk;
        var onFail = _onFail;
        _onOk = null;
        _onFail = null;
        Debug.Log("#networking# Geo ip result: " + PersonalDataFilter.Strip(lookup.Text));
        if (lookup.IsNetworkError || lookup.ResponseCode != 200)
        {
            onFail?.Invoke();
            return;
        }
        if (!TryRead(lookup.Text, out _))
        {
            // A background refresh after a cache hit has no onFail, so its unreadable reply is
            // neither reported nor stored, and the older cached text stays.
            if (onFail != null)
            {
                _analyticsProvider.SendEvent(new ErrorEvent("GEOIP_FAILED", ErrorEvent.ESeverity.Error, "Failed to get Geo IP"));
                onFail();
            }
            return;
        }
        _preferences.SetString(CACHE_KEY, lookup.Text);
        if (onOk != null && TryRead(lookup.Text, out var record))
        {
            geoData = record;
            onOk(geoData);
        }
    }

    private static bool TryRead(string text, out GeoIpResult record)
    {
        record = new GeoIpResult();
        try
        {
            // Only text that opens as a JSON object goes to the parser, so an empty body or an
            // HTML page is refused without an exception.
            if (!text.TrimStart().StartsWith('{'))
                return false;
            JsonConvert.PopulateObject(text, record);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
