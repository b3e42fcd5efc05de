using Newtonsoft.Json;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Server;

/// <summary>
/// Base of every server request. A call collects named parameters, is sent by the request engine,
/// has the server's reply filled onto its public fields, and then runs its success or failure
/// handling, which end in the callbacks its creator passed to <see cref="Call"/>.
/// Calls are made through <see cref="CallFactory"/> only.
/// </summary>
public abstract class CallBase
{
    /// <summary>Queue priority.</summary>
    public enum ePriority
    {
        PRIORITY_NORMAL = 0,
        PRIORITY_URGENT = 1,
        PRIORITY_NOW = 2,
    }

    /// <summary>Meaning of <see cref="result"/>.</summary>
    public enum eResult
    {
        RESULT_FATAL_ERROR = 0,
        RESULT_OK = 1,
        RESULT_CALL_ERROR = 2,
    }

    public const int PROTOCOL_VERSION = 2;
    public const string OS = "ANDROID";

    private int _leftTries;
    private string _command = "";
    private ePriority _priority = ePriority.PRIORITY_NORMAL;

    /// <summary>The reply member "result"; 1 means success.</summary>
    public int result;

    /// <summary>The request parameters in insertion order.</summary>
    [JsonIgnore]
    public readonly OrderedDictionary<string, object?> callParameters = new();

    /// <summary>The reply member "errorCode"; -1 until a reply sets it.</summary>
    public int errorCode = -1;

    /// <summary>
    /// True for a call whose success handling goes on after the reply (downloads, further calls)
    /// and may still end as a failure. The engine then leaves the success or server-error
    /// announcement of a successful reply to the call, which makes it when it really ends.
    /// </summary>
    [JsonIgnore]
    public virtual bool AnnouncesOwnOutcome => false;

    /// <summary>
    /// Members a successful reply must carry (a grant's "player", a purchase's "prizes"): a reply with result 1
    /// that lacks one is taken as a failure before anything of it is applied.
    /// </summary>
    [JsonIgnore]
    public virtual IReadOnlyList<string> RequiredReplyMembers => [];

    /// <summary>The reply text last filled onto this call, for the announcements it makes itself.</summary>
    [JsonIgnore]
    internal string ReplyText { get; set; } = "";

    private Action<CallBase>? _actionOnOk;
    private Action<CallBase>? _actionOnFail;

    protected CallBase(CallServices services) => Services = services;

    /// <summary>The collaborators every call is made with (never read from or written to JSON).</summary>
    protected CallServices Services { get; }

    [JsonIgnore]
    public int leftTries
    {
        get => _leftTries;
        set => _leftTries = value;
    }

    /// <summary>Server command path, for example "User/Login"; a leading "/" is optional.</summary>
    [JsonIgnore]
    public string command
    {
        get => _command;
        protected set => _command = value ?? "";
    }

    [JsonIgnore]
    public ePriority priority
    {
        get => _priority;
        protected set => _priority = value;
    }

    /// <summary>Run by the creator once the container has made the call; sets the command and early parameters.</summary>
    public virtual void OnInject()
    {
    }

    public void AddParameter(string parameter, string value) => callParameters[parameter] = value;

    public void AddParameter<T>(string parameter, T value) => callParameters[parameter] = value;

    /// <summary>Adds the common parameters and hands the call to the request engine.</summary>
    public virtual void Call(Action<CallBase>? actionOnOk, Action<CallBase>? actionOnFail)
    {
        AddParameter<float>("version", Services.GameSettings.APP_VERSION);
        AddParameter<int>("protocol_version", PROTOCOL_VERSION);
        AddParameter("os", OS);
        AddParameter<int>("time_zone_diff", Services.ServerTimeController.GetHoursDifferenceWithServer());
        _actionOnOk = actionOnOk;
        _actionOnFail = actionOnFail;
        Services.ServerEventsListener?.OnServerCallStart(this);
        Services.CallEngine.AddNewCall(this);
    }

    /// <summary>Run by the engine after a reply was filled in, or after a final failure.</summary>
    public void ProcessResult()
    {
        if (result == (int)eResult.RESULT_OK)
        {
            OnTerminatedOk();
            return;
        }
        string report = BuildFailureReport();
        if (errorCode == ErrorCodes.ResultSessionAnotherDevice)
        {
            Services.MessageBus.Notify(new OnCallAnotherDeviceError(this));
            SendError("RESULT 2 ANOTHER DEVICE SESSION", report);
            // The caller always gets its failure callback, so no waiting popup is left open.
            OnTerminatedFail();
            return;
        }
        SendError("RESULT 2 ON CALL " + command, report);
        OnTerminatedFail();
    }

    /// <summary>Success handling: the bus event, the listener, then the creator's callback.</summary>
    public virtual void OnTerminatedOk()
    {
        Services.MessageBus.Notify(new OnCallBaseOk(this));
        Services.ServerEventsListener?.OnServerCallFinished(this, true);
        _actionOnOk?.Invoke(this);
    }

    /// <summary>Failure handling: the listener, then the creator's callback; no bus event.</summary>
    public virtual void OnTerminatedFail()
    {
        Services.ServerEventsListener?.OnServerCallFinished(this, false);
        _actionOnFail?.Invoke(this);
    }

    /// <summary>Publishes <see cref="CallSuccessEvent"/> for a call that announces its own outcome.</summary>
    protected void AnnounceSuccess() => Services.MessageBus.Notify(new CallSuccessEvent(this, ReplyText));

    /// <summary>Publishes <see cref="CallServerErrorEvent"/> with the current error code for a call that announces its own outcome.</summary>
    protected void AnnounceServerError() => Services.MessageBus.Notify(new CallServerErrorEvent(this, errorCode, ReplyText));

    private string BuildFailureReport()
    {
        try
        {
            return JsonConvert.SerializeObject(PersonalDataFilter.StripParameters(callParameters));
        }
        catch (Exception exception)
        {
            // The report only describes the failure; it must not change how the call ends.
            return "unavailable: " + exception.GetType().Name;
        }
    }

    private void SendError(string name, string report)
    {
        try
        {
            Services.AnalyticsProvider.SendEvent(new ErrorEvent(name, ErrorEvent.ESeverity.Warning, report));
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
