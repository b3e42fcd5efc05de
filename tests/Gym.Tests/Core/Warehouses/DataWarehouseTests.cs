/*
 * Exercises the register, resolve and unregister cycle of DataWarehouse through a tiny subclass
 * whose models may refer to one another by id. Register stores a model and queues it in
 * FailedElements without trying it; the resolve calls then run ResolveReferences on queued models
 * and keep those that fail. Tests therefore read the queue length, the Tries counter and the
 * captured warnings to see what happened. The last test covers LinkedQueue by itself.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Warehouses;

namespace Gym.Tests.Core.Warehouses;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their captures of the engine log
/// do not overlap.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class DataWarehouseTests : IDisposable
{
    private sealed class Node(string name, string? refersTo = null)
    {
        public string Name { get; } = name;
        public string? RefersTo { get; } = refersTo;
        /// <summary>
        /// Raised on each resolve attempt, successful or not, so a test can tell how many passes
        /// reached the node.
        /// </summary>
        public int Tries { get; set; }
    }

    /// <summary>A node resolves once the node it refers to is registered.</summary>
    private sealed class NodeWarehouse : DataWarehouse<Node>
    {
        protected override bool ResolveReferences(Node model)
        {
            model.Tries++;
            return model.RefersTo is null || Find(model.RefersTo) != null;
        }
    }

    /// <summary>
    /// xUnit builds a new instance of the class per test, so the capture and the warehouse both
    /// start empty.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly NodeWarehouse _warehouse = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_duplicate_id_keeps_the_first_model_and_logs_one_warning_naming_it()
    {
        var first = new Node("first");
        _warehouse.Register("a", first);
        _warehouse.Register("a", new Node("second"));

        Assert.Same(first, _warehouse.Find("a"));
        // Comparing the whole list proves both the wording and that there was just one warning.
        // The name at the end is that of the concrete subclass.
        Assert.Equal(["#Warehouse# Model element with id a is already in warehouse NodeWarehouse"], _log.Messages(LogLevel.Warning));
        // The one pending entry is the first model; the rejected duplicate is not queued.
        Assert.Equal(1, _warehouse.FailedElements.Count);
    }

    [Fact]
    public void Unregistering_an_unknown_id_warns_and_changes_nothing()
    {
        _warehouse.Register("a", new Node("a"));
        _warehouse.Unregister("zz");

        Assert.Equal(["#Warehouse# Model elemen with id zz is not registered in the warehouse NodeWarehouse"], _log.Messages(LogLevel.Warning));
        Assert.Single(_warehouse);
        Assert.Equal(1, _warehouse.FailedElements.Count);
    }

    [Fact]
    public void Unregistering_drops_the_model_from_the_table_and_the_pending_queue()
    {
        // The reference can't be met, so only Unregister can take this model out of the queue.
        _warehouse.Register("a", new Node("a", "missing"));
        _warehouse.Unregister("a");
        Assert.Null(_warehouse.Find("a"));
        Assert.Equal(0, _warehouse.FailedElements.Count);
    }

    [Fact]
    public void Models_that_resolve_are_pending_until_one_pass_of_resolve_pending()
    {
        var node = new Node("a");
        _warehouse.Register("a", node);
        // Node "a" refers to nothing and could resolve at once, yet it waits, because Register
        // does not attempt it.
        Assert.Equal(1, _warehouse.FailedElements.Count);

        Assert.True(_warehouse.ResolvePending());
        Assert.Equal((0, 1), (_warehouse.FailedElements.Count, node.Tries));
    }

    [Fact]
    public void A_failing_model_is_tried_twice_by_resolve_pending_and_resolves_once_its_reference_arrives()
    {
        var waiting = new Node("a", "b");
        _warehouse.Register("a", waiting);

        Assert.False(_warehouse.ResolvePending());
        // A failure gets a second attempt within the same call, so Tries is 2 while the queue
        // still holds the node once.
        Assert.Equal((1, 2), (_warehouse.FailedElements.Count, waiting.Tries));

        // Registering "b" with resolution also clears "a", which was waiting for it; the empty
        // queue shows that both are done.
        Assert.True(_warehouse.RegisterAndResolve("b", new Node("b")));
        Assert.Equal(0, _warehouse.FailedElements.Count);
    }

    [Fact]
    public void Resolve_all_references_leaves_exactly_the_unresolvable_model_pending()
    {
        var stuck = new Node("stuck", "nowhere");
        _warehouse.Register("ok", new Node("ok"));
        _warehouse.Register("stuck", stuck);

        Assert.False(_warehouse.ResolveAllReferences());
        Assert.Equal(1, _warehouse.FailedElements.Count);
        Assert.Same(stuck, _warehouse.FailedElements.Peek());
    }

    [Fact]
    public void Resolve_references_of_an_id_is_true_when_the_model_resolves_even_if_others_stay_pending()
    {
        _warehouse.Register("stuck", new Node("stuck", "nowhere"));
        _warehouse.Register("ok", new Node("ok"));
        // The result speaks for the requested id only: "stuck" stays queued, and an id that is not
        // registered gives false.
        Assert.True(_warehouse.ResolveReferences("ok"));
        Assert.False(_warehouse.ResolveReferences("unknown"));
        Assert.Equal(1, _warehouse.FailedElements.Count);
    }

    [Fact]
    public void Find_of_null_is_nothing_and_a_filter_is_walked_afresh_on_each_enumeration()
    {
        Assert.Null(_warehouse.Find((string?)null));
        // The filter is held as a lazy sequence. It is empty now, but enumerating it again after
        // the registrations finds "x1", so callers who need a fixed result must copy it.
        IEnumerable<Node> named = _warehouse.Find(n => n.Name.StartsWith('x'));
        Assert.Empty(named);

        _warehouse.Register("1", new Node("x1"));
        _warehouse.Register("2", new Node("y"));
        Assert.Equal(["x1"], named.Select(n => n.Name));
    }

    [Fact]
    public void The_linked_queue_removes_a_given_object_from_anywhere()
    {
        var queue = new LinkedQueue<string>();
        string a = "a", b = new('b', 1), c = "c";
        queue.Enqueue(a);
        queue.Enqueue(b);
        queue.Enqueue(c);

        Assert.True(queue.Remove(b));
        Assert.False(queue.Remove(new string('b', 1)));
        // Tuple parts are evaluated left to right: Dequeue takes "a" first, leaving only "c", so
        // Count + 1 is 2.
        Assert.Equal((a, 2), (queue.Dequeue(), queue.Count + 1));
        Assert.Equal(c, queue.Peek());
    }
}
