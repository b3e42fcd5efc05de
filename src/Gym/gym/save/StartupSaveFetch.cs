using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>
/// At start, fetches the player's server copy when the server's save stamp is newer than the device
/// save. A copy that does not read or fails the type allow-list is ignored with a log line (the local
/// save stands). Only a server failure with no local save to fall back on stops the start.
/// </summary>
public sealed class StartupSaveFetch
{
    private readonly SaveSystem _saveSystem;
    private readonly ISaveServerCopy _server;
    private readonly SaveTextReader _reader;
    private readonly UserModel _user;

    public StartupSaveFetch(SaveSystem saveSystem, ISaveServerCopy server, SaveTextReader reader, UserModel user)
    {
        _saveSystem = saveSystem;
        _server = server;
        _reader = reader;
        _user = user;
    }

    /// <summary>Runs the fetch; <paramref name="onDone"/> when the game may go on, <paramref name="onBlocked"/> with the code otherwise.</summary>
    public void Run(Action onDone, Action<int> onBlocked)
    {
        var serverStamp = _user.data_save_time;
        if (serverStamp <= 0 || !_saveSystem.IsRemoteTimestampBetter(serverStamp))
        {
            onDone();
            return;
        }
        _server.ServerLoad(body =>
        {
            var remote = _reader.Read(body, "server");
            if (_saveSystem.IsValid(remote)) _saveSystem.lastSaveModel = remote;
            else Debug.LogError("#Save# The server copy of the save is ignored; the local save stands.");
            onDone();
        }, errorCode =>
        {
            if (errorCode == ErrorCodes.ErrorDownloadingGameData || _saveSystem.IsLocalSaveAvailable())
            {
                onDone();
                return;
            }
            Debug.LogError("errorCode: " + errorCode + ", userId: " + _user.id_user);
            onBlocked(errorCode);
        });
    }
}
