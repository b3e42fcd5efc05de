/*
 * Covers a pool that hands out reusable callbacks, each bound to one value and good for a single
 * run. Running a callback frees it, and a later Bind may return the same delegate with a new
 * value, so a caller must not keep using one after it ran.
 */
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Util;

public sealed class CallbackPoolTests
{
    [Fact]
    public void A_callback_hands_its_own_value_once_and_comes_back_only_after_it_ran()
    {
        var seen = new List<int>();
        var pool = new CallbackPool<int>(seen.Add);
        var first = pool.Bind(1);
        var second = pool.Bind(2);
        Assert.NotSame(first, second);
        Assert.Equal(0, pool.FreeCount);

        second();
        // The second run finds no bound value and does nothing, so the handler sees 2 once and the
        // callback is freed once.
        second();
        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal(1, pool.FreeCount);

        // The one that ran is handed out again with the new value; the one still out keeps its own.
        Assert.Same(second, pool.Bind(3));
        first();
        Assert.Equal(new[] { 2, 1 }, seen);
    }

    [Fact]
    public void A_callback_that_never_runs_is_never_handed_out_again()
    {
        var pool = new CallbackPool<string>(_ => { });
        var cancelled = pool.Bind("a walk that was cancelled");
        var other = pool.Bind("b");
        Assert.NotSame(cancelled, other);
        Assert.Equal(0, pool.FreeCount);
    }

    [Fact]
    public void A_handler_that_binds_again_gets_a_callback_that_runs_with_its_new_value()
    {
        var seen = new List<string>();
        CallbackPool<string, int>? pool = null;
        Action<int>? next = null;
        // The variable is declared before this assignment so that the handler can refer to the
        // pool it belongs to.
        pool = new CallbackPool<string, int>((state, argument) =>
        {
            seen.Add(state + argument);
            if (state == "first") next = pool!.Bind("second");
        });
        var first = pool.Bind("first");
        first(1);
        // The callback is freed before its handler runs, which is why a Bind inside the handler
        // gets the very same delegate back.
        Assert.Same(first, next);
        next!(2);
        // The value "second" was used up by the previous call, so this one adds nothing.
        first(3);
        Assert.Equal(new[] { "first1", "second2" }, seen);
    }
}
