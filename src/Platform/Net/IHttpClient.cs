using Platform.Hosting;

namespace Platform.Net;

/// <summary>
/// HTTP with text replies, completed on the main loop: the <c>onDone</c> callback runs on the main thread in a
/// later frame, and not at all when the <c>owner</c> is no longer alive by then. Never throws for
/// network trouble: that comes back as a reply with <see cref="HttpReply.IsNetworkError"/>.
/// </summary>
public interface IHttpClient
{
    /// <summary>Time-out used when a call passes none.</summary>
    TimeSpan DefaultTimeout { get; set; }

    HttpOperation Get(string url, Action<HttpReply>? onDone = null, ILifetime? owner = null, TimeSpan? timeout = null);

    /// <summary>POSTs the fields as an url-encoded form ("application/x-www-form-urlencoded").</summary>
    HttpOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<HttpReply>? onDone = null, ILifetime? owner = null, TimeSpan? timeout = null);

    /// <summary>A GET that blocks the calling thread until the reply (for tools and editors, not the game loop).</summary>
    HttpReply GetBlocking(string url, TimeSpan? timeout = null);
}
