using Newtonsoft.Json;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// The ranking cache of a container that binds none: a login reply's "rankingData" is read into it and dropped,
/// so a server that sends rankings never fails a login there.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class UnkeptRankings : IRankingController
{
    public IRankingModel? GetRanking(string rankingId) => null;

    public bool IsRankingExpired(string rankingId) => true;

    public void RefreshRanking(string rankingId, Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();
}
