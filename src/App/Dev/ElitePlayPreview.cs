using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Elites;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.Progression.Elites;

namespace GymApp.Dev;

/// <summary>
/// The developer's plays of the elite athletes (<c>--menu-preview NAME</c>), one press per step as the player's taps
/// would come: "elites" opens the elite menu; "elitehire" presses the first card's hire (the arrival cinematic plays,
/// then the menu comes back); "elitedetails" opens the first hired athlete's details; "elitetrain" starts its first
/// free training and opens the menu on its card; "elitefinish" finishes the first running training for gems;
/// "elitevideo" uses the day's trainings (each finished for gems) and then trains once more after a video;
/// "eliteroom" puts the camera over the elite room.
/// Not a player feature.
/// </summary>
public static class ElitePlayPreview
{
    public static readonly string[] NAMES = ["elites", "elitehire", "elitedetails", "elitetrain", "elitefinish", "elitevideo", "eliteroom"];
    private const double PLAY_MONEY = 300_000d;
    private const int VIDEO_STEPS = 24;

    public static bool Plays(string menu) => NAMES.Contains(menu);

    /// <summary>The press of step <paramref name="step"/>; false once the play has no more steps.</summary>
    public static bool Step(Scene? scene, string menu, int step)
    {
        var menus = scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        if (scene?.Services?.GetService(typeof(IEliteAthletes)) is not IEliteAthletes athletes || menus is null)
        {
            EngineLog.LogError("#Menus# The Game scene has no elite athletes; the play " + menu + " cannot run");
            return false;
        }
        EngineLog.Log("#Menus# The play " + menu + " takes step " + step);
        if (step == 0) (scene.Services.GetService(typeof(CurrencySystem)) as CurrencySystem)?.AddMoney(PLAY_MONEY, "MAIN");
        var hired = athletes.StaticElites.Select(elite => athletes.GetElite(elite.id)).FirstOrDefault(model => model is not null);
        switch (menu)
        {
            case "elites":
                menus.ShowEliteMenu();
                return false;
            case "elitehire":
                if (step == 0) menus.ShowEliteMenu();
                else menus.eliteMenu?.Cards.FirstOrDefault(card => !card.IsHired)?.HireButtonClick();
                return step == 0;
            case "elitedetails":
                menus.ShowAthleteDetailsPopup(hired?.id ?? "");
                return false;
            case "elitetrain":
                if (step == 0) menus.ShowAthleteDetailsPopup(hired?.id ?? "");
                else if (step == 1) FreeRow(menus)?.OnTrainButtonClicked();
                else menus.ShowEliteMenu();
                return step < 2;
            case "elitefinish":
                if (step == 0) menus.ShowEliteMenu();
                else menus.eliteMenu?.Cards.FirstOrDefault(card => card.State == Tarvolin.Menus.Elites.Widgets.AthleteWidget.EState.Training)?.SpeedUpButtonClick();
                return step == 0;
            case "elitevideo":
                return VideoStep(menus, hired, step);
            case "eliteroom":
                FocusOnRoom(scene);
                return false;
            default:
                return false;
        }
    }

    // Open the details, then train and finish for gems while daily trainings are left, then the video row.
    private static bool VideoStep(GymMenus menus, EliteModel? hired, int step)
    {
        if (hired is null || step > VIDEO_STEPS) return false;
        if (menus.athleteDetailsPopup is not { IsVisible: true } details)
        {
            menus.ShowAthleteDetailsPopup(hired.id);
            return true;
        }
        var rows = details.Rows;
        if (rows.FirstOrDefault(row => row.State == AthleteStatUpgraderWidget.EState.Training) is { } training)
        {
            training.OnFinishTrainingButtonClicked();
            return true;
        }
        if (hired.trainingAvailable > 0)
        {
            FreeRow(menus)?.OnTrainButtonClicked();
            return true;
        }
        // The video's reward starts the training once the video has played.
        rows.FirstOrDefault(row => row.State == AthleteStatUpgraderWidget.EState.VideoAvailable)?.OnVideoButtonClicked();
        return false;
    }

    /// <summary>The camera over the elite room, beside the main gym.</summary>
    public static void FocusOnRoom(Scene scene)
    {
        var main = (scene.Services?.GetService(typeof(Tarvolin.Gym.Views.GymViewSlots)) as Tarvolin.Gym.Views.GymViewSlots)?.Main;
        if (main?.Layout?.eliteRoom is not { } room) return;
        scene.Find("GameCamera")?.GetComponent<Tarvolin.People.Cameras.CameraMovementController>()?.FocusOnWorldPoint(main.Transform.TransformPoint(room.Center));
    }

    private static AthleteStatUpgraderWidget? FreeRow(GymMenus menus) =>
        menus.athleteDetailsPopup?.Rows.FirstOrDefault(row => row.State == AthleteStatUpgraderWidget.EState.Free);
}
