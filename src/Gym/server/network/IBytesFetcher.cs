using System.Net.Http;

namespace Tarvolin.Server;

/// <summary>Fetches binary files (pictures) by HTTP GET; the outcome is polled from the main loop.</summary>
public interface IBytesFetcher
{
    /// <summary>A fetch whose task ends with the bytes of a 2xx reply, or null on any failure.</summary>
    System.Threading.Tasks.Task<byte[]?> Fetch(string url);
}
