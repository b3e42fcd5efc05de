#if DEBUG
using GymApp.Startup;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Competitions;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.Progression.Competitions;
using Tarvolin.Progression.Elites;
using Tarvolin.Server;
using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Shell.GameUi;
using Status = Tarvolin.Menus.Home.Contents.MainMenuCompetitionContent.eCompetitionButtonStatus;

namespace GymApp.Dev;

/// <summary>
/// Development builds: a competition played through the real menus against the embedded server, in three starts of
/// the game on one data folder (<c>--menu-preview NAME</c>), each on the server clock <see cref="CompetitionPlayClock"/>
/// sets. A tap lands only on a button that is shown, enabled and the front-most thing under its centre.
/// <list type="bullet">
/// <item>"competitionhire": in the day before the start, the sprinter and the lifter hired from the elite menu (their
/// arrivals play); the server's records then give them the levels of weeks of training, and the home screen's button
/// counts down to the start.</item>
/// <item>"competitionnext", "competitionstart", "competitionelites", "competitionprep", "competitionrunning",
/// "competitionrewards": shortly before the start, the button opens the coming competition; once it runs, the button
/// counts down the run, then the elite menu with its competition shortcut, which opens the preparation (the best athlete marked), the send of that athlete, the competing content
/// with the server's position and field, then the rewards popup.</item>
/// <item>"competitionresults", "competitionclaim": after the end, the welcome back, then the classification the start
/// shows; its claim, and the camera over the elite room with the trophy beside the running booster's tab.</item>
/// </list>
/// Each name stops at its own look and holds it. Not a player feature.
/// </summary>
public sealed class CompetitionPlay
{
    public enum Run { Hire, Send, Results }

    public static readonly string[] HIRE_NAMES = ["competitionhire"];
    public static readonly string[] SEND_NAMES = ["competitionnext", "competitionstart", "competitionelites", "competitionprep", "competitionrunning", "competitionrewards"];
    public static readonly string[] RESULTS_NAMES = ["competitionresults", "competitionclaim"];
    public const float STEP_DELAY = 1.5f;
    // A step waiting on the game (a cinematic, the start, a reply) gives up after this many beats.
    private const int MAX_TRIES = 80;
    private const double PLAY_MONEY = 2_400_000d;

    private readonly Host _host;
    private readonly IStartupStage _stage;
    private readonly string _menu;
    private readonly List<(string Name, Func<bool> Run)> _steps = new();
    private Scene? _scene;
    private GymUISystem? _uiSystem;
    private int _index;
    private int _tries;
    private float _waited;
    private bool _done;

    private CompetitionPlay(Host host, IStartupStage stage, string menu)
    {
        _host = host;
        _stage = stage;
        _menu = menu;
    }

    public static bool Plays(string menu) => RunOf(menu) is not null;

    public static Run? RunOf(string? menu) =>
        menu is null ? null
        : HIRE_NAMES.Contains(menu) ? Run.Hire
        : SEND_NAMES.Contains(menu) ? Run.Send
        : RESULTS_NAMES.Contains(menu) ? Run.Results
        : null;

    /// <summary>Plays the named run once the game has started, one step a beat.</summary>
    public static void PlayWhenStarted(Host host, IStartupStage stage, string menu)
    {
        var play = new CompetitionPlay(host, stage, menu);
        play.AddSteps(RunOf(menu)!.Value);
        host.AddTicker(new DelegateTicker(_ => play.Tick()));
    }

    private void Tick()
    {
        if (_done || _stage.Failure is not null) return;
        _scene ??= _host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE);
        // The start ends once the welcome back, when there is one, has been collected.
        if (!_stage.IsComplete && UiSystem?.welcomeBackMenu is not { IsVisible: true }) return;
        _waited += _host.Time.UnscaledDeltaTime;
        if (_waited < STEP_DELAY) return;
        _waited = 0f;
        if (_scene?.Services is null || _index >= _steps.Count)
        {
            _done = true;
            return;
        }
        var (name, run) = _steps[_index];
        if (run())
        {
            EngineLog.Log("#Menus# The play " + _menu + " has done: " + name);
            _index++;
            _tries = 0;
            return;
        }
        if (++_tries < MAX_TRIES) return;
        EngineLog.LogError("#Menus# The play " + _menu + " gave up waiting on: " + name);
        _done = true;
    }

    private void AddSteps(Run run)
    {
        switch (run)
        {
            case Run.Hire:
                Step("the sign-in answered", AnswerSignIn);
                Step("past the first tutorials, with money for two athletes", PassEarlyTutorials);
                Step("the elite menu opened", () => { Menus?.ShowEliteMenu(); return Menus?.eliteMenu?.IsVisible == true; });
                Step("the sprinter's hire pressed", () => Tap(HireButton("ELITE_SPRINTER"), "the sprinter's hire"));
                Step("the sprinter arrived", () => Arrived("ELITE_SPRINTER"));
                Step("the lifter's hire pressed", () => Tap(HireButton("ELITE_LIFTER"), "the lifter's hire"));
                Step("the lifter arrived", () => Arrived("ELITE_LIFTER"));
                Step("weeks of training in the server's records", () => CompetitionPlayTraining.Give(_stage, Service<UserModel>()));
                Step("the elite menu closed", () => Tap(Menus?.eliteMenu?.closeButton, "the elite menu's close"));
                Step("the home screen's button counting down", () => CompetitionBlock?.ButtonStatus == Status.NEXT);
                break;
            case Run.Send:
                Step("the welcome back collected", CollectWelcomeBack);
                Step("the home screen's button pressed before the start", () => Tap(CompetitionBlock?.CompetitionButton, "the competition button"));
                Step("the coming competition shown", () => Shows(CompetitionMenu.State.NEXT));
                Stop("competitionnext");
                Step("the coming competition closed", () => Tap(Competition?.closeButton, "the competition menu's close"));
                Step("the competition started", () => CompetitionBlock?.ButtonStatus == Status.RUNNING);
                Stop("competitionstart");
                Step("the home screen's elite button pressed", () => Tap(HomeBlock<MainMenuEliteContent>()?.EliteButton, "the elite button"));
                Step("the elite menu's competition shortcut shown", () => Menus?.eliteMenu is { IsVisible: true, CompetitionShortcutShown: true });
                Stop("competitionelites");
                Step("the shortcut pressed", () => Tap(Menus?.eliteMenu?.CompetitionButton, "the elite menu's competition shortcut"));
                Step("the preparation shown", () => Shows(CompetitionMenu.State.PREPARATION));
                Stop("competitionprep");
                Step("the recommended athlete sent", () => Tap(Competition?.PreparationContent?.Cards.FirstOrDefault(c => c.Recommended)?.SendButton, "the recommended athlete's send"));
                Step("the position from the server shown", () => Shows(CompetitionMenu.State.COMPETING) && Competition!.CompetingContent!.PositionGroupAlpha >= 1f);
                Stop("competitionrunning");
                Step("the rewards popup opened", () => Tap(Competition?.CommonContent?.InfoButton, "the info button"));
                break;
            case Run.Results:
                Step("the welcome back collected", CollectWelcomeBack);
                Step("the classification shown", () => Shows(CompetitionMenu.State.CLASSIFICATION));
                Stop("competitionresults");
                Step("the prizes claimed", () => Tap(Competition?.ClassificationContent?.ClaimButton, "the claim"));
                Step("the menu closed", () => Competition?.IsVisible == false);
                Step("the camera over the elite room", () => { ElitePlayPreview.FocusOnRoom(_scene!); return true; });
                break;
        }
    }

    private void Step(string name, Func<bool> run) => _steps.Add((name, run));

    // The play named here ends at this point and holds what it shows.
    private void Stop(string name) => _steps.Add(("held for " + name, () => { if (_menu == name) _done = true; return _menu != name; }));

    private bool AnswerSignIn()
    {
        // The sign-in is asked once, on the first start, shortly after the game has started.
        if (FindShownButton("No") is { } notNow)
        {
            notNow.OnClick.Invoke();
            return true;
        }
        return _tries >= 4;
    }

    // A player who hires athletes is long past the first tutorials; the first one's dialog is closed as it ends.
    private bool PassEarlyTutorials()
    {
        if (Service<TutorialSystem>() is { } tutorial)
        {
            if (tutorial.IsAnyTutorialRunning)
            {
                tutorial.HideDialog(null);
                tutorial.UnlockInput();
                tutorial.FinishTutorial(ETutorial.Basic);
            }
            for (var id = ETutorial.Basic; id < ETutorial.Elite; id++) tutorial.Complete(id);
        }
        Service<CurrencySystem>()?.AddMoney(PLAY_MONEY, "MAIN");
        return true;
    }

    private ButtonBase? HireButton(string eliteId) =>
        Menus?.eliteMenu?.Cards.FirstOrDefault(card => card.HireButton.button.Element.Name == Tarvolin.Menus.Elites.Widgets.AthleteWidget.HireButtonName(eliteId))?.HireButton.button;

    // The cinematic is over and the elite menu is back, with the athlete on its card.
    private bool Arrived(string eliteId) =>
        Service<IEliteArrival>()?.PlayingEliteAnimation == false && Menus?.eliteMenu?.IsVisible == true
        && Service<IEliteAthletes>()?.GetElite(eliteId) is not null;

    private bool CollectWelcomeBack()
    {
        if (UiSystem?.welcomeBackMenu is WelcomeBackMenu { IsVisible: true } welcome) return Tap(welcome.ContinueButton, "the welcome back's collect");
        // A start that has nothing to welcome back shows none.
        return _tries >= 6;
    }

    private bool Shows(CompetitionMenu.State state) => Competition is { IsVisible: true } menu && menu.Shown == state;

    /// <summary>Presses the button as a tap on its centre would: only when it is shown, enabled and front-most there.</summary>
    private bool Tap(ButtonBase? button, string what)
    {
        if (button is null || !button.Element.ActiveInHierarchy || !button.interactable) return false;
        var centre = button.Element.ScreenRect.Center;
        var hit = _host.UiInput.Raycast(centre);
        for (var element = hit; element is not null; element = element.Parent)
        {
            if (element != button.Element) continue;
            button.onClick.Invoke();
            return true;
        }
        if (_tries == 0) EngineLog.LogError("#Menus# The play's tap on " + what + " lands on " + (hit?.Name ?? "the world"));
        return false;
    }

    private Platform.UI.Button? FindShownButton(string name)
    {
        foreach (var canvas in _host.Ui.Canvases)
            foreach (var button in canvas.GetComponentsInChildren<Platform.UI.Button>(includeInactive: false))
                if (button.Element.Name == name && button.Element.ActiveInHierarchy) return button;
        return null;
    }

    private T? Service<T>() where T : class => _scene?.Services?.GetService(typeof(T)) as T;

    private GymMenus? Menus => _scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();

    // The start's gate asks for it every frame: looked up until found, then kept while it lives.
    private GymUISystem? UiSystem => _uiSystem is { IsDestroyed: false } ? _uiSystem : _uiSystem = _scene?.Find("UISystem")?.GetComponent<GymUISystem>();

    private CompetitionMenu? Competition => UiSystem?.competitionMenu as CompetitionMenu;

    private MainMenuCompetitionContent? CompetitionBlock => HomeBlock<MainMenuCompetitionContent>();

    private T? HomeBlock<T>() where T : class, IHomeBlock => (UiSystem?.mainMenu as GymMainMenu)?.Block<T>();
}
#endif
