using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Server;

/// <summary>
/// What every call is made with: the request engine, the application settings (version), the
/// analytics, the bus front, and the server clock. One shared instance per
/// container, handed to each call's constructor.
/// </summary>
public sealed class CallServices
{
    public CallServices(
        IWebCallEngine callEngine,
        GameSettings gameSettings,
        IAnalyticsProvider analyticsProvider,
        IMessageBusGlobalSubscriber messageBus,
        ServerTimeController serverTimeController,
        IServerCallEventsListener? serverEventsListener = null)
    {
        CallEngine = callEngine;
        GameSettings = gameSettings;
        AnalyticsProvider = analyticsProvider;
        MessageBus = messageBus;
        ServerTimeController = serverTimeController;
        ServerEventsListener = serverEventsListener;
    }

    public IWebCallEngine CallEngine { get; }
    public GameSettings GameSettings { get; }
    public IAnalyticsProvider AnalyticsProvider { get; }
    public IMessageBusGlobalSubscriber MessageBus { get; }
    public ServerTimeController ServerTimeController { get; }
    public IServerCallEventsListener? ServerEventsListener { get; }
}
