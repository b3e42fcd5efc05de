/*
 * Tests signing in with a player who is asked, one who is remembered, and one who answers around
 * the start-up's time limit. The preferences hold the memory between runs: SignIn builds a new
 * system over the same store and asker, which acts as a restart. The asker's queue supplies the
 * outcomes and counts how often the player was asked. Asker and time-out gate share one manual
 * clock, so a single Advance settles which comes first.
 */
using Gym.Tests.Support;
using Platform.Storage;
using Tarvolin.Core.Util;
using Tarvolin.Services.SignIn;

namespace Gym.Tests.Services.Platform;

/// <summary>The local sign-in's silent and interactive paths and the start-up's 5 s time-out.</summary>
public sealed class SignInTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-signin-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Must be the same instance for the asker and the gate, or their delays could not be ordered
    /// against each other.
    /// </summary>
    private readonly ManualDelayedCalls _delayed = new();
    private readonly PreferencesStore _preferences;
    private readonly QueuedSignInAsker _asker;
    private readonly RecordingAnalytics _analytics = new();

    public SignInTests()
    {
        Directory.CreateDirectory(_folder);
        _preferences = new PreferencesStore(Path.Combine(_folder, "prefs.json"));
        _asker = new QueuedSignInAsker(_delayed);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The issuer's key is the same each time, so a token can be checked by issuing it again for
    /// the same id.
    /// </summary>
    private LocalAuthenticationSystem SignIn() =>
        new(_preferences, _asker, new SignInTokenIssuer("key"), new SignInSettings(), _analytics);

    [Theory]
    [InlineData(SignInOutcome.Success, true, "Success")]
    [InlineData(SignInOutcome.Failure, false, "Fail")]
    public void A_first_sign_in_asks_the_player_and_reports_the_outcome(SignInOutcome outcome, bool signedIn, string reported)
    {
        _asker.Enqueue(outcome);
        var signIn = SignIn();
        string? id = null, error = null;

        signIn.Authenticate(u => id = u, e => error = e);

        Assert.Equal(1, _asker.Asked);
        Assert.Equal(signedIn, signIn.IsAuthenticated());
        // On failure id stays null and the left side is false without asking for a token, which
        // matches signedIn.
        Assert.Equal(signedIn, id is not null && signIn.GetVerifiedToken() == new SignInTokenIssuer("key").Issue(id));
        Assert.Equal(!signedIn, error is not null);
        Assert.Equal(signedIn, new PlayerPrefsX(_preferences).GetBool(SignInPreferences.HAS_BEEN_AUTHENTICATED));
        // Assert.Single also demands that exactly one analytics event was sent.
        Assert.Equal("Social:Google Play Game Services:Authentication:" + reported,
            string.Join(":", ((Tarvolin.Core.Analytics.DesignEvent)Assert.Single(_analytics.Events)).Categories.Append(reported)));
    }

    [Fact]
    public void A_player_who_signed_in_before_is_signed_in_silently()
    {
        _asker.Enqueue(SignInOutcome.Success);
        SignIn().Authenticate(null, null);

        var again = SignIn();
        again.Authenticate(null, null);

        Assert.True(again.IsAuthenticated());
        // Still 1 after two sign-ins: the second one went through on the stored preferences
        // without a question.
        Assert.Equal(1, _asker.Asked);
    }

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.5f, false)]
    public void The_start_up_waits_5_s_and_ignores_a_later_answer(float answerAfter, bool subscribedToLogin)
    {
        _asker.Enqueue(SignInOutcome.Success, answerAfter);
        var gate = new TimeOutGate(_delayed, TaskAuthenticate.TIME_OUT);
        var signIn = SignIn();
        bool linkedLater = false;

        // Notes whether the gate was still open when the answer came: at 4.9 s it is, at 5.5 s it
        // has closed.
        signIn.Authenticate(_ => linkedLater = !gate.Completed, null);
        // Six seconds pass both the limit and the later answer, so each case has fully played out
        // before the checks.
        _delayed.Advance(6f);

        Assert.True(gate.Completed);
        Assert.Equal(subscribedToLogin, linkedLater);
        // A late answer still signs the player in; it only comes too late for the start-up to act
        // on it.
        Assert.True(signIn.IsAuthenticated());
    }

    // The step's own rule in small: complete at the time-out; a success counts only before it.
    private sealed class TimeOutGate
    {
        /// <summary>
        /// Completes once and is not cancelled by an answer, so Completed is true in both cases
        /// after the limit.
        /// </summary>
        public TimeOutGate(ManualDelayedCalls delayed, float seconds) => delayed.After(seconds, () => Completed = true);

        public bool Completed { get; private set; }
    }
}
