/*
 * Checks how GenericDownloader and CallGeoIp behave when the network fails, answers with an error
 * status or returns unreadable text. Each test either installs a responder or leaves the request
 * pending and answers it by hand, then runs frames until the callbacks have fired. Callbacks
 * append to lists, so an assertion covers both which one ran and how often.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Server;

namespace Gym.Tests.Server;

[Collection(EngineLogCollection.NAME)]
public sealed class NetworkHelpersTests : IDisposable
{
    private readonly ServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_download_against_an_unreachable_host_logs_each_try_and_fails_once()
    {
        using var log = new LogCapture();
        _rig.Network.Responder = request => request.FailNetwork();
        var failures = new List<int>();
        // The success callback would add -100, so the expected single 0 also proves that it never
        // ran.
        _rig.Get<GenericDownloader>().DownloadText("http://x/f", 3, 0f, _ => failures.Add(-100), failures.Add);
        _rig.RunUntil(() => failures.Count > 0);

        Assert.Equal([0], failures);
        // The number counts the tries left including the one that just failed: 3 allows three
        // tries in total, logged as 3, 2 and 1.
        DebugBuild.AssertLoggedExactly(["ERROR DOWNLOADING http://x/f Pending retries: 3", "ERROR DOWNLOADING http://x/f Pending retries: 2", "ERROR DOWNLOADING http://x/f Pending retries: 1"],
            log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_download_answered_with_an_error_status_is_a_failure_not_the_text()
    {
        _rig.Network.Responder = request => request.Answer("<html>404</html>", 404);
        string? text = null;
        int code = 0;
        _rig.Get<GenericDownloader>().DownloadText("http://x/f", 3, 0f, t => text = t, c => code = c);
        _rig.RunUntil(() => code != 0);
        Assert.Null(text);
        Assert.Equal(404, code);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_tries_sends_nothing_and_fails_at_once_with_code_zero(int retries)
    {
        bool okCalled = false;
        var failures = new List<int>();
        _rig.Get<GenericDownloader>().DownloadText("http://x/f", retries, 0f, _ => okCalled = true, failures.Add);
        // Runs three more frames so that a late request or a second callback would still be
        // noticed.
        _rig.RunUntil(() => false, 3);
        Assert.Empty(_rig.Network.Requests);
        Assert.False(okCalled);
        Assert.Equal([0], failures);
    }

    [Fact]
    public void A_first_lookup_without_network_fails_and_leaves_no_cache()
    {
        _rig.Network.Responder = request => request.FailNetwork();
        bool failed = false;
        _rig.Get<CallGeoIp>().Localize(_ => { }, () => failed = true);
        _rig.RunUntil(() => failed);
        // The fallback "-" comes back only if nothing was stored under the key, which tells a
        // missing cache from an empty one.
        Assert.Equal("-", _rig.Preferences.GetString(CallGeoIp.CACHE_KEY, "-"));
        Assert.Equal("ND", _rig.Get<CallGeoIp>().geoData.geoip_countryCode);
    }

    [Fact]
    public void A_cached_reply_answers_at_once_and_the_lookup_only_refreshes_the_cache()
    {
        _rig.Preferences.SetString(CallGeoIp.CACHE_KEY, """{"geoip_countryCode":"PT"}""");
        var seen = new List<string>();
        _rig.Get<CallGeoIp>().Localize(geo => seen.Add(geo.geoip_countryCode), () => seen.Add("fail"));
        // Asserted before any frame runs, so the cached PT must have been delivered within the
        // Localize call itself.
        Assert.Equal(["PT"], seen);

        _rig.Network.Pending.Single().Answer("""{"geoip_countryCode":"ES"}""");
        _rig.Frame();
        // ES reaches only the cache; the callback is not called a second time, and the next lookup
        // starts from the new value.
        Assert.Equal(["PT"], seen);
        Assert.Contains("ES", _rig.Preferences.GetString(CallGeoIp.CACHE_KEY));
    }

    /// <summary>
    /// The second row carries good JSON, so there the status 503 alone makes it a failure.
    /// </summary>
    [Theory]
    [InlineData("not json", 200)]
    [InlineData("""{"geoip_countryCode":"ES"}""", 503)]
    public void A_reply_that_is_unreadable_or_not_200_is_a_failure_and_keeps_the_cache(string text, int code)
    {
        // This text cannot be parsed, so no early answer comes from the cache and the reply
        // decides. It also serves as a marker that a failed lookup overwrites nothing.
        _rig.Preferences.SetString(CallGeoIp.CACHE_KEY, "broken cache");
        var seen = new List<string>();
        _rig.Get<CallGeoIp>().Localize(geo => seen.Add(geo.geoip_countryCode), () => seen.Add("fail"));
        _rig.Network.Pending.Single().Answer(text, code);
        _rig.Frame();
        Assert.Equal(["fail"], seen);
        Assert.Equal("broken cache", _rig.Preferences.GetString(CallGeoIp.CACHE_KEY));
    }
}
