namespace Tarvolin.Server;

/// <summary>The HTTP client the server connection uses: URL-encoded form posts and plain gets.</summary>
public interface IWebRequester
{
    /// <summary>Starts a POST of the fields as a URL-encoded UTF-8 form, in the given order.</summary>
    IWebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields);

    /// <summary>Starts a GET.</summary>
    IWebRequest Get(string url);
}
