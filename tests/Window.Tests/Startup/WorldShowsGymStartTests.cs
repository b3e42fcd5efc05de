using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Views;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The world on the real start, headless: what the player buys is drawn at once.</summary>
public class WorldShowsGymStartTests
{
    private const string MAIN = GymGeneralModel.MAIN_GYM_ID;

    [Fact]
    public void Machines_bought_and_locker_levels_are_drawn_as_they_are_bought()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var gym = game.Services!.GetRequiredService<GymSystem>();
        game.Services!.GetRequiredService<CurrencySystem>().AddMoney(1e9, MAIN);
        var view = gym.GetViewForGym(MAIN)!;
        var model = view.Model!;
        var running = (AreaModel)model.generatorModels["RUNNING"];

        for (var bought = 0; bought < 2; bought++)
        {
            for (var i = 0; i < 100 && !running.CanBuySpot; i++) gym.LevelUpGeneratorOnGym("RUNNING", MAIN, true);
            Assert.True(gym.BuyExerciseToZoneOnGym("RUNNING", MAIN));
        }
        host.Step();
        Assert.Equal(running.TotalSpots, Count(game, "MainGym/Places/RUNNING/Machine"));

        var lockers = view.Layout!.points[model.lockerRoomModel!.Id];
        for (var i = 0; i < 3; i++) gym.LevelUpLockerRoomOnGym(true, MAIN);
        host.Step();
        Assert.Equal(lockers.SlotsAtLevel(model.lockerRoomModel.level), Count(game, "MainGym/Places/LOCKERS/Locker"));

        // The repeat button levels without drawing; its release draws what was bought meanwhile.
        gym.LevelUpLockerRoomOnGym(false, MAIN);
        gym.RefreshLockerRoomVisualOnGym(MAIN);
        host.Step();
        Assert.Equal(lockers.SlotsAtLevel(model.lockerRoomModel.level), Count(game, "MainGym/Places/LOCKERS/Locker"));
        Assert.NotNull(game.Find("MainGym/Places/LOCKERS")!.GetComponent<Tarvolin.Gym.Selection.SelectController>());
        host.Shutdown();
    }

    private static int Count(Scene scene, string prefix)
    {
        var count = 0;
        while (scene.Find(prefix + count) is not null) count++;
        return count;
    }
}
