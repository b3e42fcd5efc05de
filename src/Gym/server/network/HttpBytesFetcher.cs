/*
 * Downloads a file's bytes through one shared HttpClient and turns a non-2xx status or an expected
 * transport failure into null, so a caller polling the task need only check for null.
 */
using System.Net.Http;

namespace Tarvolin.Server;

/// <summary><see cref="IBytesFetcher"/> over <see cref="HttpClient"/>.</summary>
public sealed class HttpBytesFetcher : IBytesFetcher, IDisposable
{
    /// <summary>
    /// Running past this limit cancels the request, which Fetch catches as TaskCanceledException
    /// and returns as null.
    /// </summary>
    private readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public async System.Threading.Tasks.Task<byte[]?> Fetch(string url)
    {
        try
        {
            using var response = await _client.GetAsync(url).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return null;
            return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is HttpRequestException or System.Threading.Tasks.TaskCanceledException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    public void Dispose() => _client.Dispose();
}
