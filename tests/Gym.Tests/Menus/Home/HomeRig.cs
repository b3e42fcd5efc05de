/*
 * Builds a working UI shell for menu tests and exposes the menus together with the stubs that
 * drive them. The constructor creates and injects the home, settings and welcome-back menus, hands
 * them to the shell's UI system, then shows the home screen, so a test starts with it open. Tests
 * change a stub's properties, press an element through the rig, and read back the menu or what the
 * stub recorded. The stubs answer synchronously on the calling thread, except that the video and
 * multiplier stubs can hold their callback until Release. Disposing the rig disposes the shell.
 */
using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Microsoft.Extensions.DependencyInjection;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Menus.Home;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Menus.Settings;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.Services.SignIn;

namespace Gym.Tests.Menus.Home;

/// <summary>
/// The UI shell with the home screen as its main menu and the settings menu wired as the scene file wires
/// them; the sign-in, the audio and the manual save are stand-ins the test sets.
/// </summary>
public sealed class HomeRig : IDisposable
{
    /// <param name="bindBlockServices">What the home screen's blocks are served (nothing by default: they show their neutral state).</param>
    public HomeRig(Action<IServiceCollection>? bindBlockServices = null)
    {
        // Shell and the stubs come from property initializers, which run before this body, so they
        // can be used here. The same SignIn instance goes to the home screen and to the settings
        // menu, so one change is seen by both.
        Home = HomeScreenComposition.Create(Shell.Scene, Shell.Ui, Shell.UiSystem, SignIn, bindBlockServices);
        Settings = Shell.Scene.CreateObject(SettingsMenu.OBJECT_NAME).AddComponent<SettingsMenu>();
        RigContainer.Inject(Settings, Shell.Ui, Shell.Background, Shell.UiSystem, Music, Sound, Save, SignIn);
        Settings.Initialize();
        // The settings menu starts hidden, so the home screen is the menu in front once it is
        // shown below.
        Settings.HideInstantly();
        WelcomeBack = Shell.Scene.CreateObject(WelcomeBackMenu.OBJECT_NAME).AddComponent<WelcomeBackMenu>();
        RigContainer.Inject(WelcomeBack, Shell.Ui, Shell.Background, Shell.UiSystem, Production, Video, Multiplier, Gems, Gym, Shell.Readings);
        // The menus are assigned to the UI system before it is asked to show the main menu.
        Shell.UiSystem.welcomeBackMenu = WelcomeBack;
        Shell.UiSystem.mainMenu = Home;
        Shell.UiSystem.settingsMenu = Settings;
        Home.Initialize();
        Shell.UiSystem.ShowMainMenuInstantly();
        // Runs the shell for 0.3 seconds so that a test begins after the opening frames.
        Shell.Run(0.3f);
    }

    public ShellFixture Shell { get; } = new();
    public GymMainMenu Home { get; }
    public SettingsMenu Settings { get; }
    public StubSignIn SignIn { get; } = new();
    public StubAudio Music { get; } = new();
    /// <summary>
    /// The shell's own recorder and not a second one, so muting through the settings menu is
    /// visible on the shell too.
    /// </summary>
    public RecordingSounds Sound => Shell.Sounds;
    public StubManualSave Save { get; } = new();
    public WelcomeBackMenu WelcomeBack { get; }
    public RecordingProduction Production { get; } = new();
    public StubVideo Video { get; } = new();
    public StubMultiplier Multiplier { get; } = new();
    public StubGems Gems { get; } = new();
    public StubWelcomeBackGym Gym { get; } = new();

    public void Press(UiElement element) => Shell.Press(element);

    public void Dispose() => Shell.Dispose();

    public sealed class StubSignIn : IAuthenticationSystem
    {
        public const string REFUSED = "refused";

        public bool Authenticated { get; set; }
        /// <summary>
        /// Non-null by default, so a sign-in is refused until the test sets this to null.
        /// </summary>
        public string? Refusal { get; set; } = REFUSED;
        public int Attempts { get; private set; }
        public string SocialNetworkName => "GooglePlay";

        public bool IsAuthenticated() => Authenticated;
        public string? GetUserId() => Authenticated ? "acc-1" : null;
        public string? GetVerifiedToken() => Authenticated ? "verified-token" : null;

        /// <summary>
        /// Calls exactly one of the two callbacks before returning. The attempt is counted first,
        /// so refused ones count too, and a refusal leaves Authenticated as it was.
        /// </summary>
        public void Authenticate(Action<string>? onSucceed, Action<string>? onError)
        {
            Attempts++;
            if (Refusal is not null)
            {
                onError?.Invoke(Refusal);
                return;
            }
            Authenticated = true;
            onSucceed?.Invoke("acc-1");
        }

        public void SignOff() => Authenticated = false;
    }

    public sealed class RecordingProduction : IOfflineProduction
    {
        public List<(double Amount, string GymId)> Paid { get; } = new();
        public double SimulateGymProduction(int startTimestamp, int endTimestamp, string gymId) => 0d;
        public List<string> Cleared { get; } = new();
        public void PayOfflineEarnings(double amount, string gymId) => Paid.Add((amount, gymId));
        public void ClearPendingMoney(string gymId) => Cleared.Add(gymId);
    }

    public sealed class StubWelcomeBackGym : Tarvolin.Gym.Surface.IWelcomeBackGym
    {
        public bool HasGeneralManager { get; set; }
        /// <summary>
        /// Seconds: 36000 is ten hours with a manager and 7200 is two hours without, the two caps
        /// the welcome-back tests expect.
        /// </summary>
        public int GeneralManagerTime => HasGeneralManager ? 36000 : 7200;
        public bool AdsDisabled { get; set; }
    }

    public sealed class StubVideo : IWelcomeBackVideo
    {
        public bool Watched { get; set; } = true;
        public List<string> Contexts { get; } = new();

        /// <summary>When set, the reward waits for <see cref="Release"/>, as a video that is still playing.</summary>
        public bool Holds { get; set; }
        /// <summary>
        /// Holds a single callback: a second ShowVideo while Holds is set replaces the first, which
        /// is then never called.
        /// </summary>
        private Action<bool>? _held;

        public void ShowVideo(string context, Action<bool> onVideoShown)
        {
            Contexts.Add(context);
            if (Holds) _held = onVideoShown;
            else onVideoShown(Watched);
        }

        public void Release()
        {
            // The field is cleared before the call, so a second Release does nothing and a
            // callback may start another video. Watched is read now, not when the video was asked
            // for.
            var held = _held;
            _held = null;
            held?.Invoke(Watched);
        }
    }

    public sealed class StubMultiplier : IEarningsMultiplier
    {
        /// <summary>
        /// Zero means success; another value is passed on with false as the first argument.
        /// </summary>
        public int ErrorCode { get; set; }
        public int Requests { get; private set; }

        /// <summary>When set, the answer waits for <see cref="Release"/>, as a request still on its way.</summary>
        public bool Holds { get; set; }
        private Action<bool, int>? _held;

        public void Multiply(Action<bool, int> onFinished)
        {
            Requests++;
            if (Holds) _held = onFinished;
            else onFinished(ErrorCode == 0, ErrorCode);
        }

        public void Release()
        {
            // Same pattern as the video stub: clear, then call once, with the ErrorCode set at the
            // time of release.
            var held = _held;
            _held = null;
            held?.Invoke(ErrorCode == 0, ErrorCode);
        }
    }

    public sealed class StubGems : ICurrencySystem
    {
        public int Gems { get; set; } = 100;
        public bool CanAffordMoneyPrice(double price, string? gymId) => true;
        /// <summary>
        /// With the default 100 a price of 20 passes; with 5 it fails, and with -1 even a price of
        /// zero fails.
        /// </summary>
        public bool CanAffordGemPrice(int gems) => Gems >= gems;
    }

    /// <summary>
    /// Keeps only the mute flag and the volume; the playback calls do nothing.
    /// </summary>
    public sealed class StubAudio : IMusicService
    {
        public bool IsMuted { get; set; }
        public float Volume { get; set; } = 1f;
        public void PlayMusic() { }
        public void PlayMusicOneShot(string song) { }
        public void PauseMusic() { }
        public void ResumeMusic() { }
        public void StopMusic() { }
    }

    public sealed class StubManualSave : IManualSave
    {
        public int TimeLeft { get; set; }
        public int Saves { get; private set; }

        public int GetManualSaveTimeLeft() => TimeLeft;

        public void SaveNow()
        {
            Saves++;
            // Starts a cool-down of 120 seconds that does not run down by itself: the test sets
            // TimeLeft to end it.
            TimeLeft = 120;
        }
    }
}
