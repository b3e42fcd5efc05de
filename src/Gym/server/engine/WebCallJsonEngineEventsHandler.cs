/*
 * Listens on the global bus for the four call events and turns them into analytics. Initialize
 * subscribes and Dispose unsubscribes, both guarded by one flag. A start, a success and a client
 * failure each send a design event through Design; a client failure sends an error event before
 * it. A server failure sends a design event named after its error code, unless that code is
 * ignored. Request and reply texts pass through PersonalDataFilter first.
 */
using System.Globalization;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Server;

/// <summary>
/// Design events per call stage and error events for client failures and unexpected server codes.
/// Every copy of a request or reply text leaves out personal members (session, ids, location).
/// </summary>
public sealed class WebCallJsonEngineEventsHandler : IWebCallEngineEventsHandler, Platform.Injection.IInitializable, IDisposable
{
    /// <summary>
    /// Filled in this order: command, description, stack trace, filtered reply.
    /// </summary>
    private const string CLIENT_ERROR_MESSAGE = "Client failed to process reply for call {0}.\nException:{1}\nStack Trace:\n{2}\nReply:\n{3}";

    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly IAssertionSystem _assertion;
    /// <summary>
    /// True while the four subscriptions are held, so a repeated Initialize does not subscribe
    /// twice and a Dispose without Initialize does nothing.
    /// </summary>
    private bool _initialized;

    public WebCallJsonEngineEventsHandler(IMessageBusGlobalSubscriber messageBus, IAnalyticsProvider analyticsProvider, IAssertionSystem assertion)
    {
        _messageBus = messageBus;
        _analyticsProvider = analyticsProvider;
        _assertion = assertion;
    }

    /// <summary>The analytics name of a command: "/" → "_", upper case, one leading "_" removed ("/Spin/Launch" → "SPIN_LAUNCH").</summary>
    public static string EventNameOf(string command)
    {
        // Invariant casing gives the same event name whatever the device language. Only one
        // leading "_" goes, so "//a" becomes "_A".
        string name = command.Replace('/', '_').ToUpperInvariant();
        return name.StartsWith('_') ? name[1..] : name;
    }

    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        _messageBus.SubscribeToGlobalBus<CallStartedEvent>(OnCallStarted);
        _messageBus.SubscribeToGlobalBus<CallSuccessEvent>(OnCallSuccess);
        _messageBus.SubscribeToGlobalBus<CallClientErrorEvent>(OnCallClientError);
        _messageBus.SubscribeToGlobalBus<CallServerErrorEvent>(OnCallServerError);
    }

    public void Dispose()
    {
        if (!_initialized)
            return;
        _initialized = false;
        // Delegates made from the same method of the same instance compare equal, so these match
        // the ones given in Initialize.
        _messageBus.UnSubscribeFromGlobalBus<CallStartedEvent>(OnCallStarted);
        _messageBus.UnSubscribeFromGlobalBus<CallSuccessEvent>(OnCallSuccess);
        _messageBus.UnSubscribeFromGlobalBus<CallClientErrorEvent>(OnCallClientError);
        _messageBus.UnSubscribeFromGlobalBus<CallServerErrorEvent>(OnCallServerError);
    }

    public void OnCallStarted(CallStartedEvent callEvent)
    {
        string sent = PersonalDataFilter.Strip(Newtonsoft.Json.JsonConvert.SerializeObject(callEvent.Call.callParameters));
        Design(callEvent.Call, "Sent", sent, "Started");
    }

    public void OnCallSuccess(CallSuccessEvent callEvent) =>
        Design(callEvent.Call, "Received", PersonalDataFilter.Strip(callEvent.Reply), "Success");

    public void OnCallClientError(CallClientErrorEvent errorEvent)
    {
        string reply = PersonalDataFilter.Strip(errorEvent.Reply);
        var (description, stackTrace) = Describe(errorEvent.Exception);
        string message = string.Format(CultureInfo.InvariantCulture, CLIENT_ERROR_MESSAGE, errorEvent.Call.command,
            description, stackTrace, reply);
        // The error name keeps the command as it stands ("CLIENT_ERROR_/Spin/Launch"), while the
        // design event below uses EventNameOf ("SPIN_LAUNCH").
        _analyticsProvider.SendEvent(new ErrorEvent("CLIENT_ERROR_" + errorEvent.Call.command, ErrorEvent.ESeverity.Critical, message));
        Design(errorEvent.Call, "Received", reply, "Client Critical Failure");
    }

    public void OnCallServerError(CallServerErrorEvent errorEvent)
    {
        // An ignored code ends here, before both the assertion and the design event.
        if (NeutralErrorCodes.IsIgnoredByAnalytics(errorEvent.ErrorCode))
            return;
        _assertion.IsEqual(0, errorEvent.ErrorCode,
            string.Format(CultureInfo.InvariantCulture, "Server call {0} failed with error {1}.", errorEvent.Call.command, errorEvent.ErrorId),
            EErrorMode.OnFalse);
        var parameters = new Dictionary<string, string> { ["Received"] = PersonalDataFilter.Strip(errorEvent.Reply) };
        // Name and category swap roles compared with Design: the error gives the name, and the
        // command closes the category list.
        _analyticsProvider.SendEvent(new DesignEvent(ErrorCodesInverse.GetStringFromCode(errorEvent.ErrorCode, "Unknown"), parameters,
            ["Server", "Calls", "Server Failure", EventNameOf(errorEvent.Call.command)]));
    }

    // A JSON failure's message quotes the value that did not fit, which may be personal data:
    // it is reported by its type and its path, cut before any personal member.
    private static (string Description, string StackTrace) Describe(Exception exception)
    {
        // Other exceptions keep their message and stack trace; StackTrace is null for an exception
        // that was never thrown.
        if (exception is not Newtonsoft.Json.JsonException)
            return (exception.Message, exception.StackTrace ?? "");
        // The base JsonException has no Path, so a JSON failure of any other type hands null to
        // StripPath.
        string? path = exception switch
        {
            Newtonsoft.Json.JsonReaderException reader => reader.Path,
            Newtonsoft.Json.JsonSerializationException serialization => serialization.Path,
            Newtonsoft.Json.JsonWriterException writer => writer.Path,
            _ => null,
        };
        return (exception.GetType().Name + " at path '" + PersonalDataFilter.StripPath(path) + "'", "");
    }

    /// <summary>
    /// The text travels as the single parameter, under "Sent" for a request or "Received" for a
    /// reply, and the stage ends the category list.
    /// </summary>
    private void Design(CallBase call, string parameter, string text, string stage) =>
        _analyticsProvider.SendEvent(new DesignEvent(EventNameOf(call.command), new Dictionary<string, string> { [parameter] = text },
            ["Server", "Calls", stage]));
}
