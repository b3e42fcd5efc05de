/*
 * Tests the queue that moves save writes to a worker, using a hook in the save file that stops
 * each write at its first step until a gate opens. While the gate is shut, a test can see that a
 * save has returned, that the queue is busy or that a quit is still waiting. Counters raised in
 * the hook record how many writes began and how many were inside at once. Tests must open the gate
 * before they wait for a write to finish.
 */
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>Saves written by a worker: the frame does not wait for the disk, writes never overlap, and a quit or a load waits for them.</summary>
public sealed class SaveWriteQueueTests : IDisposable
{
    /// <summary>
    /// An upper limit for waits that should end quickly, so a hang turns into a failure.
    /// </summary>
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(20);
    private readonly SaveFixture _fixture = new();
    /// <summary>
    /// Starts shut. Once set it stays open, so later writes pass without stopping.
    /// </summary>
    private readonly ManualResetEventSlim _release = new();
    private int _writesInside;
    private int _mostWritesInside;
    private int _writesStarted;

    public void Dispose()
    {
        // Opened first so that a write still held by a failed test can move on, and disposed last
        // because the hook waits on it.
        _release.Set();
        _fixture.Dispose();
        _release.Dispose();
    }

    [Fact]
    public void A_save_returns_before_its_slow_write_and_the_writes_follow_one_another_in_order()
    {
        var (system, queue) = QueuedSystem();
        var state = new Rooted(_fixture.PlayedRoot(100));
        system.Init(state, null);

        system.Save(false);
        // The root is swapped after the first save has returned, so the two writes carry different
        // stamps and 200 must be the one left on disk.
        state.Root = _fixture.PlayedRoot(200);
        system.Save(false);

        // Both saves were handed over while the first write is still held at its first step.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _writesStarted) == 1, PATIENCE));
        Assert.True(queue.IsBusy);
        // A wait of zero returns at once, and false says that writes are still outstanding.
        Assert.False(queue.WaitForWrites(TimeSpan.Zero));
        _release.Set();
        Assert.True(queue.WaitForWrites(PATIENCE));

        Assert.Equal(2, _writesStarted);
        // Two writes began, yet never more than one was inside, so the second started after the
        // first had written its main file.
        Assert.Equal(1, _mostWritesInside);
        Assert.Equal(200, _fixture.NewSaveSystem().LoadLocalSave()!.timestamp);
        Assert.True(File.Exists(SaveFile.DigestPath(_fixture.File.MainPath)));
    }

    [Fact]
    public async Task Quitting_and_loading_wait_for_the_write_in_flight()
    {
        var (system, queue) = QueuedSystem();
        system.Init(new Rooted(_fixture.PlayedRoot(300)), null);
        // Runs on another thread because the quit blocks until its write ends, and this thread has
        // to open the gate.
        var quit = Task.Run(system.SaveOnQuit);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _writesStarted) == 1, PATIENCE));
        // The quit is inside the queue's wait while the write is held: it cannot have ended.
        Assert.True(SpinWait.SpinUntil(() => queue.Waiters == 1 || quit.IsCompleted, PATIENCE));
        // The wait above also stops if the quit has already ended, so a quit that does not wait
        // fails here at once.
        Assert.False(quit.IsCompleted);

        _release.Set();

        await quit.WaitAsync(PATIENCE);
        Assert.Equal(300, system.LoadLocalSave()!.timestamp);
        Assert.Contains(_fixture.Server.Sent, text => text.Contains("300"));
    }

    [Fact]
    public void A_save_of_a_given_root_is_written_at_once_after_the_queued_ones()
    {
        var (system, _) = QueuedSystem();
        system.Init(new Rooted(_fixture.PlayedRoot(400)), null);
        system.Save(false);
        // The gate must open first: the next save writes before it returns, after the queued one,
        // and this thread could not open the gate while blocked in it.
        _release.Set();

        Assert.True(system.Save(_fixture.PlayedRoot(500), false));

        Assert.Equal(2, _writesStarted);
        Assert.Equal(500, _fixture.NewSaveSystem().LoadLocalSave()!.timestamp);
    }

    // The file holds each write at its first step until released, and counts how many are inside at once.
    private (SaveSystem System, SaveWriteQueue Queue) QueuedSystem()
    {
        // The injector is called with the name of each step of a write, which is used here to
        // pause and count rather than to fail.
        var file = new SaveFile(_fixture.Folder, SaveSystem.SAVE_DATA_NAME) { FaultInjector = OnStep };
        var queue = new SaveWriteQueue(file);
        var system = new SaveSystem(file, _fixture.Reader, _fixture.Json, _fixture.Records, _fixture.Server, _fixture.Bus, writes: queue);
        return (system, queue);
    }

    private void OnStep(string step)
    {
        if (step == SaveFile.STEP_MAIN_DIGEST_REMOVED)
        {
            Interlocked.Increment(ref _writesStarted);
            // Uses the value returned by the increment, not a later read, so the peak includes
            // this write even if another thread changes the counter meanwhile.
            var inside = Interlocked.Increment(ref _writesInside);
            InterlockedMax(ref _mostWritesInside, inside);
            _release.Wait(PATIENCE);
        }
        // Marks the end of the counted stretch, which runs from the removal of the main digest to
        // the writing of the main file.
        if (step == SaveFile.STEP_MAIN_WRITTEN) Interlocked.Decrement(ref _writesInside);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        // Raises the target without a lock. If it held 1, the value is 2 and another thread stores
        // 3 first, the exchange fails, 3 is read again and the loop ends with 3 kept.
        for (var seen = Volatile.Read(ref target); value > seen; seen = Volatile.Read(ref target))
            if (Interlocked.CompareExchange(ref target, value, seen) == seen) return;
    }

    private sealed class Rooted(GymGeneralSaveModel root) : IGymSaveState
    {
        public GymGeneralSaveModel Root { get; set; } = root;
        /// <summary>
        /// Hands back whichever root is set at the moment of the call, with no loader or writer
        /// between, so the stamp on disk identifies the save.
        /// </summary>
        public GymGeneralSaveModel? Save() => Root;
        public void Load(GymGeneralSaveModel root) => Root = root;
    }
}
