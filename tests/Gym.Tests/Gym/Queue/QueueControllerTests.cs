/*
 * Checks the queue's line order, refusals, closing and time-outs by recording what each waiting
 * customer is told. Customers append to the shared _calls list, so one comparison covers both the
 * messages and their order across customers. LineView turns a slot index straight into an X
 * coordinate, which makes a recorded point readable as a slot number. Refusals are also checked
 * through the error log captured for the length of a test.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Gym.Queue;

namespace Gym.Tests.Gym.Queue;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel with each other, which keeps their
/// engine log lines out of this capture.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class QueueControllerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _log.Dispose();

    private sealed class LineView : IQueueView
    {
        public void Initialize() { }
        /// <summary>
        /// Slot 1 lies at X 1, so "b at 1" means that b stands second in line.
        /// </summary>
        public Vector3 GetWorldPoint(int slotIndex) => new(slotIndex, 0f, 0f);
        public Vector3 GetEntryWorldPoint() => new(-1f, 0f, 0f);
        public void Dispose() { }
    }

    private sealed class Customer : IQueueEventsListener
    {
        private readonly string _name;
        private readonly List<string> _calls;
        /// <summary>
        /// Starts at a point that is neither a slot nor the entry, so a customer that was never
        /// placed can be told apart.
        /// </summary>
        public Vector3 Point = new(-9f, 0f, 0f);

        public Customer(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        public void OnAssignQueuePosition(Vector3 worldPoint) { Point = worldPoint; _calls.Add(_name + " at " + worldPoint.X); }
        public void OnFinishQueue() => _calls.Add(_name + " served");
        public void OnCloseQueue() => _calls.Add(_name + " closed");
        public void OnQueueWaitTimeOut() => _calls.Add(_name + " timed out");
    }

    private QueueController OpenQueue(int capacity, float timeOut = QueueConstants.PLACE_TIME_OUT)
    {
        var queue = new QueueController(new QueueModel(capacity, timeOut), new LineView());
        // A new controller is closed and refuses elements, as the closed-queue test shows, so it
        // has to be opened before use.
        queue.Open();
        return queue;
    }

    private Customer NewCustomer(string name) => new(name, _calls);

    [Fact]
    public void A_full_queue_refuses_another_element_and_tells_it_nothing()
    {
        var queue = OpenQueue(3);
        foreach (var name in new[] { "a", "b", "c" }) Assert.True(queue.Enqueue(NewCustomer(name)));
        var late = NewCustomer("d");

        Assert.False(queue.Enqueue(late));
        Assert.True(queue.IsFull);
        // The refused "d" is missing here: being turned away must not produce a position or a
        // finish call.
        Assert.Equal(new[] { "a at 0", "b at 1", "c at 2" }, _calls);
        DebugBuild.AssertLogged("#Queue# Unable to enqueue new element in queue. Queue is full.", _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_element_already_in_line_is_refused()
    {
        var queue = OpenQueue(3);
        var customer = NewCustomer("a");
        queue.Enqueue(customer);

        Assert.False(queue.Enqueue(customer));
        Assert.Equal(1, queue.QueueCount);
        DebugBuild.AssertLogged("#Queue# Unable to enqueue new element in queue. Element is already that queue.", _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Dequeue_of_an_empty_queue_gives_none_and_of_a_closed_one_reports_the_closed_queue_first()
    {
        var queue = OpenQueue(2);
        Assert.Null(queue.Dequeue());
        DebugBuild.AssertLogged("#Queue# No queue element to dequeue. Queue is empty.", _log.Messages(LogLevel.Error));

        var closed = new QueueController(new QueueModel(2, 10f), new LineView());
        Assert.False(closed.Enqueue(NewCustomer("x")));
        // This queue is closed and empty at once. The message about the closed queue shows that
        // this state is checked before emptiness.
        Assert.Null(closed.Dequeue());
        DebugBuild.AssertLogged("#Queue# Unable to dequeue new element in queue. Queue is closed, it must be openned first.", _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void After_a_dequeue_the_others_keep_their_points_until_the_queue_advances()
    {
        var queue = OpenQueue(3);
        var first = NewCustomer("a");
        var second = NewCustomer("b");
        queue.Enqueue(first);
        queue.Enqueue(second);

        Assert.Same(first, queue.Dequeue());
        // Dequeue takes out the head without moving anyone: b stays at X 1 until AdvanceQueue
        // sends it to 0.
        Assert.Equal(1f, second.Point.X);
        queue.AdvanceQueue();

        Assert.Equal(0f, second.Point.X);
        Assert.Equal(QueueConstants.NO_TIME, queue.GetTimeWaitingInQueue(first));
    }

    [Fact]
    public void Closing_tells_every_element_head_first_and_a_later_open_makes_it_usable_again()
    {
        var queue = OpenQueue(3);
        queue.Enqueue(NewCustomer("a"));
        queue.Enqueue(NewCustomer("b"));
        // Drops the position calls made while joining, so the comparison below sees only what
        // closing causes.
        _calls.Clear();

        queue.Close();

        Assert.Equal(new[] { "a closed", "b closed" }, _calls);
        Assert.Equal(0, queue.QueueCount);
        Assert.False(queue.IsOpen);
        queue.Open();
        Assert.True(queue.Enqueue(NewCustomer("c")));
    }

    [Fact]
    public void Elements_waiting_past_the_time_out_leave_in_line_order_and_the_rest_step_up()
    {
        var queue = OpenQueue(4, timeOut: 2f);
        queue.Enqueue(NewCustomer("a"));
        queue.Enqueue(NewCustomer("b"));
        // 1.5 seconds is under the limit of 2, so nobody leaves yet. After the second tick a and b
        // have waited 3 seconds and time out, while c, which joined in between, has waited 1.5 and
        // stays.
        queue.Tick(1.5f);
        var late = NewCustomer("c");
        queue.Enqueue(late);
        _calls.Clear();

        queue.Tick(1.5f);

        // c goes from slot 2 straight to slot 0 and is told once, after both time-outs; there is
        // no "c at 1" in between.
        Assert.Equal(new[] { "a timed out", "b timed out", "c at 0" }, _calls);
        Assert.Equal(1.5f, queue.GetTimeWaitingInQueue(late), 4);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void Slot_lookups_outside_the_line_find_nothing(int index, bool empty)
    {
        var queue = OpenQueue(3);
        queue.Enqueue(NewCustomer("a"));

        // False is expected for the taken slot 0 and for -1 and 5 alike, so false does not prove
        // that somebody stands there; ElementAt tells the two cases apart.
        Assert.Equal(empty, queue.IsSlotEmpty(index));
        Assert.Equal(index == 0, queue.ElementAt(index) is not null);
    }
}
