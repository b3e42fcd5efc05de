using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Routines;

/// <summary>
/// One-shot timers of components that behave as a routine waiting <see cref="WaitForSeconds"/> and then calling
/// back would, without the iterator, the routine and its stack a routine makes each time: the callback runs in the
/// routines phase, at the earliest the frame after the start, once the scaled time reached the deadline; while the
/// owner's object is inactive the timer is paused (the time keeps counting, so one that expired meanwhile ends on
/// the first frame back); the owner's destruction drops it. Slots are reused, each use with a new version.
/// </summary>
internal sealed class RoutineTimers
{
    private const double EPSILON = 1e-6;

    private struct Slot
    {
        public Component? Owner;
        public Action? Elapsed;
        public double ResumeAt;
        public long StartFrame;
        public int Version;
    }

    private readonly Host _host;
    private Slot[] _slots = new Slot[16];
    private int _used;
    private readonly Stack<int> _free = new();

    public RoutineTimers(Host host) => _host = host;

    /// <summary>Timers still waiting.</summary>
    public int Count => _used - _free.Count;

    public TimerHandle Start(Component owner, float seconds, Action elapsed)
    {
        if (!owner.IsAlive)
        {
            EngineLog.LogWarning($"Timer not started: its owner {owner} is destroyed");
            return default;
        }
        int index;
        if (_free.Count > 0) index = _free.Pop();
        else
        {
            if (_used == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
            index = _used++;
        }
        ref var slot = ref _slots[index];
        slot.Owner = owner;
        slot.Elapsed = elapsed;
        slot.ResumeAt = _host.Time.Time + seconds;
        slot.StartFrame = _host.Time.FrameCount;
        slot.Version = NextVersion(slot.Version);
        return new TimerHandle(index, slot.Version);
    }

    /// <summary>Stops the timer; a dead handle (ended, stopped, default) is ignored.</summary>
    public void Stop(TimerHandle handle)
    {
        if (!IsWaiting(handle)) return;
        Release(handle.Slot);
    }

    public bool IsWaiting(TimerHandle handle) =>
        handle.Version != 0 && handle.Slot < _used && _slots[handle.Slot].Owner is not null && _slots[handle.Slot].Version == handle.Version;

    /// <summary>The routines phase: calls back every timer due.</summary>
    public void Resume()
    {
        var frame = _host.Time.FrameCount;
        var now = _host.Time.Time;
        // A callback may start timers (their start frame is this one, so they wait) or stop others.
        var count = _used;
        for (var i = 0; i < count; i++)
        {
            ref var slot = ref _slots[i];
            var owner = slot.Owner;
            if (owner is null || slot.StartFrame == frame) continue;
            if (owner.IsDestroyed)
            {
                Release(i);
                continue;
            }
            if (!owner.SceneObject.ActiveInHierarchy || now + EPSILON < slot.ResumeAt) continue;
            var elapsed = slot.Elapsed!;
            Release(i);
            try { elapsed(); }
            catch (Exception e) { EngineLog.LogException(e, owner); }
        }
    }

    private void Release(int index)
    {
        ref var slot = ref _slots[index];
        slot.Owner = null;
        slot.Elapsed = null;
        _free.Push(index);
    }

    private static int NextVersion(int version) => version == int.MaxValue ? 1 : version + 1;
}
