/*
 * Plays a game over a real save folder and checks what survives a restart and what an evolution
 * resets. SavedGameRig composes the systems; each test initialises the gameplay, plays or buys,
 * and then compares the live model with what is read back from the folder.
 */
using Gym.Tests.Gym.Save;
using Tarvolin.Gym.Models;

namespace Gym.Tests.Gym.Gameplay;

/// <summary>The gameplay over the real save: a game comes back as it was left, and an evolution is switched, saved and loaded.</summary>
public sealed class SavedGameplayTests : IDisposable
{
    /// <summary>
    /// Both rigs get the same standing clock, so no time passes between saving and loading that
    /// could change the state.
    /// </summary>
    private const int NOW = 1_800_000_000;
    private readonly SaveFixture _first = new();

    public void Dispose() => _first.Dispose();

    [Fact]
    public void A_game_played_saved_and_started_again_comes_back_with_the_same_state()
    {
        var game = new SavedGameRig(_first, NOW);
        game.Gameplay.Init();
        game.Play(120f);
        _first.Currency.AddMoney(1_000_000d, "MAIN");
        Assert.True(game.GymSystem.BuildGeneratorOnGym("BENCHPRESS", "MAIN"));
        game.Play(60f);
        _first.System.Save(false);
        // Captured right after the save with no tick between, so it describes the same moment as
        // the written save.
        var left = game.State();

        // A second fixture over the same folder shares only the files, so whatever matches must
        // have been loaded from them.
        using var restart = new SaveFixture(folder: _first.Folder);
        var again = new SavedGameRig(restart, NOW);
        again.Gameplay.Init();

        Assert.Equal(left, again.State());
        var main = again.GymSystem.Model.mainGymModel!;
        Assert.Equal(1, main.generatorModels["BENCHPRESS"].level);
        // 120 and 60 seconds were played, and the play time carries on from the save instead of
        // starting at zero.
        Assert.Equal(180f, again.GymSystem.Model.elapsedTime, 1f);
        Assert.True(again.Gameplay.IsInitialized && again.Gameplay.IsRunning);
    }

    [Fact]
    public void An_evolution_bought_at_its_price_is_switched_by_the_gameplay_with_its_multiplier_and_saved_with_a_fresh_layout()
    {
        var game = new SavedGameRig(_first, NOW);
        game.Gameplay.Init();
        _first.Currency.AddMoney(1_000_000d, "MAIN");
        Assert.True(game.GymSystem.BuildGeneratorOnGym("BENCHPRESS", "MAIN"));
        var price = _first.Data.GetEvolution(1)!.price;
        // Brings the balance to exactly one below the price, whatever the build cost, so the
        // single unit added next proves the boundary is inclusive.
        _first.Currency.AddMoney(price - 1 - _first.Currency.GetMoney("MAIN"), "MAIN");
        Assert.False(game.Evolution.CanEvolveMainGym());
        _first.Currency.AddMoney(1, "MAIN");
        Assert.True(game.Evolution.CanEvolveMainGym());
        Assert.Equal(price, game.Evolution.GetNextEvolutionPrice());

        game.Evolution.BuyEvolutionMainGym(1);
        // Buying only marks the gym as ready; this one frame carries out the switch.
        game.Gameplay.Tick(1f / 60f);

        // No cinematic in this scene: the switch ran at once and the game was initialised again from its save.
        var main = game.GymSystem.Model.mainGymModel!;
        Assert.Equal((1, false), (main.evolution, main.readyToEvolve));
        Assert.Equal(game.Evolution.GetEvolutionMultiplier(1), main.evolutionMultiplier);
        Assert.Equal(2d, main.evolutionMultiplier);
        Assert.Equal(_first.Data.Configuration.initialMoney, _first.Currency.GetMoney("MAIN"));
        Assert.Equal(0, main.generatorModels["BENCHPRESS"].level);
        Assert.True(game.Gameplay.IsInitialized && game.Gameplay.IsRunning && !game.Gameplay.IsInEvolution);
        Assert.Single(_first.Server.Sent);

        // Read through a new save system, so the assertions test the written save and not the
        // model in memory.
        var saved = _first.NewSaveSystem().LoadLocalSave()!;
        Assert.Equal(1, saved.gymModels[GymGeneralModel.MAIN_GYM_ID].evolution);
        Assert.Equal(0, saved.gymModels[GymGeneralModel.MAIN_GYM_ID].generatorModels["BENCHPRESS"].level);
        Assert.Equal(1d, saved.statistics["REACH_EVOLUTION"]);
    }
}
