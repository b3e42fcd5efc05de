/*
 * Covers a list of unique elements in which each one carries a record: the time of its last update
 * and whether it is partial or complete. The fake clock starts at 100 and elements live for 60
 * seconds, so one added at the start expires at 160. Tests move the clock by hand and check that
 * list operations keep elements and records in step.
 */
using Gym.Tests.Support;
using Tarvolin.Core.Collections;

namespace Gym.Tests.Core.Collections;

public class ExpirablePartialUniqueListTests
{
    private readonly FakeTimeProvider _clock = new() { Time = 100 };
    private readonly ExpirablePartialUniqueList<string> _list;

    public ExpirablePartialUniqueListTests() => _list = new ExpirablePartialUniqueList<string>(_clock, 60);

    /// <summary>
    /// Time left is the stamp plus 60 minus now, and an element counts as expired once that reaches
    /// zero. At 175 it is 100 + 60 - 175 = -15; the result is not cut off at zero.
    /// </summary>
    [Theory]
    [InlineData(159, 1, false)]
    [InlineData(160, 0, true)]
    [InlineData(175, -15, true)]
    public void An_element_expires_a_fixed_number_of_seconds_after_it_was_added(int now, int left, bool expired)
    {
        _list.Add("clan");
        _clock.Time = now;

        Assert.Equal(left, _list.CalculateTimeToExpire("clan"));
        Assert.Equal(expired, _list.IsExpired("clan"));
    }

    [Fact]
    public void A_new_element_is_partial_until_marked_complete_and_refreshing_restamps_it()
    {
        _list.Add("clan");
        Assert.True(_list.IsPartial("clan"));

        _list.SetAsComplete("clan");
        _clock.Time = 200;
        // Refreshing moves only the time stamp, so the element has its full 60 seconds again and
        // stays complete.
        _list.SetAsUpdated("clan");

        Assert.True(_list.IsComplete("clan"));
        Assert.False(_list.IsPartial("clan"));
        Assert.Equal(60, _list.CalculateTimeToExpire("clan"));
        Assert.Equal(200f, _list.LastUpdateTime("clan"));
    }

    [Fact]
    public void Adding_or_inserting_an_element_twice_fails_and_keeps_the_first_record()
    {
        _list.Add("clan");
        _list.SetAsComplete("clan");
        // Moving the clock before the failing calls shows that they do not restamp the record: it
        // still reads 100 afterwards.
        _clock.Time = 130;

        var added = Assert.Throws<DuplicateItemException>(() => _list.Add("clan"));
        var inserted = Assert.Throws<DuplicateItemException>(() => _list.Insert(0, "clan"));

        Assert.Equal("Element clan is already present in list.", added.Message);
        Assert.Equal(added.Message, inserted.Message);
        Assert.Single(_list);
        Assert.True(_list.IsComplete("clan"));
        Assert.Equal(100f, _list.LastUpdateTime("clan"));
    }

    /// <summary>
    /// Queries and marks on an absent element throw instead of giving a default, whereas Remove
    /// reports absence by returning false.
    /// </summary>
    [Fact]
    public void Asking_about_an_absent_element_fails_with_the_not_found_message()
    {
        var failure = Assert.Throws<ItemNotFoundException>(() => _list.IsExpired("ghost"));
        Assert.Equal("Element ghost is not present in collection.", failure.Message);
        Assert.Throws<ItemNotFoundException>(() => _list.SetAsComplete("ghost"));
        Assert.Throws<ItemNotFoundException>(() => _list.IsPartial("ghost"));
    }

    [Fact]
    public void Removing_drops_the_record_and_adding_again_gives_a_fresh_one()
    {
        _list.Add("a");
        _list.SetAsComplete("a");

        Assert.True(_list.Remove("a"));
        Assert.DoesNotContain("a", _list);
        Assert.False(_list.Remove("a"));

        _clock.Time = 140;
        // The new record starts partial and stamped at 140; nothing of the earlier complete state
        // survives the removal.
        _list.Add("a");
        Assert.True(_list.IsPartial("a"));
        Assert.Equal(140f, _list.LastUpdateTime("a"));

        _list.Add("b");
        _list.Clear();
        Assert.Empty(_list);
    }

    [Fact]
    public void Index_operations_keep_records_in_step_and_refuse_duplicates()
    {
        _list.Add("a");
        _list.Insert(0, "b");
        Assert.Equal(new[] { "b", "a" }, _list);
        Assert.Equal(1, _list.IndexOf("a"));

        // Assigning by index swaps the records too: the one for "a" goes and "c" gets a new,
        // partial one.
        _list[1] = "c";
        Assert.Throws<ItemNotFoundException>(() => _list.IsPartial("a"));
        Assert.True(_list.IsPartial("c"));
        // "c" already sits at index 1, so writing it to index 0 would make a duplicate.
        Assert.Throws<DuplicateItemException>(() => _list[0] = "c");

        _list.RemoveAt(0);
        Assert.Equal(new[] { "c" }, _list);
        Assert.Throws<ArgumentOutOfRangeException>(() => _list.RemoveAt(5));
    }
}
