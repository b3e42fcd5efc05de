using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Menus.Season.Info;
using Tarvolin.Menus.Season.Pass;
using Tarvolin.Services.Consent;
using Tarvolin.Services.Overlay;
using Tarvolin.Services.SignIn;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Shell.GameUi;

namespace GymApp.Dev;

/// <summary>
/// Clears the way for a developer's preview from any data folder, as a player who knows the game would: the first
/// start's questions are answered (consent accepted, the sign-in put off), the coach's tutorials are held (each is
/// marked done before it can start, and one already playing is finished), and the start-up popups a preview does
/// not name are closed (the welcome back collected, the daily season popup and a pass prize's popup shut). The folder keeps these answers.
/// </summary>
public sealed class PreviewGroundwork
{
    private const string KERNEL_SCENE = "Kernel";

    private readonly Host _host;
    private readonly bool _keepWelcomeBack;
    private readonly bool _keepSeasonInfo;
    private readonly bool _keepPassPrize;
    private bool _tutorialsHeld;

    private PreviewGroundwork(Host host, bool keepWelcomeBack, bool keepSeasonInfo, bool keepPassPrize)
    {
        _host = host;
        _keepWelcomeBack = keepWelcomeBack;
        _keepSeasonInfo = keepSeasonInfo;
        _keepPassPrize = keepPassPrize;
    }

    /// <summary>Runs every frame of the preview; the start-up popups the preview names itself are left alone.</summary>
    public static void Start(Host host, bool keepWelcomeBack = false, bool keepSeasonInfo = false, bool keepPassPrize = false)
    {
        var groundwork = new PreviewGroundwork(host, keepWelcomeBack, keepSeasonInfo, keepPassPrize);
        host.AddTicker(new DelegateTicker(_ => groundwork.Tick()));
    }

    private void Tick()
    {
        AnswerFirstStartQuestions(_host.Scenes.GetSceneByName(KERNEL_SCENE)?.Services);
        if (_host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE) is not { Services: { } services } game) return;
        HoldTutorials(services);
        CloseStartPopups(game);
    }

    private static void AnswerFirstStartQuestions(IServiceProvider? kernel)
    {
        if (kernel is null) return;
        if (kernel.GetService<IConsentAsker>() is DialogConsentAsker consent) Answer(consent.Dialog, "Yes", "consent accepted");
        if (kernel.GetService<ISignInAsker>() is DialogSignInAsker signIn) Answer(signIn.Dialog, "No", "sign-in put off");
    }

    private static void Answer(OverlayChoiceDialog dialog, string button, string what)
    {
        if (!dialog.IsOpen || dialog.Root.FindDeep(button)?.GetComponent<Button>() is not { } choice) return;
        EngineLog.Log("#Preview# First start: " + what);
        choice.OnClick.Invoke();
    }

    private void HoldTutorials(IServiceProvider services)
    {
        if (services.GetService<TutorialSystem>() is not { } tutorials) return;
        if (!_tutorialsHeld)
        {
            _tutorialsHeld = true;
            foreach (var tutorial in tutorials.Progress.Catalogue.Tutorials)
                if (!tutorials.IsCompleted(tutorial.Id)) tutorials.Complete(tutorial.Id);
            EngineLog.Log("#Preview# The coach's tutorials are held");
        }
        if (tutorials.IsAnyTutorialRunning && services.GetService<TutorialsController>() is { } scripts)
            tutorials.FinishTutorial(scripts.CurrentTutorial);
    }

    private void CloseStartPopups(Scene game)
    {
        var ui = game.Find("UISystem")?.GetComponent<GymUISystem>();
        if (!_keepWelcomeBack && ui?.welcomeBackMenu is Tarvolin.Menus.WelcomeBack.WelcomeBackMenu { IsVisible: true, ContinueButton: { interactable: true } collect })
            collect.onClick.Invoke();
        // These popups close by their background, as a tap there would; a pass prize the preview's money reached stays to claim.
        if (!_keepSeasonInfo && game.Find(SeasonInfoPopup.OBJECT_NAME)?.GetComponent<SeasonInfoPopup>() is { IsVisible: true, IsTransitioning: false } info)
            info.OnCloseButtonClicked();
        if (!_keepPassPrize && game.Find(SeasonPassPrizeClaimPopup.OBJECT_NAME)?.GetComponent<SeasonPassPrizeClaimPopup>() is { IsVisible: true, IsTransitioning: false } prize)
            prize.OnCloseButtonClicked();
    }
}
