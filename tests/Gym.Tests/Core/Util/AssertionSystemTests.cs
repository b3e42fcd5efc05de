/*
 * Runs equality, identity and boolean checks and looks at both their return value and the error
 * event they may send. The checks write to a recording analytics object shared by the fixture,
 * which the tests read back through its event and error lists. The error mode decides which
 * outcome is reported, while the returned result stays the plain answer to the check.
 */
using Gym.Tests.Support;
using Tarvolin.Core.Util;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Core.Util;

public class AssertionSystemTests
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly AssertionSystem _assertions;

    public AssertionSystemTests() => _assertions = new AssertionSystem(new AssertionSystemSettings(), _analytics);

    /// <summary>
    /// Assert.Single returns the element and fails on zero or several, so each use also proves that
    /// exactly one error was sent.
    /// </summary>
    private ErrorEvent SingleError() => Assert.Single(_analytics.Errors);

    [Fact]
    public void A_failed_check_returns_false_and_sends_one_assertion_event_with_the_texts_and_stack()
    {
        var result = _assertions.IsEqual(3, 4, "code mismatch", EErrorMode.OnFalse);

        Assert.False(result);
        var error = SingleError();
        Assert.Equal("ASSERTION_FAILED", error.Name);
        Assert.Equal(ErrorEvent.ESeverity.Debug, error.Severity);
        // The stack text depends on the build and machine, so the message is pinned just up to the
        // start of the stack.
        Assert.StartsWith("code mismatch\nExpected: 3 Received: 4\nStack: ", error.Message);
        // The stack must reach back to the calling test method, which lets a reader of the event
        // find the failed check.
        Assert.Contains(nameof(A_failed_check_returns_false_and_sends_one_assertion_event_with_the_texts_and_stack), error.Message);
    }

    [Fact]
    public void A_passing_check_sends_nothing_while_mode_on_true_reports_the_same_result_as_a_failure()
    {
        Assert.True(_assertions.IsEqual(3, 3, "m", EErrorMode.OnFalse));
        Assert.Empty(_analytics.Events);

        // With OnTrue the check still returns true but is reported, and the expected text is
        // negated to "Not 3" because equality is now the unwanted outcome.
        Assert.True(_assertions.IsEqual(3, 3, "m", EErrorMode.OnTrue));
        Assert.StartsWith("m\nExpected: Not 3 Received: 3", SingleError().Message);
    }

    [Fact]
    public void Is_not_equal_with_a_missing_value_names_null_in_both_texts()
    {
        var present = new object();
        Assert.True(_assertions.IsNotEqual(present, null, "m", EErrorMode.OnFalse));
        Assert.Empty(_analytics.Events);

        // The cast gives the first null a type, so the compiler can choose the object comparison.
        Assert.False(_assertions.IsNotEqual((object?)null, null, "m", EErrorMode.OnFalse));
        Assert.StartsWith("m\nExpected: Not null Received: null", SingleError().Message);
    }

    /// <summary>
    /// The tolerance has to grow with the size of the numbers: a gap of 0.5 passes at one million,
    /// yet a gap of 0.001 next to zero does not.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0000001f, true)]
    [InlineData(0.0f, 0.001f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    public void Floats_compare_approximately(float a, float b, bool equal)
    {
        Assert.Equal(equal, _assertions.IsEqual(a, b, "m", EErrorMode.OnFalse));
    }

    [Fact]
    public void Object_checks_compare_identity_not_contents()
    {
        // Version overrides Equals, so a comparison by contents would call these two equal; the
        // false result shows that references are compared.
        Assert.False(_assertions.IsEqual(new Version(1, 0), new Version(1, 0), "m", EErrorMode.OnFalse));
        Assert.True(_assertions.IsEqual((object?)null, null, "m", EErrorMode.OnFalse));
    }

    [Fact]
    public void Bool_checks_write_their_expected_and_received_texts()
    {
        Assert.False(_assertions.IsTrue(false, "t", EErrorMode.OnFalse));
        Assert.False(_assertions.IsFalse(true, "f", EErrorMode.OnFalse));

        // Cutting at the stack marker leaves the stable part. The expected word is in lower case,
        // while the received one has the capital that .NET gives a bool as text.
        var messages = _analytics.Errors.Select(e => e.Message.Split("\nStack")[0]).ToArray();
        Assert.Equal(new[] { "t\nExpected: true Received: False", "f\nExpected: false Received: True" }, messages);
    }

    [Fact]
    public void Float_inequality_writes_its_expected_text_in_capitals()
    {
        _assertions.IsNotEqual(2f, 2f, "m", EErrorMode.OnFalse);
        Assert.StartsWith("m\nExpected: NOT 2 Received: 2", SingleError().Message);
    }

    [Fact]
    public void With_analytics_switched_off_no_check_sends_anything()
    {
        // The quiet system writes to the same recorder as the fixture's own, so an event it sent
        // would show up in the list below.
        var quiet = new AssertionSystem(new AssertionSystemSettings { SendAnalyticOnError = false }, _analytics);

        Assert.False(quiet.IsEqual(1, 2, "m", EErrorMode.OnFalse));
        Assert.False(quiet.IsTrue(false, "m", EErrorMode.OnFalse));
        Assert.Empty(_analytics.Events);
    }
}
