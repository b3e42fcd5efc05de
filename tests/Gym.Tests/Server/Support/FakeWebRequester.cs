/*
 * Stands in for the network with requests that complete only when told to. The requester records
 * each request and returns it, and the caller sees the outcome by reading the request's properties
 * later. A test either picks a request from the pending ones and answers or fails it, or sets a
 * responder that acts during the posting call itself.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Server;

namespace Gym.Tests.Server.Support;

/// <summary>One request seen by <see cref="FakeWebRequester"/>; pending until the test answers it.</summary>
public sealed class FakeRequest : IWebRequest
{
    public FakeRequest(string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        Method = method;
        Url = url;
        Fields = fields;
    }

    public string Method { get; }
    public string Url { get; }
    public IReadOnlyList<KeyValuePair<string, string>> Fields { get; }
    /// <summary>
    /// Throws when there is no "data" field, as with a request made by Get, whose field list is
    /// empty.
    /// </summary>
    public string Data => Fields.First(f => f.Key == "data").Value;
    public JObject Parameters => JObject.Parse(Data);
    public bool Aborted { get; private set; }

    public bool IsDone { get; private set; }
    public bool IsNetworkError { get; private set; }
    public int ResponseCode { get; private set; }
    public string Text { get; private set; } = "";

    public void Answer(string text, int code = 200)
    {
        IsDone = true;
        ResponseCode = code;
        Text = text;
    }

    /// <summary>
    /// The response code stays 0 and the text empty, so only the error flag tells this from an
    /// answer.
    /// </summary>
    public void FailNetwork()
    {
        IsDone = true;
        IsNetworkError = true;
    }

    public void Abort() => Aborted = true;
}

/// <summary>Records every request; an optional responder answers at once, else requests stay pending.</summary>
public sealed class FakeWebRequester : IWebRequester
{
    public List<FakeRequest> Requests { get; } = new();

    public Action<FakeRequest>? Responder { get; set; }

    public IEnumerable<FakeRequest> Pending => Requests.Where(r => !r.IsDone && !r.Aborted);

    public IWebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => Add(new FakeRequest("POST", url, fields));

    public IWebRequest Get(string url) => Add(new FakeRequest("GET", url, []));

    private FakeRequest Add(FakeRequest request)
    {
        Requests.Add(request);
        // The request is recorded first, so it stays in the list, still pending, when the
        // responder throws.
        Responder?.Invoke(request);
        return request;
    }
}
