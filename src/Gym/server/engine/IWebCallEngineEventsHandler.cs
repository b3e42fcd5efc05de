using System.Globalization;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;

namespace Tarvolin.Server;

/// <summary>Turns the request engine's events (heard on the global bus) into analytics.</summary>
public interface IWebCallEngineEventsHandler
{
    void OnCallStarted(CallStartedEvent callEvent);
    void OnCallSuccess(CallSuccessEvent callEvent);
    void OnCallClientError(CallClientErrorEvent errorEvent);
    void OnCallServerError(CallServerErrorEvent errorEvent);
}
