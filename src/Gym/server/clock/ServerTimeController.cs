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
public class ServerTimeController
{
    /// <summary>Published about once per second with the server timestamp.</summary>
    public sealed class SecondElapsedEvent : IMessageBusEvent
    {
        public SecondElapsedEvent(int time) => Time = time;

        public int Time { get; }
    }

    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly IDeviceClock _deviceClock;
    private int _serverReferenceTime;
    private int _localTimeWhenReferenceSetted;
    private float _timeElapsed;

    public ServerTimeController(IMessageBusGlobalSubscriber messageBus, IDeviceClock deviceClock)
    {
        _messageBus = messageBus;
        _deviceClock = deviceClock;
    }

    /// <summary>The server time last received; setting it also notes the device's UTC seconds.</summary>
    public int ServerReferenceTime
    {
        get => _serverReferenceTime;
        set
        {
            _serverReferenceTime = value;
            _localTimeWhenReferenceSetted = DeviceSeconds();
        }
    }

    public virtual int Time => GetServerTimestamp();

    public int GetServerTimestamp() => _serverReferenceTime + GetDelta();

    public int GetDelta() => DeviceSeconds() - _localTimeWhenReferenceSetted;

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
            _messageBus.Notify(new SecondElapsedEvent(GetServerTimestamp()));
            return;
        }
        _timeElapsed += deltaTime;
    }

    private int DeviceSeconds() => (int)((_deviceClock.UtcNow - _epoch).Ticks / TimeSpan.TicksPerSecond);
}
