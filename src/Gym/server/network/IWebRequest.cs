namespace Tarvolin.Server;

/// <summary>
/// One HTTP exchange, polled from the main loop: once <see cref="IsDone"/> is true the other
/// members hold the outcome. A network failure has <see cref="IsNetworkError"/> set and no body.
/// </summary>
public interface IWebRequest
{
    bool IsDone { get; }

    bool IsNetworkError { get; }

    /// <summary>The HTTP status code; 0 after a network failure.</summary>
    int ResponseCode { get; }

    /// <summary>The reply body as text; empty after a network failure.</summary>
    string Text { get; }

    /// <summary>Gives the exchange up; it then never completes for its owner.</summary>
    void Abort();
}
