using Platform.Diagnostics;
using Platform.Jobs;
using Platform.Scenes;

namespace Tarvolin.People.Walk;

/// <summary>
/// Moves every walking unit of the world. It owns the unit entries (one current segment per unit handle), the
/// walk clock and the placement job: <see cref="StartJob"/> copies the entries and schedules the job, which writes
/// a placement buffer on worker threads; <see cref="EndJob"/>, on a later frame, completes it and writes the
/// placements to the units' transforms on the main thread, skipping every unit the main thread has stopped,
/// re-pathed or placed since the job was scheduled. Everything but the job runs on the main thread.
/// Only the units whose entry holds movement are listed for the job: a person standing at a machine, in a class or
/// in a queue has an empty entry, which the job would only have skipped, so it costs the frame nothing.
/// </summary>
public sealed class UnitWalkSystem : IUnitWalkFrame
{
    public const int MAX_SIMULATENOUS_PEOPLE = 2500;

    private readonly bool _runJobInline;
    private UnitWalkSegment[] _segments = [];
    private UnitWalkSegment[] _segmentsNative = [];
    private UnitWalkPlacement[] _placements = [];
    private Transform?[] _transforms = [];
    private int[] _entryVersions = [];
    private int[] _jobVersions = [];
    // The handles whose entry is in use, in no particular order, and each handle's place in that list (-1: not
    // listed); the job's n-th placement is of the unit _jobHandles[n].
    private int[] _movingHandles = [];
    private int[] _movingSlots = [];
    private int[] _jobHandles = [];
    private int _movingCount;
    private List<UnitWalkController> _activeUnits = new();
    private List<UnitWalkController> _unitsToRemove = new();
    private readonly List<UnitWalkController> _unitsToAdd = new();
    private readonly UnitWalkJob _job = new();
    // Kept for the life of the system, so that a frame's schedule allocates neither a delegate nor a handle.
    private readonly RepeatingJob _placementJob = new();
    private readonly IndexJob _executeBatch;
    private int _segmentAssignedCounter;
    private int _jobCount;
    private JobHandle _unitJobHandle = JobHandle.Completed;
    private bool _jobPending;
    private bool _initialized;
    private float _currentTime;
    private readonly UnitWalkCache _unitWalkCache = new();

    /// <summary>The game's system: the job runs on worker threads.</summary>
    public UnitWalkSystem() : this(runJobInline: false)
    {
    }

    /// <param name="runJobInline">Runs the placement job at once on the calling thread (tests and tools).</param>
    public UnitWalkSystem(bool runJobInline)
    {
        _runJobInline = runJobInline;
        _executeBatch = _job.ExecuteBatch;
    }

    public bool IsInitialized => _initialized;

    /// <summary>Units registered so far (handles given out).</summary>
    public int RegisteredCount => _segmentAssignedCounter;

    /// <summary>Units whose entry holds movement: the ones the next job places.</summary>
    public int MovingCount => _movingCount;

    /// <summary>Units walking now.</summary>
    public int ActiveCount => _activeUnits.Count;

    /// <summary>Whether a scheduled job has not been read back yet.</summary>
    public bool IsJobRunning => _jobPending;

    /// <summary>Allocates the arrays on the first call; every call sets the walk clock.</summary>
    public void Initialize(float startTime)
    {
        if (!_initialized)
        {
            _segments = new UnitWalkSegment[MAX_SIMULATENOUS_PEOPLE];
            _segmentsNative = new UnitWalkSegment[MAX_SIMULATENOUS_PEOPLE];
            _placements = new UnitWalkPlacement[MAX_SIMULATENOUS_PEOPLE];
            _transforms = new Transform?[MAX_SIMULATENOUS_PEOPLE];
            _entryVersions = new int[MAX_SIMULATENOUS_PEOPLE];
            _jobVersions = new int[MAX_SIMULATENOUS_PEOPLE];
            _movingHandles = new int[MAX_SIMULATENOUS_PEOPLE];
            _jobHandles = new int[MAX_SIMULATENOUS_PEOPLE];
            _movingSlots = new int[MAX_SIMULATENOUS_PEOPLE];
            Array.Fill(_movingSlots, -1);
            _movingCount = 0;
            _initialized = true;
        }
        _currentTime = startTime;
    }

    public void StartJob(float deltaTime)
    {
        if (!_initialized) return;
        _currentTime += deltaTime;
        _jobCount = _movingCount;
        // One batch runs at once on this thread, before anything can write an entry: it reads the entries where they
        // are. Batches on workers read a copy, as the main thread goes on writing entries while they run.
        var copy = !_runJobInline && _jobCount > UnitWalkJob.BATCH_SIZE;
        for (var i = 0; i < _jobCount; i++)
        {
            var handle = _movingHandles[i];
            if (copy) _segmentsNative[i] = _segments[handle];
            _jobVersions[i] = _entryVersions[handle];
            _jobHandles[i] = handle;
        }
        if (copy) _job.Prepare(_segmentsNative, null, _placements, _jobCount, _currentTime);
        else _job.Prepare(_segments, _jobHandles, _placements, _jobCount, _currentTime);
        _unitJobHandle = _placementJob.Schedule(_job.BatchCount, _executeBatch, _runJobInline);
        _jobPending = true;
    }

    public bool EndJob(bool forceEnd)
    {
        if (!_jobPending) return true;
        if (!forceEnd && !_unitJobHandle.IsCompleted) return false;
        _jobPending = false;
        if (_unitJobHandle.Complete()) ApplyPlacements();
        return true;
    }

    public void ProcessEvents()
    {
        for (var i = 0; i < _activeUnits.Count; i++)
        {
            var unit = _activeUnits[i];
            if (_segments[unit.jobHandle].EndTime < _currentTime) unit.OnSegmentCompleted();
        }
        foreach (var unit in _unitsToRemove) _activeUnits.Remove(unit);
        _unitsToRemove.Clear();
        _activeUnits.AddRange(_unitsToAdd);
        _unitsToAdd.Clear();
    }

    /// <summary>Stops every walking unit and forgets the active and removal lists; units queued for addition stay queued.</summary>
    public void Reset()
    {
        foreach (var unit in _activeUnits.ToArray()) unit.ForceStopWalk();
        _activeUnits = new List<UnitWalkController>();
        _unitsToRemove = new List<UnitWalkController>();
    }

    /// <summary>Waits for the job, then frees the arrays (scene end).</summary>
    public void Finish()
    {
        if (_jobPending) _unitJobHandle.Complete();
        _jobPending = false;
        _segments = _segmentsNative = [];
        _placements = [];
        _transforms = [];
        _entryVersions = _jobVersions = [];
        _movingHandles = _movingSlots = _jobHandles = [];
        _movingCount = 0;
        _initialized = false;
    }

    /// <summary>
    /// The unit walks from the next events on. A unit is listed once however often it starts before then (a stop
    /// between two starts leaves a queued unit queued): listed twice, it would hear its path's end twice in one frame.
    /// </summary>
    public void AddUnitActive(UnitWalkController unit)
    {
        if (_unitsToAdd.Contains(unit)) return;
        if (_activeUnits.Contains(unit) && !_unitsToRemove.Contains(unit)) return;
        _unitsToAdd.Add(unit);
    }

    public void RemoveUnitActive(UnitWalkController unit)
    {
        if (_activeUnits.Contains(unit)) _unitsToRemove.Add(unit);
    }

    public UnitWalkSegment GetSegment(int handle) => _segments[handle];

    /// <summary>Writes a unit entry; the job's placement of that unit in flight, if any, is then dropped.</summary>
    public void SetSegment(int handle, in UnitWalkSegment segment)
    {
        _segments[handle] = segment;
        _entryVersions[handle]++;
        if (segment.inUse >= 1) ListMoving(handle);
        else UnlistMoving(handle);
    }

    private void ListMoving(int handle)
    {
        if (_movingSlots[handle] >= 0) return;
        _movingSlots[handle] = _movingCount;
        _movingHandles[_movingCount++] = handle;
    }

    // The last listed handle takes the freed place.
    private void UnlistMoving(int handle)
    {
        var slot = _movingSlots[handle];
        if (slot < 0) return;
        var last = _movingHandles[--_movingCount];
        _movingHandles[slot] = last;
        _movingSlots[last] = slot;
        _movingSlots[handle] = -1;
    }

    /// <summary>Tells the system the main thread has placed the unit itself, so a placement in flight must not move it back.</summary>
    public void MarkPlacedDirectly(int handle)
    {
        if (handle >= 0 && handle < _segmentAssignedCounter) _entryVersions[handle]++;
    }

    public float GetCurrentTime() => _currentTime;

    /// <summary>The rings of the units' named walks.</summary>
    public UnitWalkCache Cache => _unitWalkCache;

    public UnitWalkModel? GetFromCache(string from, string to) => _unitWalkCache.GetFromCache(from, to);

    public void AddToCache(string from, string to, UnitWalkModel model) => _unitWalkCache.AddToCache(from, to, model);

    /// <summary>Registers a transform and returns its handle; -1 (logged) when the system is full or not initialised.</summary>
    public int AddNewUnit(Transform transform)
    {
        if (!_initialized || _segmentAssignedCounter >= MAX_SIMULATENOUS_PEOPLE)
        {
            EngineLog.LogError("#Character# UnitWalkSystem: no room for another unit (" + _segmentAssignedCounter + " registered)");
            return -1;
        }
        _transforms[_segmentAssignedCounter] = transform;
        return _segmentAssignedCounter++;
    }

    private void ApplyPlacements()
    {
        for (var i = 0; i < _jobCount; i++)
        {
            ref readonly var placement = ref _placements[i];
            var handle = _jobHandles[i];
            if (placement.Flags == UnitWalkPlacement.NONE || _jobVersions[i] != _entryVersions[handle]) continue;
            var transform = _transforms[handle];
            if (transform is null) continue;
            transform.Position = placement.Position;
            if ((placement.Flags & UnitWalkPlacement.TURNED) != 0) transform.Rotation = placement.Rotation;
        }
    }
}
