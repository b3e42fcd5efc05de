using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;

namespace Tarvolin.Server;

/// <summary>
/// The common base of "User/Register" and "User/Login". After a successful reply it stores the
/// session, sets the server clock, makes sure the static game data is present (built-in or cached
/// bundle, else the download from the static file host, else "GameData/Refresh"), and only then
/// runs the success handling. When the static data can be had from nowhere the call ends as a
/// failure with ErrorDownloadingGameData instead of leaving the login hanging.
/// </summary>
public abstract class CallUserRegisterLoginBase : CallBase
{
    public const int DOWNLOAD_TRIES = 3;

    /// <summary>The bundle named by the reply.</summary>
    public GameDataBundleReference gameDataBundle = new();

    /// <summary>Shared models filled in place by the reply (and by the bundle text).</summary>
    public IGameStaticModel gameData;
    public IGameDynamicModel dynamicData;
    public UserModel player;
    /// <summary>The ranking cache: a reply's "rankingData" hands its rankings to it.</summary>
    public Tarvolin.Template.IRankingController rankingData;

    public string session = "";
    public int time_reference;

    protected readonly ServerTimeController _serverTime;
    protected readonly UserController userController;
    protected readonly CoreServerSettings serverSettings;
    private readonly IGenericDownloader _genericDownloader;
    private readonly CallFactory _callFactory;

    protected CallUserRegisterLoginBase(CallServices services, LoginCallModels models, CoreServerSettings serverSettings,
        IGenericDownloader genericDownloader, CallFactory callFactory) : base(services)
    {
        _serverTime = services.ServerTimeController;
        gameData = models.GameData;
        dynamicData = models.DynamicData;
        player = models.Player;
        rankingData = models.Rankings;
        userController = models.UserController;
        this.serverSettings = serverSettings;
        _genericDownloader = genericDownloader;
        _callFactory = callFactory;
    }

    /// <summary>A success without the player's record would start a game on nobody's account: it is a failed login.</summary>
    public override IReadOnlyList<string> RequiredReplyMembers => REQUIRED_MEMBERS;

    private static readonly string[] REQUIRED_MEMBERS = ["player"];

    /// <summary>The outcome is known only once the static data is in place, so the call announces it.</summary>
    public override bool AnnouncesOwnOutcome => true;

    public override void OnTerminatedOk()
    {
        // A "success" that opens no session would leave every later call refused: it is a failed call, and
        // nothing of it is kept.
        if (string.IsNullOrEmpty(session))
        {
            FailMalformedReply("carries no session");
            return;
        }
        serverSettings.session = session;
        _serverTime.ServerReferenceTime = time_reference;
        string bundleName = gameDataBundle.bundleName;
        string crc = gameDataBundle.crc;
        if (gameData.UseBundleInCache(this, bundleName, crc))
        {
            Complete();
            return;
        }
        if (!SafeFileName.IsValid(bundleName))
        {
            Debug.LogError("#Server# Bundle name refused: " + bundleName);
            RefreshFromServer(bundleName, 0);
            return;
        }
        _genericDownloader.DownloadText(serverSettings.S3URL + bundleName, DOWNLOAD_TRIES, 0f,
            text =>
            {
                if (gameData.SetAndSave(this, bundleName, crc, text))
                    CompleteGuarded();
                else
                    RefreshFromServer(bundleName, 200);
            },
            responseCode => RefreshFromServer(bundleName, responseCode));
    }

    /// <summary>What login and registration each do once the static data is in place.</summary>
    protected virtual void FinishedOk()
    {
    }

    /// <summary>Ends a reply of result 1 that lacks what the protocol promises as a failed call, storing nothing.</summary>
    protected void FailMalformedReply(string what)
    {
        Debug.LogError("#Server# " + command + " reply " + what + "; the call failed.");
        result = (int)eResult.RESULT_CALL_ERROR;
        errorCode = ErrorCodes.UnexpectedException;
        OnTerminatedFail();
        AnnounceServerError();
    }

    private void Complete()
    {
        FinishedOk();
        base.OnTerminatedOk();
        AnnounceSuccess();
    }

    /// <summary>
    /// The completion run from the downloader or from the refresh call: nothing above catches
    /// there, so a failure in the success handling would leave the login waiting for ever. It ends
    /// the call as failed instead, as the request engine does for a reply it cannot process.
    /// </summary>
    private void CompleteGuarded()
    {
        try
        {
            Complete();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            Services.MessageBus.Notify(new CallClientErrorEvent(exception, this, ""));
            result = (int)eResult.RESULT_FATAL_ERROR;
            try
            {
                OnTerminatedFail();
            }
            catch (Exception again)
            {
                Debug.LogException(again);
            }
        }
    }

    private void RefreshFromServer(string bundleName, int responseCode)
    {
        var refresh = _callFactory.Create<CallGameDataRefresh>();
        if (refresh is null)
        {
            FailWithoutGameData(bundleName, responseCode);
            return;
        }
        refresh.Call(_ => CompleteGuarded(), _ => FailWithoutGameData(bundleName, responseCode));
    }

    private void FailWithoutGameData(string bundleName, int responseCode)
    {
        Debug.LogError("FATAL ERROR: Unable to download gameData bundle " + serverSettings.S3URL + bundleName + " error code " + responseCode + " and unable to get from server");
        result = (int)eResult.RESULT_CALL_ERROR;
        errorCode = ErrorCodes.ErrorDownloadingGameData;
        OnTerminatedFail();
        AnnounceServerError();
    }
}
