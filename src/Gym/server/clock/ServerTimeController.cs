using Platform.Hosting;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>
/// The game's clock: whole seconds since 1970 UTC as the server counts them. The login sets a
/// reference once; from then the clock advances with the device's UTC clock, so game logic does
/// not depend on how the device's clock is set, only on how it advances. The device clock is the
/// host's (<see cref="Host.DeviceClock"/>): the machine's in the window, the unscaled frame time's
/// headless. Publishes <see cref="SecondElapsedEvent"/> at most once per frame.
/// </summary>
public class ServerTimeController : Tarvolin.Core.Util.ITimeProvider
{
    /// <summary>Published about once per second with the server timestamp.</summary>
    public sealed class SecondElapsedEvent : IMessageBusEvent
    {
        public SecondElapsedEvent(int time) => Time = time;

        public int Time { get; internal set; }
    }

    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly SecondElapsedEvent _secondElapsed = new(0);
    private readonly IDeviceClock _deviceClock;
    private readonly IDeviceClock? _wallClock;
    private int _serverReferenceTime;
    private int _localTimeWhenReferenceSetted;
    private int _wallTimeWhenReferenceSet;
    private float _timeElapsed;

    /// <param name="host">Its wall clock, when it has one, bounds <see cref="GetSaveTimestamp"/>.</param>
    public ServerTimeController(IMessageBusGlobalSubscriber messageBus, IDeviceClock deviceClock, Host? host = null)
    {
        _messageBus = messageBus;
        _deviceClock = deviceClock;
        _wallClock = host?.WallClock;
    }

    /// <summary>The server time last received; setting it also notes the device's UTC seconds.</summary>
    public int ServerReferenceTime
    {
        get => _serverReferenceTime;
        set
        {
            _serverReferenceTime = value;
            _localTimeWhenReferenceSetted = DeviceSeconds();
            if (_wallClock is not null) _wallTimeWhenReferenceSet = Seconds(_wallClock);
        }
    }

    public virtual int Time => GetServerTimestamp();

    public int GetServerTimestamp() => _serverReferenceTime + GetDelta();

    public int GetDelta() => DeviceSeconds() - _localTimeWhenReferenceSetted;

    /// <summary>
    /// The server time a save is stamped with: <see cref="GetServerTimestamp"/>, but where the device clock follows
    /// frames (a headless run) never ahead of the reference moved on by the wall clock, so the next run's server
    /// time is never behind a stamp this run wrote.
    /// </summary>
    public int GetSaveTimestamp()
    {
        var now = GetServerTimestamp();
        return _wallClock is null ? now : Math.Min(now, _serverReferenceTime + Seconds(_wallClock) - _wallTimeWhenReferenceSet);
    }

    public DateTime GetServerTime() => _epoch.AddSeconds(GetServerTimestamp());

    /// <summary>The device's UTC offset in whole hours, minutes dropped (+5:30 gives 5, -3:30 gives -3).</summary>
    public int GetHoursDifferenceWithServer() => (int)_deviceClock.LocalOffset.TotalHours;

    /// <summary>
    /// Once per frame: a frame that finds a second or more accumulated publishes one event and adds
    /// nothing; other frames add their duration. After a long frame the events follow on
    /// consecutive frames until the backlog is used up.
    /// </summary>
    public virtual void Tick(float deltaTime)
    {
        if (_timeElapsed >= 1f)
        {
            _timeElapsed -= 1f;
            // One event object for the clock's life, told the new time: its listeners read it while it is sent.
            _secondElapsed.Time = GetServerTimestamp();
            _messageBus.Notify(_secondElapsed);
            return;
        }
        _timeElapsed += deltaTime;
    }

    private int DeviceSeconds() => Seconds(_deviceClock);

    private static int Seconds(IDeviceClock clock) => (int)((clock.UtcNow - _epoch).Ticks / TimeSpan.TicksPerSecond);
}
