using Tarvolin.Gym.Configuration;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Writes the whole game to the save file every time it is asked, and a server copy when forced or
/// once a day (<see cref="SaveServerCopy"/>); at game initialisation loads the newer of the local
/// save and the server copy fetched at start (equal stamps keep the local one), or a new game.
/// A save that is not valid is never written and never loaded.
/// </summary>
public sealed partial class SaveSystem : ISaveSystem, IDisposable
{
    public const string SAVE_DATA_NAME = "Save";
    public const string JSON_ERROR = "JSON";
    public const int MIN_MANUAL_SAVE_TIME = 120;
    /// <summary>The popup's text when the data folder's "Save" is a file.</summary>
    public const string SAVE_FOLDER_IS_A_FILE_KEY = "UI_SAVE_FOLDER_IS_A_FILE";

    private readonly SaveFile _file;
    private readonly SaveTextReader _reader;
    private readonly FullTypeJsonSystem _json;
    private readonly SaveRecordFactory _records;
    private readonly ISaveServerCopy _server;
    private readonly IMessageBus _messageBus;
    private readonly IAnalyticsProvider? _analytics;
    private readonly GymProgressGoalAdapter? _goalAdapter;
    private readonly QuitServerCopyWait? _quitWait;
    private readonly SaveWriteQueue? _writes;
    private readonly GymGameStaticModel? _staticModel;
    private IGymSaveState? _gym;
    private GymProgressGoalAdapter? _progressGoals;
    // The main file read as valid by the last LoadLocalSave; it becomes the last good copy only once it has loaded.
    private GymGeneralSaveModel? _validMainRoot;
    // The game's own state could not be written and this was logged; cleared by the next save written.
    private bool _unwritableLogged;
    // The save folder was found to be a file and this was logged; the player's notice is taken once.
    private bool _folderReported;
    private string? _unsavedNotice;

    public SaveSystem(SaveFile file, SaveTextReader reader, FullTypeJsonSystem json, SaveRecordFactory records,
        ISaveServerCopy server, IMessageBus messageBus, IAnalyticsProvider? analytics = null, GymProgressGoalAdapter? goalAdapter = null,
        QuitServerCopyWait? quitWait = null, SaveWriteQueue? writes = null, GymGameStaticModel? staticModel = null)
    {
        _staticModel = staticModel;
        _quitWait = quitWait;
        _writes = writes;
        _goalAdapter = goalAdapter;
        _file = file;
        _reader = reader;
        _json = json;
        _records = records;
        _server = server;
        _messageBus = messageBus;
        _analytics = analytics;
    }

    /// <summary>The last root written, or the server copy fetched at start until the first save.</summary>
    public GymGeneralSaveModel? lastSaveModel { get; set; }

    /// <summary>Every game initialisation: keeps the gym and the goals, and allows one more unforced server save.</summary>
    public void Init(IGymSaveState gym, GymProgressGoalAdapter? progressGoals)
    {
        _gym = gym;
        _progressGoals = progressGoals;
        _server.ResetAttempt();
        SubscribeToEvents();
        ReportBlockedFolder();
    }

    /// <summary>The first time the data folder's "Save" is found to be a file: one log line and one notice for the player.</summary>
    private void ReportBlockedFolder()
    {
        if (_folderReported || !_file.FolderIsAFile) return;
        _folderReported = true;
        _unsavedNotice = SAVE_FOLDER_IS_A_FILE_KEY;
        Debug.LogError("#Save# " + _file.FolderPath + " is a file, not a folder: the game plays on but cannot be saved on this device.");
    }

    public string? TakeUnsavedNotice()
    {
        var notice = _unsavedNotice;
        _unsavedNotice = null;
        return notice;
    }

    /// <summary>The gameplay's initialisation: the gym system is the state saved and loaded, with the scene's progress goals.</summary>
    public void Init(GymSystem gymSystem) => Init(gymSystem, _goalAdapter);

    void ISaveSystem.LoadGym() => LoadGym();

    /// <summary>
    /// Builds the root from the gyms and writes it; a failure is reported, never thrown. With a write queue the text
    /// is made here and the file written by its worker, so the frame does not wait for the disk.
    /// </summary>
    public void Save(bool forceServerSave)
    {
        Debug.Log("Saving...");
        try
        {
            if (_gym?.Save() is not { } root) return;
            if (SaveValidity.AmountProblem(root, LargestCompetitionMultiplier) is { } problem)
            {
                ReloadUnwritableGame(problem);
                return;
            }
            if (Save(root, forceServerSave, _writes)) _unwritableLogged = false;
        }
        catch (Exception e)
        {
            _analytics?.SendEvent(new ErrorEvent("CATCH SAVE", ErrorEvent.ESeverity.Debug, "GetSaveModel null catched! Exception " + e));
        }
    }

    /// <summary>
    /// The game in play holds an amount that cannot be written (not a finite number of its range): playing on would
    /// be playing unsaved, so the last good save is loaded into the gyms again. Logged once until a save is written.
    /// </summary>
    private void ReloadUnwritableGame(string problem)
    {
        if (!_unwritableLogged)
        {
            Debug.LogError("#Save# The game cannot be written (" + problem + "): the last good save is loaded again.");
            _unwritableLogged = true;
        }
        if (LoadLocalSave() is { } good) _gym?.Load(good);
    }

    /// <summary>
    /// Writes a given root: the server copy (now when forced, else when due), then the device file, at once (after
    /// any save still in flight). False when nothing was written.
    /// </summary>
    public bool Save(GymGeneralSaveModel root, bool forceServerSave) => Save(root, forceServerSave, null);

    private bool Save(GymGeneralSaveModel root, bool forceServerSave, SaveWriteQueue? queue)
    {
        if (Problem(root) is { } problem)
        {
            Debug.LogError("SaveModel bad formed");
            Debug.LogError("#Save# Not written: " + problem);
            return false;
        }
        lastSaveModel = root;
        var text = _json.SerializeObject(root);
        if (forceServerSave) _server.SaveInServer(text);
        else _server.TrySaveInServer(text);
        ReportBlockedFolder();
        if (_file.FolderIsAFile) return false;
        Debug.Log("#Save# Saving game locally in device.");
        if (queue is not null)
        {
            queue.Enqueue(text);
            return true;
        }
        WaitForWrites();
        return _file.Write(text);
    }

    /// <summary>Waits for the saves the write queue still holds (none without one).</summary>
    public void WaitForWrites() => _writes?.WaitForWrites(Timeout.InfiniteTimeSpan);

    /// <summary>The save of a pause or a quit: forced to the server unless a video is playing.</summary>
    public void SaveOnLeave()
    {
        _server.MarkUserHasServerCopy();
        Save(!IsVideoBeingPlayed);
    }

    /// <summary>
    /// The save of a quit: as on pause, then the server copy's call is given a bounded time to reach the
    /// server before the process ends (the embedded server stops after this).
    /// </summary>
    public void SaveOnQuit()
    {
        SaveOnLeave();
        _quitWait?.Wait();
        // The file was being written while the server copy was waited for; the process ends only once it is on disk.
        WaitForWrites();
    }

    public bool IsLocalSaveAvailable()
    {
        WaitForWrites();
        return _file.Exists || File.Exists(_file.LastGoodPath);
    }

    /// <summary>
    /// The device's save when it reads and is valid. A main file that does not is moved aside (kept)
    /// and the last good save is read in its place; null when neither gives a game. The main file is
    /// promoted to the last good slot only once <see cref="LoadGym"/> has loaded it.
    /// </summary>
    public GymGeneralSaveModel? LoadLocalSave()
    {
        // The files are read only once no write is under way.
        WaitForWrites();
        _validMainRoot = null;
        var text = _file.ReadMain();
        if (text is not null)
        {
            var root = _reader.Read(text, "local");
            if (Problem(root) is not { } problem)
            {
                _validMainRoot = root;
                return root;
            }
            if (root is not null) Debug.LogError("#Save# The local save holds no valid game: " + problem);
            _file.MoveMainAside();
        }
        var lastGood = _file.ReadLastGood();
        if (lastGood is null) return null;
        var previous = _reader.Read(lastGood, "last good");
        if (Problem(previous) is { } lastProblem)
        {
            if (previous is not null) Debug.LogError("#Save# The last good save holds no valid game: " + lastProblem);
            return null;
        }
        Debug.LogWarning("#Save# Loading the last good save in place of the unreadable one.");
        return previous;
    }

    /// <summary>Why the root is not a valid game, the competition multiplier held to the static data's boosters; null when valid.</summary>
    public string? Problem(GymGeneralSaveModel? root) => SaveValidity.Problem(root, LargestCompetitionMultiplier);

    public bool IsValid(GymGeneralSaveModel? root) => Problem(root) is null;

    private float? LargestCompetitionMultiplier => _staticModel?.LargestCompetitionBoosterMultiplier;

    /// <summary>The remote copy is valid and the local one is missing, invalid or strictly older.</summary>
    public static bool IsRemoteSaveBetter(GymGeneralSaveModel? remote, GymGeneralSaveModel? local) =>
        SaveValidity.IsValid(remote) && (!SaveValidity.IsValid(local) || local!.timestamp < remote!.timestamp);

    /// <summary>The local save's stamp is below the server's (no valid local save counts as older).</summary>
    public bool IsRemoteTimestampBetter(int remoteTimestamp)
    {
        var local = LoadLocalSave();
        return !IsValid(local) || local!.timestamp < remoteTimestamp;
    }

    /// <summary>Game initialisation: loads the better of the two copies, or a new game, into the gyms.</summary>
    public GymGeneralSaveModel LoadGym()
    {
        var remote = lastSaveModel;
        var local = LoadLocalSave();
        if (!IsValid(local))
        {
            local = _records.CreateNewGame();
            _messageBus.Notify(new SaveModelCreatedEvent(local.gymModels[GymGeneralModel.MAIN_GYM_ID]));
            _progressGoals?.SendStartEvent();
            Debug.Log("NO LOCAL SAVE");
        }
        GymGeneralSaveModel chosen;
        if (!IsValid(remote))
        {
            if (remote is not null) Debug.LogError("#Save# The server copy is ignored: " + Problem(remote));
            Debug.Log("NO REMOTE SAVE");
            chosen = local!;
        }
        else if (local!.timestamp < remote!.timestamp)
        {
            Debug.Log("REMOTE MORE RECENT");
            chosen = remote;
        }
        else
        {
            Debug.Log("LOCAL MORE OR EQUALLY RECENT");
            chosen = local;
        }
        _gym?.Load(chosen);
        // The main file read as valid by this initialisation may now become the last good copy, also when a
        // newer server copy was loaded over it: the device's own progress then stays one save back.
        if (_validMainRoot is not null && ReferenceEquals(local, _validMainRoot)) _file.MarkMainGood();
        return chosen;
    }

    /// <summary>Seconds until the settings' save button may send again.</summary>
    public int GetManualSaveTimeLeft() => _server.GetManualSaveTimeLeft(MIN_MANUAL_SAVE_TIME);

    /// <summary>The data folder + "/Save/" + name + ".bytes".</summary>
    public string GetPath(string fileName) => _file.GetPath(fileName);
}
