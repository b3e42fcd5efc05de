namespace Tarvolin.Template;

/// <summary>The rankings by id, as the login, the registration and the ranking refresh bring them.</summary>
public interface IRankingController
{
    IRankingModel? GetRanking(string rankingId);

    /// <summary>True for a ranking never received, or received at least the settings' duration ago.</summary>
    bool IsRankingExpired(string rankingId);

    /// <summary>Asks the server for the current rankings ("/User/RefreshRanking"); the id is not sent, every ranking comes.</summary>
    void RefreshRanking(string rankingId, Action? successCallback, Action? errorCallback);
}
