namespace Tarvolin.Template;

/// <summary>
/// The chest requests and the server clock, as the server connection provides them. A request
/// reports its prizes (empty for a start) once the reply's data has been filled in; a prize-granting
/// request has published its prizes on the bus before.
/// </summary>
public interface IChestRequests
{
    /// <summary>The server's current time (UTC).</summary>
    DateTime ServerTime { get; }

    void Send(ChestCommand command, string chestId, Action<List<GachaPrizesModel>> onSuccess, Action<int> onFailure);
}
