using Platform.Injection;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>
/// The one request engine of the game server connection. Queued calls are sent strictly one after
/// another, with at least one frame between two: <see cref="Update"/> runs once per frame on the main
/// thread, takes the next call when none is in flight, and processes a reply in the first frame that
/// finds its exchange done. A network failure re-queues the call behind those queued meanwhile,
/// up to three sends in all.
/// </summary>
public sealed class WebCallJsonEngine : IWebCallEngine, IInitializable, ITickable
{
    public const int TRIES = 3;

    private readonly IWebCallScheduler _scheduler;
    private readonly ISecuritySigner _signer;
    private readonly CoreServerSettings _settings;
    private readonly IJsonSystem _json;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly IWebRequester _requester;
    private readonly List<InFlight> _parallel = new();
    private InFlight? _current;
    private bool _running;
    private bool _waitFrame;

    public WebCallJsonEngine(IWebCallScheduler scheduler, ISecuritySigner signer, CoreServerSettings settings, IJsonSystem json,
        IMessageBusGlobalSubscriber messageBus, IWebRequester requester)
    {
        _scheduler = scheduler;
        _signer = signer;
        _settings = settings;
        _json = json;
        _messageBus = messageBus;
        _requester = requester;
    }

    /// <summary>The exchanges in flight (the queued one and any PRIORITY_NOW ones).</summary>
    public IEnumerable<IWebRequest> PendingRequests =>
        (_current is null ? _parallel : _parallel.Append(_current)).Select(flight => flight.Request);

    /// <summary>True while a call is queued or in flight.</summary>
    public bool IsBusy => _current != null || _parallel.Count > 0;

    public void AddNewCall(CallBase newCall)
    {
        newCall.leftTries = TRIES;
        Dispatch(newCall);
    }

    public void InitEngine()
    {
        _running = true;
        _waitFrame = true;
    }

    public void Stop()
    {
        _scheduler.Clear();
        _current?.Request.Abort();
        _current = null;
        foreach (var flight in _parallel)
            flight.Request.Abort();
        _parallel.Clear();
        InitEngine();
    }

    /// <summary>The engine starts its loop itself once the container is built.</summary>
    public void Initialize() => InitEngine();

    public void Tick() => Update();

    /// <summary>One frame of the sending loop.</summary>
    public void Update()
    {
        if (!_running)
            return;
        for (int i = _parallel.Count - 1; i >= 0; i--)
        {
            if (_parallel[i].Request.IsDone)
            {
                var flight = _parallel[i];
                _parallel.RemoveAt(i);
                Finish(flight);
            }
        }
        if (_current != null)
        {
            if (!_current.Request.IsDone)
                return;
            var flight = _current;
            _current = null;
            Finish(flight);
            return;
        }
        if (_waitFrame)
        {
            _waitFrame = false;
            return;
        }
        if (_scheduler.GetNextCallToProcess() is { } next)
            _current = TrySend(next);
    }

    private void Dispatch(CallBase call)
    {
        if (call.priority != CallBase.ePriority.PRIORITY_NOW)
            _scheduler.AddRequest(call);
        else if (TrySend(call) is { } flight)
            _parallel.Add(flight);
    }

    /// <summary>
    /// Sends the call; a failure while building its parameters, signing or posting ends it at once through its
    /// failure handling and the client-error event, as a failure while finishing does, so no call vanishes.
    /// </summary>
    private InFlight? TrySend(CallBase call)
    {
        try
        {
            return Send(call);
        }
        catch (Exception exception)
        {
            Debug.LogError("#Server# " + call.command + " could not be sent: " + exception.GetType().Name);
            FailOnClient(call, exception, "");
            return null;
        }
    }

    private InFlight Send(CallBase call)
    {
        // Written anew at every send, so a resend carries a fresh signature.
        string data = WireFormat.BuildData(_json, call);
        string signature = _signer.Sign(data);
        string url = WireFormat.BuildAddress(_settings, call.command);
        Debug.Log("#Server# " + url.Replace("//", "/") + " " + PersonalDataFilter.Strip(data));
        var request = _requester.PostForm(url, WireFormat.BuildFields(data, signature));
        _messageBus.Notify(new CallStartedEvent(call));
        return new InFlight(call, request);
    }

    private void Finish(InFlight flight)
    {
        CallBase call = flight.Call;
        string reply = flight.Request.Text;
        Debug.Log("#Server# reply of " + call.command + ": " + PersonalDataFilter.Strip(reply));
        if (flight.Request.IsNetworkError)
        {
            call.leftTries--;
            if (call.leftTries > 0)
            {
                Dispatch(call);
                return;
            }
            call.result = (int)CallBase.eResult.RESULT_FATAL_ERROR;
            call.errorCode = ErrorCodes.ConnectionError;
            RunGuarded(call, reply, () =>
            {
                call.ProcessResult();
                _messageBus.Notify(new CallServerErrorEvent(call, ErrorCodes.ConnectionError, reply));
            });
            return;
        }
        RunGuarded(call, reply, () =>
        {
            if (ReplyCompleteness.MissingMember(reply, call.RequiredReplyMembers) is { } missing)
            {
                // A "successful" grant without its amounts would credit nothing and drop the order or request.
                Debug.LogError("#Server# The successful reply of " + call.command + " has no \"" + missing + "\"; it is taken as a failure");
                call.result = (int)CallBase.eResult.RESULT_CALL_ERROR;
                call.errorCode = ErrorCodes.UnexpectedException;
                call.ReplyText = reply;
                call.ProcessResult();
                _messageBus.Notify(new CallServerErrorEvent(call, call.errorCode, reply));
                return;
            }
            _json.PopulateObject(reply, call);
            call.ReplyText = reply;
            // Such a call may still fail after a successful reply (login downloads its data), so it
            // announces its outcome itself once it has one.
            bool announcedByCall = call.AnnouncesOwnOutcome && call.result == (int)CallBase.eResult.RESULT_OK;
            call.ProcessResult();
            if (announcedByCall)
                return;
            // Only a successful reply is announced as a success; any other result is a server error.
            if (call.result == (int)CallBase.eResult.RESULT_OK)
                _messageBus.Notify(new CallSuccessEvent(call, reply));
            else
                _messageBus.Notify(new CallServerErrorEvent(call, call.errorCode, reply));
        });
    }

    private void RunGuarded(CallBase call, string reply, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            FailOnClient(call, exception, reply);
        }
    }

    private void FailOnClient(CallBase call, Exception exception, string reply)
    {
        _messageBus.Notify(new CallClientErrorEvent(exception, call, reply));
        call.result = (int)CallBase.eResult.RESULT_FATAL_ERROR;
        try
        {
            call.ProcessResult();
        }
        catch (Exception again)
        {
            Debug.LogException(again);
        }
    }

    private sealed record InFlight(CallBase Call, IWebRequest Request);
}
