/*
 * Adapts the platform's HTTP operations to IWebRequest, wrapping each started operation in a
 * Request that reads its state live, with nothing copied.
 */
using Platform.Net;

namespace Tarvolin.Server;

/// <summary><see cref="IWebRequester"/> over the platform's HTTP client, whose replies complete on the main loop.</summary>
public sealed class PlatformWebRequester : IWebRequester
{
    private readonly IHttpClient _http;

    public PlatformWebRequester(IHttpClient http) => _http = http;

    public IWebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => new Request(_http.PostForm(url, fields));

    public IWebRequest Get(string url) => new Request(_http.Get(url));

    private sealed class Request(HttpOperation operation) : IWebRequest
    {
        public bool IsDone => operation.IsDone;
        /// <summary>
        /// Without a reply this reads true, even while the operation is still running, so check
        /// IsDone first; the code and text fall back to 0 and empty likewise.
        /// </summary>
        public bool IsNetworkError => operation.Reply?.IsNetworkError ?? true;
        public int ResponseCode => operation.Reply?.ResponseCode ?? 0;
        public string Text => operation.Reply?.Text ?? "";

        public void Abort() => operation.Abort();
    }
}
