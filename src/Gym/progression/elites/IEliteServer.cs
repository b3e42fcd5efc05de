namespace Tarvolin.Progression.Elites;

/// <summary>
/// The four elite requests. Each success has already merged the reply's records into the live models;
/// a failure hands over the server's error code (-1 when no request could be made).
/// </summary>
public interface IEliteServer
{
    void Hire(string eliteId, Action onOk, Action<int> onFail);

    void StartTraining(string eliteId, string attribute, int startTime, Action onOk, Action<int> onFail);

    void EndTraining(string eliteId, Action onOk, Action<int> onFail);

    void ForceEndTraining(string eliteId, int currentTime, Action onOk, Action<int> onFail);
}
