/*
 * Tests the debug logging facade: its methods are conditional on DEBUG, its levels reach the
 * engine log, and its switch silences that log. Reflection checks the attributes, while the other
 * logging tests make real calls and read the captured entries. The log and its switch are static
 * state, so a test that turns logging off has to turn it on again.
 */
using System.Diagnostics;
using System.Reflection;
using Gym.Tests.Support;
using Platform.Diagnostics;

namespace Gym.Tests.Core.Util;

[Collection(EngineLogCollection.NAME)]
public class DebugTests
{
    public static TheoryData<string> PublicLoggingCalls => new()
    {
        "Log", "LogWarning", "LogError", "LogException", "LogFormat", "LogWarningFormat",
        "LogErrorFormat", "Assert", "AssertFormat", "Break", "DrawRay",
    };

    [Theory]
    [MemberData(nameof(PublicLoggingCalls))]
    public void Every_public_logging_call_compiles_away_outside_debug_builds(string name)
    {
        // Fetching methods by name picks up all public static overloads, so one added later
        // without the attribute fails here too.
        var overloads = typeof(Tarvolin.Debug).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name == name).ToList();

        // Assert.All passes on an empty list, so without this check a renamed method would go
        // unnoticed.
        Assert.NotEmpty(overloads);
        Assert.All(overloads, m => Assert.Equal("DEBUG", m.GetCustomAttribute<ConditionalAttribute>()?.ConditionString));
    }

    [Fact]
    public void A_debug_build_prints_each_level_to_the_engine_log_and_a_release_build_nothing()
    {
        using var capture = new LogCapture();

        Tarvolin.Debug.Log("#Save# saved");
        Tarvolin.Debug.LogWarning("#UI# careful");
        Tarvolin.Debug.LogError(null);
        Tarvolin.Debug.LogException(new InvalidOperationException("bad"));
        Tarvolin.Debug.LogFormat("value {0}", 42);
        Tarvolin.Debug.LogErrorFormat("no {0} argument");
        Tarvolin.Debug.Assert("asserts print nothing");

        // Conditional calls are dropped at the call site, so in a release build the lines above
        // leave no trace.
        if (!DebugBuild.IS_DEBUG)
        {
            Assert.Empty(capture.Entries);
            return;
        }

        Assert.Equal(new[]
        {
            (LogLevel.Info, "#Save# saved"),
            (LogLevel.Warning, "#UI# careful"),
            (LogLevel.Error, "Null"),
        }, capture.Entries.Take(3));
        // The exception entry is checked by its message alone, as the text around it is not fixed
        // here.
        Assert.Contains("bad", capture.Entries[3].Message);
        Assert.Equal((LogLevel.Info, "value 42"), capture.Entries[4]);
        // A format that needs an argument it was not given logs its raw text instead of throwing.
        Assert.Equal((LogLevel.Error, "no {0} argument"), capture.Entries[5]);
        // Seven calls were made but six entries are expected, because Assert adds none.
        Assert.Equal(6, capture.Entries.Count);
    }

    [Fact]
    public void After_the_logs_are_disabled_a_direct_error_entry_prints_nothing()
    {
        using var capture = new LogCapture();

        Tarvolin.Debug.DisableLogs();
        // This goes straight to the engine log, past the conditional facade, which proves that the
        // switch acts on the log itself.
        EngineLog.LogError("#Kernel# hidden");
        Tarvolin.Debug.Log("hidden too");
        Tarvolin.Debug.EnableLogs();
        EngineLog.LogError("shown");

        Assert.Equal(new[] { "shown" }, capture.Entries.Select(e => e.Message));
    }

    /// <summary>
    /// Ten characters in chunks of 4 give 4, 4 and a shorter last chunk of 2. A length of 0 yields
    /// no chunks rather than an endless loop or an error.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })]
    [InlineData("abcdefghij", 5, new[] { "abcde", "fghij" })]
    [InlineData("", 4, new string[0])]
    [InlineData("abc", 0, new string[0])]
    public void Chop_splits_into_chunks_of_at_most_the_length(string value, int length, string[] expected)
    {
        Assert.Equal(expected, Tarvolin.Debug.Chop(value, length));
    }
}
