/*
 * Follows the push controller from its dependency check through registration at login to the
 * messages that arrive. Initialize checks the dependencies and sets up the analytics; the
 * registration waits for a LoginOkEvent on the bus. FlakyPush takes the service's place and lets a
 * test choose the status, refuse a registration or deliver a message. The log lines are checked
 * through DebugBuild because they exist in debug builds only.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Storage;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Push;

namespace Gym.Tests.Services.Platform;

/// <summary>The push messaging's start: the product analytics after the dependency check, the registration and its retry, the messages.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class PushMessagingStartTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-push-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captures the engine log for the whole test. The class belongs to a named xUnit collection,
    /// so it does not run in parallel with other classes of that collection.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly MessageBusController _bus = new(new MessageBus());
    private readonly FlakyPush _push = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly FirebaseMessagingController _controller;

    public PushMessagingStartTests()
    {
        Directory.CreateDirectory(_folder);
        var preferences = new PreferencesStore(Path.Combine(_folder, "prefs.json"));
        // The device id comes from a fixed function, so the id passed to the analytics can be
        // compared with a constant.
        _controller = new FirebaseMessagingController(new GameSettings(), new CallFactory(), _bus, _push, preferences, _analytics, () => "device-7");
    }

    public void Dispose()
    {
        _controller.Dispose();
        _log.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(LocalPushMessaging.AVAILABLE, "device-7", false)]
    [InlineData(LocalPushMessaging.UNAVAILABLE, null, true)]
    public void The_product_analytics_start_with_the_device_id_only_when_the_dependencies_check_out(string status, string? userId, bool logged)
    {
        _push.Status = status;
        var next = 0;

        _controller.Initialize(() => next++);

        // The continuation runs exactly once in both cases: missing dependencies do not hold up
        // the start.
        Assert.Equal(1, next);
        Assert.Equal(userId, _analytics.UserId);
        // Compared as a boolean so that a release build, or a passed check, also proves the line
        // is absent.
        Assert.Equal(logged && DebugBuild.IS_DEBUG, _log.Messages(LogLevel.Error).Any(m => m == "Could not resolve all Firebase dependencies: " + status));
    }

    [Fact]
    public void A_registration_the_service_refuses_is_logged_left_uninitialised_and_tried_again_at_the_next_login()
    {
        _controller.Initialize(null);
        // Set after Initialize and before the login, so the failure falls on the registration and
        // not on the dependency check.
        _push.Throws = true;
        _bus.Notify(new LoginOkEvent());

        Assert.False(_controller.IsInitialized);
        DebugBuild.AssertLogged("#firebase# Error while initializing firebase service: no service", _log.Messages(LogLevel.Error));

        _push.Throws = false;
        _bus.Notify(new LoginOkEvent());
        Assert.True(_controller.IsInitialized);
        // Two logins give two registrations, the refused one included; Initialize itself made
        // none.
        Assert.Equal(2, _push.Registrations);
    }

    [Fact]
    public void An_incoming_message_is_logged_with_its_sender()
    {
        _controller.Initialize(null);
        _bus.Notify(new LoginOkEvent());

        // The handler is the one the controller handed over at registration; without a successful
        // login it would be null and this call would throw.
        _push.OnMessage!("sender-3");

        DebugBuild.AssertLogged("#firebase# Received a new message from: sender-3", _log.Messages(LogLevel.Info));
    }

    private sealed class FlakyPush : IPushMessagingService
    {
        public string Status { get; set; } = LocalPushMessaging.AVAILABLE;
        public bool Throws { get; set; }
        public int Registrations { get; private set; }
        public Action<string>? OnMessage { get; private set; }

        /// <summary>
        /// Answers within the call itself, so the tests need not wait after Initialize.
        /// </summary>
        public void CheckDependencies(Action<string> done) => done(Status);

        public void Register(Action<string> onToken, Action<string> onMessage)
        {
            // Counted before the throw so that refused attempts show too. A refusal leaves
            // OnMessage unset, and onToken is not called in either case.
            Registrations++;
            if (Throws) throw new InvalidOperationException("no service");
            OnMessage = onMessage;
        }

        public void Unregister() => OnMessage = null;
    }

    private sealed class RecordingAnalytics : IProductAnalyticsSetup
    {
        public string? UserId { get; private set; }
        public void SetUp(string userId) => UserId = userId;
    }
}
