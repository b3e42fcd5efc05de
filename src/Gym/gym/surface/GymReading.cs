using R3;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// One reading of the simulation: a read-only reactive value whose writer stays with the surface. Its value is taken
/// from the simulation on every read, so a menu never sees a stale figure in the frame of a change, and
/// <see cref="Refresh"/> tells subscribers at the points where the simulation moves it.
/// </summary>
public sealed class GymReading<T> : ReadOnlyReactiveProperty<T>
{
    private readonly Func<T> _read;
    private readonly ReactiveProperty<T> _value;

    // The first value is taken at the first read or subscription: the simulation may not be made yet.
    public GymReading(Func<T> read)
    {
        _read = read;
        _value = new ReactiveProperty<T>(default!);
    }

    public override T CurrentValue
    {
        get
        {
            Refresh();
            return _value.CurrentValue;
        }
    }

    /// <summary>Takes the simulation's value again; subscribers hear of it only when it changed.</summary>
    internal void Refresh() => _value.Value = _read();

    public override void Dispose() => _value.Dispose();

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        Refresh();
        // The observer is owned by this observable's subscription; the inner one reaches it through its callbacks.
        return _value.Subscribe(observer.OnNext, observer.OnErrorResume, observer.OnCompleted);
    }
}
