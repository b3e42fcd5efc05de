/*
 * Starts GET and form POST requests in the background and gives the caller an HttpOperation
 * straight away. TryCreate builds and checks the message on the calling thread, SendAsync carries
 * it out and maps the outcome to an HttpReply, and an action posted to the scheduler calls
 * HttpOperation.Complete, which decides whether the callback runs. GetBlocking uses the same two
 * helpers but bypasses the operation and the scheduler.
 */
using Platform.Hosting;
using Platform.Routines;

namespace Platform.Net;

/// <summary>
/// <see cref="IHttpClient"/> over <see cref="HttpClient"/>: requests run on the thread pool and their replies are
/// posted to the host's <see cref="MainThreadScheduler"/>.
/// </summary>
public sealed class MainLoopHttpClient : IHttpClient, IDisposable
{
    private readonly MainThreadScheduler _scheduler;
    private readonly HttpClient _client;

    /// <summary>
    /// Takes ownership of a handler passed in: disposing this object disposes the handler too, so
    /// it must not be needed elsewhere afterwards.
    /// </summary>
    public MainLoopHttpClient(MainThreadScheduler scheduler, HttpMessageHandler? handler = null)
    {
        _scheduler = scheduler;
        // Time-outs are per request (linked token), so the client's own is switched off.
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public HttpOperation Get(string url, Action<HttpReply>? onDone = null, ILifetime? owner = null, TimeSpan? timeout = null)
        => Send(() => new HttpRequestMessage(HttpMethod.Get, url), url, onDone, owner, timeout);

    public HttpOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<HttpReply>? onDone = null, ILifetime? owner = null, TimeSpan? timeout = null)
    {
        // Enumerated outside TryCreate's catch, so an exception from the caller's sequence reaches
        // the caller instead of becoming a bad-address reply.
        var copy = fields.ToList();
        return Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(copy) }, url, onDone, owner, timeout);
    }

    public HttpReply GetBlocking(string url, TimeSpan? timeout = null)
    {
        var request = TryCreate(() => new HttpRequestMessage(HttpMethod.Get, url), out var failure);
        if (request is null) return failure!;
        // SendAsync awaits with ConfigureAwait(false), so its continuations do not need the thread
        // blocked here.
        return SendAsync(request, timeout ?? DefaultTimeout, CancellationToken.None).GetAwaiter().GetResult();
    }

    public void Dispose() => _client.Dispose();

    private HttpOperation Send(Func<HttpRequestMessage> makeRequest, string url, Action<HttpReply>? onDone, ILifetime? owner, TimeSpan? timeout)
    {
        var operation = new HttpOperation(url);
        var request = TryCreate(makeRequest, out var failure);
        if (request is null)
        {
            // A refused address takes the same completion path as a real reply, so the owner check
            // in Complete applies to it too.
            _scheduler.Post(() => operation.Complete(failure!, owner, onDone));
            return operation;
        }
        // Read once per call, so changing DefaultTimeout later leaves requests already started as
        // they were.
        var wait = timeout ?? DefaultTimeout;
        _ = Task.Run(async () =>
        {
            var reply = await SendAsync(request, wait, operation.Token).ConfigureAwait(false);
            // An aborted request is posted as well; Complete ignores it because Abort has already
            // set WasDropped.
            _scheduler.Post(() => operation.Complete(reply, owner, onDone));
        });
        return operation;
    }

    /// <summary>
    /// Exactly one of the returned request and failure is null, which is what lets callers write
    /// failure! after a null check. A relative address such as "players/7" passes construction and
    /// is refused by the absolute-URI test.
    /// </summary>
    private static HttpRequestMessage? TryCreate(Func<HttpRequestMessage> makeRequest, out HttpReply? failure)
    {
        HttpRequestMessage request;
        try
        {
            request = makeRequest();
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException)
        {
            failure = HttpReply.NetworkFailure("Bad address: " + e.Message);
            return null;
        }
        // Only web addresses are sent: other schemes (ftp, file, a typo) would fail inside the sender.
        if (request.RequestUri is not { IsAbsoluteUri: true } uri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            failure = HttpReply.NetworkFailure("Bad address: only http and https are supported: " + request.RequestUri);
            request.Dispose();
            return null;
        }
        failure = null;
        return request;
    }

    private async Task<HttpReply> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // The same token covers the send and the body read, so the limit spans both together.
        timer.CancelAfter(timeout);
        try
        {
            using (request)
            using (var response = await _client.SendAsync(request, timer.Token).ConfigureAwait(false))
            {
                var text = await response.Content.ReadAsStringAsync(timer.Token).ConfigureAwait(false);
                // A 404 lands here with IsNetworkError false and the reason phrase as Error.
                return new HttpReply((int)response.StatusCode, text, false, false, response.IsSuccessStatusCode ? null : response.ReasonPhrase);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // The filter tests the caller's token, not the linked one, so if both have fired the
            // reply says aborted.
            return HttpReply.NetworkFailure("Request timeout", timeout: true);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.NetworkFailure("Request aborted");
        }
        catch (Exception e)
        {
            // Whatever else the sender throws is still a request that got no answer: the caller must hear of it.
            return HttpReply.NetworkFailure(e.Message);
        }
    }
}
