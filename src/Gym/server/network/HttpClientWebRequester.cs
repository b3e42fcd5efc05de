using System.Net.Http;

namespace Tarvolin.Server;

/// <summary>
/// <see cref="IWebRequester"/> over <see cref="HttpClient"/>. The exchange runs on the thread pool;
/// the game only reads its outcome when it polls <see cref="IWebRequest.IsDone"/> on the main loop,
/// so every callback of the server connection stays on the main thread.
/// </summary>
public sealed class HttpClientWebRequester : IWebRequester, IDisposable
{
    private readonly HttpClient _client;

    public HttpClientWebRequester(TimeSpan? timeout = null)
    {
        _client = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(30) };
    }

    public IWebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        new Exchange(token => _client.PostAsync(url, new FormUrlEncodedContent(fields), token));

    public IWebRequest Get(string url) => new Exchange(token => _client.GetAsync(url, token));

    public void Dispose() => _client.Dispose();

    private sealed class Exchange : IWebRequest
    {
        private readonly CancellationTokenSource _cancel = new();
        private readonly Task<(bool NetworkError, int Code, string Text)> _task;

        public Exchange(Func<CancellationToken, Task<HttpResponseMessage>> send) => _task = Run(send);

        public bool IsDone => _task.IsCompleted;
        public bool IsNetworkError => !IsDone || _task.Result.NetworkError;
        public int ResponseCode => IsDone ? _task.Result.Code : 0;
        public string Text => IsDone ? _task.Result.Text : "";

        /// <summary>Lets a test or a blocking caller wait for the outcome without polling.</summary>
        public Task Completion => _task;

        public void Abort() => _cancel.Cancel();

        private async Task<(bool, int, string)> Run(Func<CancellationToken, Task<HttpResponseMessage>> send)
        {
            try
            {
                using HttpResponseMessage response = await send(_cancel.Token).ConfigureAwait(false);
                string text = await response.Content.ReadAsStringAsync(_cancel.Token).ConfigureAwait(false);
                return (false, (int)response.StatusCode, text);
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
            {
                return (true, 0, "");
            }
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for any of the requests to complete (for hosts that block between frames).</summary>
    public static bool WaitAny(IEnumerable<IWebRequest> requests, TimeSpan timeout)
    {
        Task[] tasks = requests.OfType<Exchange>().Select(e => e.Completion).ToArray();
        return tasks.Length == 0 || Task.WaitAny(tasks, timeout) >= 0;
    }
}
