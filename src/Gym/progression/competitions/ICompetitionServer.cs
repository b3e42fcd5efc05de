namespace Tarvolin.Progression.Competitions;

/// <summary>The competition requests to the game server.</summary>
public interface ICompetitionServer
{
    /// <summary>"Competition/Participate"; <paramref name="onFail"/> gets the request's result and error code.</summary>
    void SendElite(string eliteId, Action onOk, Action<int, int> onFail);

    /// <summary>"Competition/GetParticipantsCount"; <paramref name="onOk"/> gets the participants and the player's position.</summary>
    void GetParticipantCount(Action<int, int> onOk, Action onFail);
}
