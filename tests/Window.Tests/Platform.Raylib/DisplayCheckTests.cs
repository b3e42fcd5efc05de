/*
 * Covers two levels of retrying when the display refuses. DisplayCheck asks again inside one
 * process, pausing between tries, while WindowRetry.NextTry reads a count of earlier tries from
 * text and gives the number of the next start, or null to stop.
 */
using Platform.Raylib.Native;

namespace Window.Tests.Platform.Raylib;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(1, true, 1, 0)]
    [InlineData(3, true, 3, 2)]  // refused twice, then answered: the window may open
    [InlineData(99, false, DisplayCheck.ATTEMPTS, DisplayCheck.ATTEMPTS - 1)]
    public void A_refused_display_is_asked_again_a_few_times_before_the_window_gives_up(int answersOnTry, bool available, int tries, int pauses)
    {
        var asked = 0;
        var waits = new List<TimeSpan>();
        // The probe counts its own calls and answers from call answersOnTry on. Pauses are
        // recorded by waits.Add rather than slept, so the refused case ends at once.
        var check = new DisplayCheck(() => ++asked >= answersOnTry ? (true, "") : (false, "refused " + asked), waits.Add);

        Assert.Equal(available, check.IsAvailable(out var reason, out var attempts));

        Assert.Equal(tries, attempts);
        Assert.Equal(tries, asked);
        // Pauses fall only between tries: three tries make two pauses, with none after the last.
        Assert.Equal(pauses, waits.Count);
        Assert.All(waits, pause => Assert.Equal(DisplayCheck.PAUSE, pause));
        Assert.Equal(available ? "" : "refused " + DisplayCheck.ATTEMPTS, reason);
    }
}

public class WindowRetryTests
{
    [Theory]
    [InlineData(null, 2)]   // the first start: its restart is the second try
    [InlineData("", 2)]
    [InlineData("junk", 2)]
    [InlineData("2", 3)]
    [InlineData("3", null)] // the last try: end with the message instead
    [InlineData("40", null)]
    public void A_refused_display_starts_the_game_again_until_the_tries_are_used_up(string? triesSoFar, int? next) =>
        Assert.Equal(next, WindowRetry.NextTry(triesSoFar));
}
