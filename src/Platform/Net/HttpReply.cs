namespace Platform.Net;

/// <summary>
/// The outcome of one request. <see cref="IsNetworkError"/> is true when no HTTP answer came (refused,
/// unreachable, timed out, cancelled); then <see cref="ResponseCode"/> is 0. An answer with an error status
/// is not a network error: check <see cref="IsSuccess"/> or the code.
/// </summary>
public sealed record HttpReply(int ResponseCode, string Text, bool IsNetworkError, bool IsTimeout, string? Error)
{
    /// <summary>A 2xx answer.</summary>
    public bool IsSuccess => !IsNetworkError && ResponseCode is >= 200 and < 300;

    internal static HttpReply NetworkFailure(string error, bool timeout = false) => new(0, "", true, timeout, error);
}
