using Platform.Storage;
using Tarvolin.Core.Util;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save's copy on the game server: sent when forced, or by the first unforced save after each
/// game initialisation unless the last server save was on the same calendar day; fetched with the
/// player's session only ("/Save/LoadData"), never by a bare user id.
/// </summary>
public sealed class SaveServerCopy : ISaveServerCopy
{
    public const string LAST_SERVER_SAVE_TIME_KEY = "LAST_SERVER_SAVE_TIME";

    private readonly CallFactory _callFactory;
    private readonly ServerTimeController _clock;
    private readonly UserModel _user;
    private readonly PreferencesStore _preferences;
    private bool _saveCheckedOnce;
    private int _sending;

    public SaveServerCopy(CallFactory callFactory, ServerTimeController clock, UserModel user, PreferencesStore preferences)
    {
        _callFactory = callFactory;
        _clock = clock;
        _user = user;
        _preferences = preferences;
    }

    /// <summary>Server time of the last successful server save; 0 when never.</summary>
    public int LastServerSaveTime => _preferences.GetInt(LAST_SERVER_SAVE_TIME_KEY);

    /// <summary>True while a copy sent is waiting for its reply.</summary>
    public bool IsSending => _sending > 0;

    /// <summary>Allows one more unforced attempt (each game initialisation).</summary>
    public void ResetAttempt() => _saveCheckedOnce = false;

    /// <summary>Before the pause and quit saves: a user without a server stamp gets 1, so the next start fetches.</summary>
    public void MarkUserHasServerCopy()
    {
        if (_user.data_save_time <= 0) _user.data_save_time = 1;
    }

    /// <summary>The first unforced save since <see cref="ResetAttempt"/> sends, unless the last server save was today.</summary>
    public void TrySaveInServer(string text)
    {
        if (_saveCheckedOnce) return;
        _saveCheckedOnce = true;
        Debug.Log("#Save# Trying to save game in server.");
        if (DateTimeExtensions.AreSameDay(_clock.GetServerTimestamp(), LastServerSaveTime))
        {
            Debug.Log("#Save# Not enough time has elapsed since the last save in the server. Ignoring server save operation.");
            return;
        }
        SaveInServer(text);
    }

    /// <summary>Sends the text now; success raises the user's save stamp and stores the last server save time.</summary>
    public void SaveInServer(string text)
    {
        Debug.Log("#Save# Saving game in remote server.");
        var call = _callFactory.Create<CallSaveData>();
        if (call is null) return;
        var dataTime = _clock.GetSaveTimestamp();
        call.data_time = dataTime;
        call.data_name = SaveSystem.SAVE_DATA_NAME;
        call.body = text;
        _sending++;
        call.Call(_ =>
        {
            _sending--;
            Debug.Log("#Save# Saving on server done.");
            if (_user.data_save_time < dataTime) _user.data_save_time = dataTime;
            _preferences.SetInt(LAST_SERVER_SAVE_TIME_KEY, _clock.GetServerTimestamp());
        }, failed =>
        {
            _sending--;
            Debug.LogError("#Save# Error saving game in server.  Error: " + failed.errorCode);
        });
    }

    /// <summary>Asks the server for the player's copy; the reply's text, or the error code.</summary>
    public void ServerLoad(Action<string> onSuccess, Action<int> onServerError)
    {
        var call = _callFactory.Create<CallLoadData>();
        if (call is null)
        {
            onServerError(ErrorCodes.ErrorDownloadingGameData);
            return;
        }
        call.data_name = SaveSystem.SAVE_DATA_NAME;
        call.Call(done => onSuccess(((CallLoadData)done).body ?? ""), failed => onServerError(failed.errorCode));
    }

    /// <summary>The user's last server save + <paramref name="minimum"/> − now, in seconds.</summary>
    public int GetManualSaveTimeLeft(int minimum) => _user.data_save_time - _clock.GetServerTimestamp() + minimum;
}
