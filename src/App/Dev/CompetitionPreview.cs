using Newtonsoft.Json.Linq;
using Platform.Scenes;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Competitions;
using Tarvolin.Server;
using Tarvolin.UI.Shell.GameUi;

namespace GymApp.Dev;

/// <summary>
/// The developer's look at the competitions (<c>--menu-preview NAME</c>): this device is given a hired sprinter and a
/// competition around the server's now (the server knows of neither), then "competitionnext" (starting in 5 h),
/// "competitionprep" (running, nobody sent), "competitionrunning" (the sprinter sent), "competitionresults" (ended, tier 0
/// granted), "competitionrewards" (the rewards popup over the preparation) open the menu, and "competitionhome" shows
/// the home screen's button counting down to the start with a ×2 booster running. Not a player feature.
/// </summary>
public static class CompetitionPreview
{
    public const string ATHLETE = "ELITE_SPRINTER";
    private const int HOUR = 3600;

    public static bool Handles(string menu) => menu.StartsWith("competition", StringComparison.Ordinal);

    public static void Open(Scene? scene, string menu)
    {
        if (scene?.Services is not { } services
            || services.GetService(typeof(CompetitionSystem)) is not CompetitionSystem competitions
            || services.GetService(typeof(GymGameDynamicModel)) is not GymGameDynamicModel dynamic
            || services.GetService(typeof(UserModel)) is not UserModel user
            || services.GetService(typeof(ServerTimeController)) is not ServerTimeController clock) return;
        int now = clock.GetServerTimestamp();
        int start = menu switch
        {
            "competitionnext" or "competitionhome" => now + 5 * HOUR,
            "competitionresults" => now - 49 * HOUR,
            _ => now - 5 * HOUR,
        };
        dynamic.currentCompetition = new CompetitionDynamicModel
        {
            staticID = "RUNNING_CUP", prizeID = "LOCAL", startTimestamp = start, endTimestamp = start + 48 * HOUR, cityID = "NORTHBAY",
        };
        dynamic.elites[ATHLETE] = JObject.FromObject(new
        {
            id = ATHLETE, hired = true, attributeTraining = "NONE", attributes = new { STR = 2, AGI = 3, RES = 1, SPD = 4 },
        });
        if (menu is "competitionrunning" or "competitionresults")
        {
            user.eliteIdCompeting = ATHLETE;
            user.competitionTime = start;
        }
        if (menu == "competitionresults")
        {
            user.lastCompetitionClaim = start;
            user.lastTierClaim = 0;
        }
        competitions.Init();
        var ui = scene.Find("UISystem")?.GetComponent<GymUISystem>();
        switch (menu)
        {
            case "competitionhome":
                (services.GetService(typeof(CompetitionBoosterController)) as CompetitionBoosterController)?.StartBooster(1800, "booster_x2");
                break;
            case "competitionrewards":
                ui?.ShowCompetitionMenu();
                ui?.ShowCompetitionRewardsPopup();
                break;
            default:
                ui?.ShowCompetitionMenu();
                break;
        }
    }
}
