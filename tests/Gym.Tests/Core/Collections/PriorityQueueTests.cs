/*
 * Covers a priority queue ordered by a comparison delegate, where the smallest element leaves
 * first. Its Enqueue methods return the queue so that calls can be chained, and reading it as text
 * or as an array must not use it up.
 */
using Tarvolin.Core.Collections;

namespace Gym.Tests.Core.Collections;

public class PriorityQueueTests
{
    /// <summary>
    /// Subtraction orders correctly only while the difference fits in an int, which holds for the
    /// small values used here.
    /// </summary>
    private static PriorityQueue<int> IntQueue() => new((a, b) => a - b, 1);

    [Fact]
    public void Elements_come_out_smallest_first_and_an_empty_queue_gives_the_default()
    {
        var queue = IntQueue().EnqueueArray(new[] { 5, 3, 8, 1 });

        Assert.Equal(new[] { 1, 3, 5, 8 }, new[] { queue.Dequeue(), queue.Dequeue(), queue.Dequeue(), queue.Dequeue() });
        // An empty queue does not throw, so callers that may store 0 need IsEmpty to tell the two
        // cases apart.
        Assert.Equal(0, queue.Dequeue());
        Assert.True(queue.IsEmpty());
    }

    [Fact]
    public void A_full_array_grows_by_one_slot_at_a_time()
    {
        var queue = IntQueue();
        var sizes = new List<int>();
        foreach (var value in new[] { 5, 3, 8, 1 })
        {
            queue.Enqueue(value);
            sizes.Add(queue.Capacity);
        }
        // After n values Capacity is n + 1, so four values end at 5; a scheme that doubled the
        // array would fail here.
        Assert.Equal(new[] { 2, 3, 4, 5 }, sizes);
    }

    [Fact]
    public void Text_and_array_forms_follow_dequeue_order_and_leave_the_queue_unchanged()
    {
        var queue = IntQueue().Enqueue(2).Enqueue(1).Enqueue(3);

        Assert.Equal("[1,2,3]", queue.ToString());
        Assert.Equal(new[] { 1, 2, 3 }, queue.ToArray());
        Assert.Equal(3, queue.length);
        Assert.Equal(1, queue.Peek());
        // The text of an empty queue still shows the element type's default: nothing for a null
        // string, 0 for an int.
        Assert.Equal("[]", new PriorityQueue<string>(string.CompareOrdinal, 1).ToString());
        Assert.Equal("[0]", IntQueue().ToString());
    }

    [Fact]
    public void Clear_empties_the_queue()
    {
        var queue = IntQueue().Enqueue(4);
        queue.Clear();
        Assert.True(queue.IsEmpty());
        Assert.Equal(0, queue.Dequeue());
    }

    [Fact]
    public void A_clone_dequeues_independently()
    {
        var queue = IntQueue().EnqueueArray(new[] { 9, 4 });
        var clone = queue.Clone();
        clone.Dequeue();
        Assert.Equal(2, queue.length);
        Assert.Equal(4, queue.Dequeue());
    }

    [Fact]
    public void A_large_shuffled_input_comes_out_sorted()
    {
        // The fixed seed keeps the shuffled values the same from run to run, so a failure can be
        // repeated.
        var random = new Random(12);
        var values = Enumerable.Range(0, 200).Select(_ => random.Next(1000)).ToArray();
        var queue = IntQueue().EnqueueArray(values);
        Assert.Equal(values.OrderBy(v => v), queue.ToArray());
    }
}
