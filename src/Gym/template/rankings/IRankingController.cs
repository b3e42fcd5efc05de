namespace Tarvolin.Template;

/// <summary>The rankings the login reply's "rankingData" and the ranking refresh fill in place.</summary>
public interface IRankingController
{
    /// <summary>Asks the server for the current rankings ("/User/RefreshRanking").</summary>
    void RefreshRanking(Action? onOk, Action<int>? onFail);
}
