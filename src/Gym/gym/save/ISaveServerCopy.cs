namespace Tarvolin.Gym.Save;

/// <summary>The server copy of the save as the save system sends it (<see cref="SaveServerCopy"/>).</summary>
public interface ISaveServerCopy
{
    /// <summary>Allows one more unforced attempt (each game initialisation).</summary>
    void ResetAttempt();

    /// <summary>Before the pause and quit saves: a user without a server stamp gets 1.</summary>
    void MarkUserHasServerCopy();

    /// <summary>The first unforced save since the last reset sends, unless the last server save was today.</summary>
    void TrySaveInServer(string text);

    /// <summary>Sends the text now.</summary>
    void SaveInServer(string text);

    /// <summary>Asks the server for the player's copy: its text, or the error code.</summary>
    void ServerLoad(Action<string> onSuccess, Action<int> onServerError);

    /// <summary>The user's last server save + <paramref name="minimum"/> − now, in seconds.</summary>
    int GetManualSaveTimeLeft(int minimum);
}
