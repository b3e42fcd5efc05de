namespace Tarvolin.Server;

/// <summary>Downloads texts by HTTP GET with a number of tries.</summary>
public interface IGenericDownloader
{
    void InitEngine();

    /// <summary>Stops every running download; their callbacks never run.</summary>
    void StopEngine();

    /// <summary>
    /// Gets <paramref name="url"/> up to <paramref name="retries"/> times. A 2xx reply runs
    /// <paramref name="onOk"/> with its text; after the last failed try (network failure or any
    /// other status) <paramref name="onFail"/> runs with the last response code.
    /// </summary>
    void DownloadText(string url, int retries, float seconds, Action<string>? onOk, Action<int>? onFail);
}
