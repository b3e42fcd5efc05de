using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Simulation;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Quests;
using Tarvolin.Progression.Quests;
using Tarvolin.UI.Shell.GameUi;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The quests on the real start, headless: the login's quests sit in the slots, and a completed one is claimed from the quest menu through the embedded server.</summary>
public class QuestStartTests
{
    [Fact]
    public void A_completed_quest_claimed_from_the_quest_menu_pays_its_gems_and_brings_the_next_quest_of_the_line()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = HeadlessStart.StartGame(host);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var ui = game.Find("UISystem")!.GetComponent<GymUISystem>()!;
        var quests = game.Services!.GetRequiredService<QuestController>();
        var currency = game.Services!.GetRequiredService<CurrencySystem>();
        Assert.Equal(["QUESTS.Q01_RUNNING_5", "QUESTS.Q02_BUILD_BENCH", "QUESTS.Q03_ENTRY_50"], quests.ActiveQuests.Select(s => s!.currentQuestId));
        // The new game's running zone stands at level 1 before any level-up.
        Assert.Equal("1/5", quests.ActiveQuests[0]!.visualProgress);
        var gems = currency.GetGems();

        game.Services!.GetRequiredService<GymSystem>().SetStatistic("REACHLEVEL_RUNNING", 5);
        ((GymMainMenu)ui.mainMenu!).QuestContent!.QuestButton.onClick.Invoke();
        host.RunFor(0.6f);
        var menu = (QuestMenu)ui.questMenu!;
        Assert.Same(menu, ui.TopMostMenu);
        menu.Widgets[0].ClaimButton.onClick.Invoke();
        // The claim's reply and what follows it come from the server on the wall clock: frames are stepped, waiting for
        // outside work between them, until all of it has arrived (a loaded machine takes longer than a fixed count).
        for (var frame = 0; frame < HeadlessStart.MAX_FRAMES && (quests.ActiveQuests[0]!.currentQuestId != "QUESTS.Q04_ENTRY_10"
            || currency.GetGems() != gems + 5 || ui.waitingServerResponsePopup!.IsVisible); frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
        }
        host.RunFor(1.5f);

        Assert.Equal("QUESTS.Q04_ENTRY_10", quests.ActiveQuests[0]!.currentQuestId);
        Assert.Equal(gems + 5, currency.GetGems());
        Assert.Equal("1/30", menu.QuestsAmountText);
        Assert.False(ui.waitingServerResponsePopup!.IsVisible);
        host.Shutdown();
    }
}
