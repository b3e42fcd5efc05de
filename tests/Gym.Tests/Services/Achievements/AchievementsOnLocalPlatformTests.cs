/*
 * Runs the Android and iOS achievement systems against a local platform that keeps its state in a
 * temporary folder and answers when the manual delayed calls move on. The usual path is sign in,
 * build a system, Initialize, Answer so the load arrives, then a request and another Answer before
 * the result is checked. The sign-in, the delayed calls, the folder and the event list are shared
 * by everything one test creates. That is why a second platform built in the same test reads back
 * what the first one stored.
 */
using Gym.Tests.Support;
using Platform.Storage;
using Tarvolin.Core.Messaging;
using Tarvolin.Frameworks.Achievements.Events;
using Tarvolin.Frameworks.Achievements.Installer;
using Tarvolin.Frameworks.Achievements.Model;
using Tarvolin.Frameworks.Achievements.Systems;
using Tarvolin.Services.Achievements;
using Tarvolin.Services.SignIn;

namespace Gym.Tests.Services.Achievements;

/// <summary>
/// Both platforms' achievement systems on the local stand-in of the platform's service, behind the
/// local sign-in: unlocks, progress with its follow-up unlock, the platform's failures, and the answers
/// without a signed-in user or a mapped name.
/// </summary>
public sealed class AchievementsOnLocalPlatformTests : IDisposable
{
    /// <summary>
    /// NAME is what the game passes in and NATIVE is the id the container maps it to. Platform
    /// totals are keyed by NATIVE, while calls on the system use NAME.
    /// </summary>
    private const string NAME = ExampleAchievementsContainer.ACHIEVEMENT_01;
    private const string NATIVE = "PUT_THE_GAMES_SERVICE_ID_HERE";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fresh GUID gives every
    /// case its own store and no unlock leaks into the next one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-achievements-" + Guid.NewGuid().ToString("N"));
    private readonly ManualDelayedCalls _delayed = new();
    private readonly QueuedSignInAsker _asker;
    private readonly LocalAuthenticationSystem _signIn;
    private readonly MessageBus _bus = new();
    private readonly List<AchievementEvent> _events = new();

    public AchievementsOnLocalPlatformTests()
    {
        Directory.CreateDirectory(_folder);
        _asker = new QueuedSignInAsker(_delayed);
        _signIn = new LocalAuthenticationSystem(new PreferencesStore(Path.Combine(_folder, "prefs.json")), _asker, new SignInTokenIssuer("key"), new SignInSettings(), null);
        // Both event types go into one list, so its order is the order of publishing across the
        // two types. The Events string depends on that.
        _bus.Subscribe<AchievementUnlockedEvent>(_events.Add);
        _bus.Subscribe<AchievementProgressUpdatedEvent>(_events.Add);
    }

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check first; true also
        // removes the stores inside.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private void SignIn()
    {
        // The outcome has to be queued before Authenticate asks for it. The assertion shows that
        // the sign-in completes within the call, without advancing the delayed calls.
        _asker.Enqueue(SignInOutcome.Success);
        _signIn.Authenticate(null, null);
        Assert.True(_signIn.IsAuthenticated());
    }

    /// <summary>
    /// Builds a new platform over the same folder, sign-in and delayed calls, so calling it twice
    /// imitates a restart. The totals give the number of steps per native id; a repeated id would
    /// make ToDictionary throw.
    /// </summary>
    private LocalAchievementPlatform Platform(params (string Id, int Steps)[] totals) =>
        new(_signIn, _delayed, _folder, totals.ToDictionary(t => t.Id, t => t.Steps));

    /// <summary>
    /// Both branches take the Android container, so NAME maps to the same NATIVE id whichever
    /// system is under test.
    /// </summary>
    private static IAchievementSystem System(bool android, LocalAchievementPlatform platform, MessageBus bus) => android
        ? new AndroidAchievementSystem(new AndroidAchievementsContainer(), bus, platform)
        : new iOSAchievementSystem(new AndroidAchievementsContainer(), bus, platform);

    /// <summary>Lets the platform's answers (and the answers they lead to) arrive.</summary>
    private void Answer() => _delayed.Advance(0.1f);

    /// <summary>
    /// Renders the events in order as one string: a progress of 3 followed by an unlock reads
    /// "progress:3 unlocked". Anything that is not a progress event is written as "unlocked".
    /// </summary>
    private string Events => string.Join(" ", _events.Select(e => e switch
    {
        AchievementProgressUpdatedEvent progress => "progress:" + progress.ProgressDelta,
        _ => "unlocked",
    }));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unlock_is_reported_at_full_progress_announced_once_and_kept_for_the_install(bool android)
    {
        SignIn();
        var system = System(android, Platform(), _bus);
        system.Initialize();
        Answer();

        Assert.True(system.Unlock(NAME));
        // True from Unlock means that the request went out, not that it succeeded; the state
        // changes when the answer arrives.
        Assert.False(system.IsUnlocked(NAME));
        Answer();
        var unlocked = Assert.IsType<AchievementUnlockedEvent>(Assert.Single(_events));
        Assert.Equal((NAME, NATIVE), (unlocked.Id, unlocked.NativeId));
        Assert.True(system.IsUnlocked(NAME));

        // A new start of the same install reads the unlock back.
        var again = System(android, Platform(), new MessageBus());
        // The separate bus keeps the second system's events out of _events. Until its load is
        // answered, this system reports the achievement as locked although the store already holds
        // the unlock.
        again.Initialize();
        Assert.False(again.IsUnlocked(NAME));
        Answer();
        Assert.Equal((true, 100.0), (again.IsUnlocked(NAME), again.GetProgress(NAME)));
    }

    [Fact]
    public void Steps_advance_the_achievement_and_the_step_that_completes_it_is_followed_by_the_unlock()
    {
        SignIn();
        var platform = Platform((NATIVE, 5));
        var system = System(true, platform, _bus);
        system.Initialize();
        Answer();

        Assert.True(system.AddProgress(NAME, 3));
        Answer();
        // 3 of 5 steps is 60 percent.
        Assert.Equal(("progress:3", 60.0, false), (Events, system.GetProgress(NAME), system.IsUnlocked(NAME)));
        Assert.True(system.AddProgress(NAME, 3));
        Answer();
        // The second 3 steps make 6 against a total of 5. The event still carries the requested 3,
        // not the 2 that were missing, and the unlock follows within the same Answer.
        Assert.Equal("progress:3 progress:3 unlocked", Events);
        Assert.True(system.IsUnlocked(NAME));

        // Progress on an unlocked achievement is still sent, and the reload's follow-up unlocks it again.
        Assert.True(system.AddProgress(NAME, 1));
        Answer();
        Assert.Equal("progress:3 progress:3 unlocked progress:1 unlocked", Events);
    }

    [Fact]
    public void Percentages_add_up_to_the_reported_total_and_the_report_that_reaches_100_unlocks()
    {
        SignIn();
        // No step totals are given here, because this system's progress is added as percentages.
        var system = System(false, Platform(), _bus);
        system.Initialize();
        Answer();

        system.AddProgress(NAME, 40);
        Answer();
        system.AddProgress(NAME, 40);
        Answer();
        Assert.Equal((80.0, false), (system.GetProgress(NAME), system.IsUnlocked(NAME)));
        system.AddProgress(NAME, 40);
        Answer();
        // Three times 40 would be 120, but the progress reads 100, while the last event still
        // carries its own 40.
        Assert.Equal((100.0, "progress:40 progress:40 progress:40 unlocked"), (system.GetProgress(NAME), Events));
    }

    [Fact]
    public void A_failure_of_the_platform_announces_nothing_and_a_failed_load_keeps_the_list_and_drops_the_unlock()
    {
        SignIn();
        var platform = Platform((NATIVE, 2));
        var system = System(true, platform, _bus);
        system.Initialize();
        Answer();

        // The queued false fails the next request. Unlock still returns true, since it answers
        // before the platform does.
        platform.Enqueue(false);
        Assert.True(system.Unlock(NAME));
        Answer();
        Assert.Empty(_events);

        // The completing step succeeds, but the reload after it fails: no follow-up unlock.
        platform.Enqueue(true);
        // Queued outcomes are used in order: true goes to the step and this false to the reload
        // that follows it.
        platform.Enqueue(false);
        system.AddProgress(NAME, 2);
        Answer();
        // The step was accepted, so its event is published, but the progress is read from the list
        // of the first load, which still says 0.
        Assert.Equal(("progress:2", 0.0), (Events, system.GetProgress(NAME)));
    }

    [Fact]
    public void Without_a_signed_in_player_or_a_mapped_name_nothing_is_sent_and_nothing_is_known()
    {
        var platform = Platform();
        var system = System(true, platform, _bus);
        system.Initialize();
        Answer();
        Assert.Equal((false, false, false, 0.0), (system.Unlock(NAME), system.AddProgress(NAME, 1), system.IsUnlocked(NAME), system.GetProgress(NAME)));

        SignIn();
        // With a user signed in, the refusal now comes from the names: one has no mapping and the
        // other is empty.
        Assert.Equal((false, false), (system.Unlock("ACHIEVEMENT_02"), system.AddProgress("", 1)));
        Assert.Null(system.FindAchievement("ACHIEVEMENT_02"));
        Answer();
        // The count covers the whole test, so it also proves that Initialize sent no load while
        // nobody was signed in.
        Assert.Equal(0, platform.Requests);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_damaged_store_counts_as_no_progress_and_is_replaced_by_the_next_change()
    {
        // The constructor made just the root folder, and WriteAllText does not create missing
        // directories.
        Directory.CreateDirectory(Path.Combine(_folder, "achievements"));
        File.WriteAllText(Path.Combine(_folder, LocalAchievementPlatform.FILE), "{ not json");
        SignIn();
        var system = System(true, Platform(), _bus);
        system.Initialize();
        Answer();
        Assert.Equal(0.0, system.GetProgress(NAME));

        system.Unlock(NAME);
        Answer();
        // A new platform has to read the file again, which shows that the unlock replaced the
        // damaged content with a readable store.
        var again = System(true, Platform(), new MessageBus());
        again.Initialize();
        Answer();
        Assert.True(again.IsUnlocked(NAME));
    }
}
