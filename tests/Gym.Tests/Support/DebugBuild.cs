namespace Gym.Tests.Support;

/// <summary>
/// The game's <c>Tarvolin.Debug</c> log calls compile away in release builds. A test of such a line expects it in a
/// debug build and expects it gone in a release build, so both configurations check what they really do.
/// </summary>
public static class DebugBuild
{
    public static readonly bool IS_DEBUG =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The line is among the messages in a debug build, and absent in a release build.</summary>
    public static void AssertLogged(string expected, IEnumerable<string> messages)
    {
        if (IS_DEBUG) Assert.Contains(expected, messages);
        else Assert.DoesNotContain(expected, messages);
    }

    /// <summary>A message matching <paramref name="match"/> is logged in a debug build, and none in a release build.</summary>
    public static void AssertLogged(IEnumerable<string> messages, Predicate<string> match)
    {
        if (IS_DEBUG) Assert.Contains(messages, match);
        else Assert.DoesNotContain(messages, match);
    }

    /// <summary>Exactly these lines in a debug build; none in a release build.</summary>
    public static void AssertLoggedExactly(IEnumerable<string> expected, IEnumerable<string> messages) =>
        Assert.Equal(IS_DEBUG ? expected : [], messages);
}
