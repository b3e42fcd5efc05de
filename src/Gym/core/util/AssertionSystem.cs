/*
 * Compares two values, or tests one flag, and reports an analytics error when the outcome is the
 * one the caller's mode counts as a failure. Each public check works out a boolean and the
 * expected and received texts, then passes them to Check, which alone decides on failure and sends
 * the event. The caller gets the plain comparison result back whatever the mode, so a failed check
 * neither throws nor stops the caller. Calls share only the settings and the provider, both set
 * once in the constructor.
 */
using System.Globalization;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Core.Util;

/// <summary>
/// The container's runtime checks. A failure builds "message\nExpected: x Received: y\nStack: s"
/// and sends it as the error event "ASSERTION_FAILED" with severity Debug.
/// </summary>
public class AssertionSystem : IAssertionSystem, IDisposable
{
    /// <summary>The analytics error name of a failed check.</summary>
    public const string ASSERTION_FAILED = "ASSERTION_FAILED";

    /// <summary>
    /// The trailing space lets the prefix be stacked, as in "Not Not 5".
    /// </summary>
    private const string NOT = "Not ";
    private const string NULL_TEXT = "null";

    private readonly AssertionSystemSettings _settings;
    private readonly IAnalyticsProvider _analyticsProvider;

    public AssertionSystem(AssertionSystemSettings settings, IAnalyticsProvider analyticsProvider)
    {
        // Null settings fall back to the defaults, under which failures are sent.
        _settings = settings ?? new AssertionSystemSettings();
        _analyticsProvider = analyticsProvider;
    }

    /// <summary>Called by the container at start; the checks need no preparation.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>
    /// Compares by reference, without calling Equals: two separately boxed 5s count as different,
    /// while two nulls count as equal.
    /// </summary>
    public virtual bool IsEqual(object? expected, object? received, string errorMessage, EErrorMode mode)
    {
        var result = ReferenceEquals(expected, received);
        var expectedText = expected?.ToString() ?? NULL_TEXT;
        return Check(result, mode, Negated(expectedText, mode), received?.ToString() ?? NULL_TEXT, errorMessage);
    }

    public virtual bool IsEqual(int expected, int received, string errorMessage, EErrorMode mode) =>
        Check(expected == received, mode, Negated(Number(expected), mode), Number(received), errorMessage);

    /// <summary>
    /// Uses the tolerance of Approximately: 1000000 and 1000000.5 are equal, since 0.5 is below
    /// about 1. NaN equals nothing, itself included.
    /// </summary>
    public virtual bool IsEqual(float expected, float received, string errorMessage, EErrorMode mode) =>
        Check(Approximately(expected, received), mode, Negated(Number(expected), mode), Number(received), errorMessage);

    /// <summary>
    /// Ordinal, so case matters and culture does not. A null is written as empty text here, not as
    /// "null".
    /// </summary>
    public virtual bool IsEqual(string? expected, string? received, string errorMessage, EErrorMode mode) =>
        Check(string.Equals(expected, received, StringComparison.Ordinal), mode, Negated(expected ?? string.Empty, mode), received ?? string.Empty, errorMessage);

    public virtual bool IsNotEqual(object? expected, object? received, string errorMessage, EErrorMode mode)
    {
        var result = !ReferenceEquals(expected, received);
        string expectedText;
        // For an expected "A" the text is "Not A" under OnFalse and "Not Not A" otherwise; for
        // null it is "Not null" and "null".
        if (mode == EErrorMode.OnFalse) expectedText = expected is null ? NOT + NULL_TEXT : NOT + expected;
        else expectedText = expected is null ? NULL_TEXT : NOT + NOT + expected;
        return Check(result, mode, expectedText, received?.ToString() ?? NULL_TEXT, errorMessage);
    }

    public virtual bool IsNotEqual(int expected, int received, string errorMessage, EErrorMode mode) =>
        Check(expected != received, mode, Negated(Number(expected), mode), Number(received), errorMessage);

    public virtual bool IsNotEqual(float expected, float received, string errorMessage, EErrorMode mode)
    {
        var expectedText = "NOT " + (mode == EErrorMode.OnTrue ? NOT : string.Empty) + Number(expected);
        return Check(!Approximately(expected, received), mode, expectedText, Number(received), errorMessage);
    }

    public virtual bool IsNotEqual(string? expected, string? received, string errorMessage, EErrorMode mode) =>
        Check(!string.Equals(expected, received, StringComparison.Ordinal), mode, Negated(expected ?? string.Empty, mode), received ?? string.Empty, errorMessage);

    public virtual bool IsTrue(bool received, string errorMessage, EErrorMode mode) =>
        Check(received, mode, mode == EErrorMode.OnFalse ? "true" : "false", received ? "True" : "False", errorMessage);

    /// <summary>
    /// Returns true when the flag is false, so under OnFalse a received true is the failure.
    /// </summary>
    public virtual bool IsFalse(bool received, string errorMessage, EErrorMode mode) =>
        Check(!received, mode, mode == EErrorMode.OnFalse ? "false" : "true", received ? "True" : "False", errorMessage);

    /// <summary>|b − a| below max(1e-6 × max(|a|, |b|), 8 × the smallest positive float).</summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);

    private bool Check(bool result, EErrorMode mode, string expectedText, string receivedText, string errorMessage)
    {
        // OnFalse fails on a false result; any other mode fails on a true one.
        var failed = mode == EErrorMode.OnFalse ? !result : result;
        if (failed && _settings.SendAnalyticOnError && _analyticsProvider is not null)
        {
            // Formatted only on failure, so passing checks never pay for the stack trace.
            var message = string.Format(CultureInfo.InvariantCulture, "{0}\nExpected: {1} Received: {2}\nStack: {3}",
                errorMessage, expectedText, receivedText, Environment.StackTrace);
            _analyticsProvider.SendEvent(new ErrorEvent(ASSERTION_FAILED, ErrorEvent.ESeverity.Debug, message));
        }
        // The comparison, not the verdict: IsEqual(5, 5) under OnTrue sends the error and still
        // returns true.
        return result;
    }

    private static string Negated(string text, EErrorMode mode) => mode == EErrorMode.OnTrue ? NOT + text : text;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every device.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
