using System.Runtime.CompilerServices;

namespace Tarvolin.SelfCheck.Harness;

/// <summary>
/// Base of a self-check suite. The runner calls <see cref="setup"/> before every scenario (a
/// public method whose name begins with "test") and <see cref="tearDown"/> after it. A scenario
/// makes checks; the first check that does not hold ends it.
/// </summary>
public abstract class SelfCheckCase
{
    private Action<CheckResult>? _checkObserver;

    /// <summary>The suite's name, as the report and the position records show it.</summary>
    public abstract string ClassName { get; }

    /// <summary>Runs before every scenario.</summary>
    public virtual void setup()
    {
    }

    /// <summary>Runs after every scenario; empty unless a suite needs it.</summary>
    public virtual void tearDown()
    {
    }

    /// <summary>Holds when the condition is true.</summary>
    public void assertTrue(bool condition, PositionRecord position) =>
        Record(new CheckResult("assertTrue", condition, condition ? "true" : "expected true but was false", position));

    /// <summary>Holds when the condition is false.</summary>
    public void assertFalse(bool condition, PositionRecord position) =>
        Record(new CheckResult("assertFalse", !condition, condition ? "expected false but was true" : "false", position));

    /// <summary>Holds when the two values are equal; numbers compare by value whatever their type.</summary>
    public void assertEquals(object? expected, object? actual, PositionRecord position)
    {
        var equal = CheckValues.AreEqual(expected, actual);
        var description = equal
            ? $"<{CheckValues.Describe(actual)}>"
            : $"expected <{CheckValues.Describe(expected)}> but was <{CheckValues.Describe(actual)}>";
        Record(new CheckResult("assertEquals", equal, description, position));
    }

    /// <summary>The position record of the check on the calling line.</summary>
    protected PositionRecord At([CallerMemberName] string methodName = "",
        [CallerFilePath] string filePath = "", [CallerLineNumber] int lineNumber = 0) =>
        new(methodName, ClassName, SourceFileName(filePath), lineNumber);

    /// <summary>The runner's hook: every check made from now on is handed to the observer.</summary>
    internal void ObserveChecks(Action<CheckResult>? observer) => _checkObserver = observer;

    private void Record(CheckResult check)
    {
        _checkObserver?.Invoke(check);
        if (!check.Passed) throw new CheckFailedException(check);
    }

    // The compiler gives the full path of the build machine; the report needs only the file.
    private static string SourceFileName(string filePath)
    {
        var name = filePath.Replace('\\', '/');
        name = name[(name.LastIndexOf('/') + 1)..];
        return name.EndsWith(".cs", StringComparison.Ordinal) ? name[..^3] : name;
    }
}
