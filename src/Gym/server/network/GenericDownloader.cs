namespace Tarvolin.Server;

/// <summary>
/// The text downloader, polled once per frame on the main thread (<see cref="Update"/>). Tries
/// follow one another at once; an answer whose status is not 2xx counts as a failed try, so an
/// error page is never taken for the text.
/// Asking for no tries at all fails at once with code 0.
/// </summary>
public sealed class GenericDownloader : IGenericDownloader, Platform.Injection.ITickable
{
    private readonly IWebRequester _requester;
    private readonly List<Download> _downloads = new();

    public GenericDownloader(IWebRequester requester) => _requester = requester;

    public IEnumerable<IWebRequest> PendingRequests => _downloads.Select(download => download.Request);

    public void InitEngine()
    {
    }

    public void StopEngine()
    {
        foreach (var download in _downloads)
            download.Request.Abort();
        _downloads.Clear();
    }

    public void DownloadText(string url, int retries, float seconds, Action<string>? onOk, Action<int>? onFail)
    {
        if (retries <= 0)
        {
            // Nothing is sent, but the caller still hears that there is no text, so it never waits for ever.
            onFail?.Invoke(0);
            return;
        }
        _downloads.Add(new Download(url, retries, onOk, onFail, _requester.Get(url)));
    }

    public void Tick() => Update();

    public void Update()
    {
        for (int i = 0; i < _downloads.Count; i++)
        {
            var download = _downloads[i];
            if (!download.Request.IsDone)
                continue;
            IWebRequest request = download.Request;
            bool ok = !request.IsNetworkError && request.ResponseCode is >= 200 and < 300;
            if (ok)
            {
                _downloads.RemoveAt(i--);
                download.OnOk?.Invoke(request.Text);
                continue;
            }
            Debug.LogError("ERROR DOWNLOADING " + download.Url + " Pending retries: " + download.Retries);
            download.Retries--;
            if (download.Retries <= 0)
            {
                _downloads.RemoveAt(i--);
                download.OnFail?.Invoke(request.ResponseCode);
                continue;
            }
            download.Request = _requester.Get(download.Url);
        }
    }

    private sealed class Download(string url, int retries, Action<string>? onOk, Action<int>? onFail, IWebRequest request)
    {
        public string Url { get; } = url;
        public int Retries { get; set; } = retries;
        public Action<string>? OnOk { get; } = onOk;
        public Action<int>? OnFail { get; } = onFail;
        public IWebRequest Request { get; set; } = request;
    }
}
