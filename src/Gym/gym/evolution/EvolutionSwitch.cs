using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Evolution;

/// <summary>
/// The data side of a gym's switch on evolution or prestige: the gym's money is reset, the save is
/// written with the server copy forced (with a fresh layout of that gym when the player chose to
/// reset it), and the mark is cleared. The gym system disposes the controllers first and
/// re-initialises the game from this save afterwards.
/// </summary>
public sealed class EvolutionSwitch : IEvolutionSwitch
{
    private readonly IGymGeneralModelSource _models;
    private readonly IGymSaveState _state;
    private readonly SaveSystem _saveSystem;
    private readonly SaveRecordFactory _records;
    private readonly CurrencySystem _currency;
    private readonly ISeasonSystem _season;
    private readonly GymEvolutionSystem _evolution;

    public EvolutionSwitch(IGymGeneralModelSource models, IGymSaveState state, SaveSystem saveSystem, SaveRecordFactory records,
        CurrencySystem currency, ISeasonSystem season, GymEvolutionSystem evolution)
    {
        _models = models;
        _state = state;
        _saveSystem = saveSystem;
        _records = records;
        _currency = currency;
        _season = season;
        _evolution = evolution;
    }

    /// <summary>Resets the gym's money, writes the switch's save and clears the mark; false (logged) when nothing could be saved.</summary>
    public bool Switch(string gymId)
    {
        var gym = _models.General?.GetGymModel(gymId);
        if (gym is null) return false;
        _currency.ResetCurrency(gymId);
        var saved = gymId == GymGeneralModel.MAIN_GYM_ID ? SaveOnEvolution(gym) : SaveSeasonEvolution(gym);
        gym.readyToEvolve = false;
        if (!saved) Debug.LogError("#Evolution# The save of the " + gymId + " gym's switch was not written");
        return saved;
    }

    /// <summary>The save root of the game now, the switching gym's street back to level 1.</summary>
    private GymGeneralSaveModel? Root(GymModel gym)
    {
        var root = _state.Save();
        if (root is not null && root.streetGeneratorModels.TryGetValue(gym.id, out var street) && street is not null) street.level = 1;
        return root;
    }

    private bool SaveOnEvolution(GymModel gym)
    {
        _models.General!.statistics[GymSystem.REACH_EVOLUTION_STATISTIC] = gym.evolution;
        if (Root(gym) is not { } root) return false;
        if (gym.resetOnEvolution)
        {
            var fresh = _records.CreateNewGame().gymModels[GymGeneralModel.MAIN_GYM_ID];
            fresh.evolution = gym.evolution;
            fresh.prestigeAmount = gym.prestigeAmount;
            fresh.customersServed = gym.customersServed;
            root.gymModels[gym.id] = fresh;
        }
        return _saveSystem.Save(root, true);
    }

    private bool SaveSeasonEvolution(GymModel gym)
    {
        if (Root(gym) is not { } root) return false;
        if (gym.resetOnEvolution && _season.GetSeasonID() is { } seasonId)
        {
            var fresh = _records.CreateSeasonGym(seasonId);
            fresh.customersServed = gym.customersServed;
            fresh.prestigeAmount = _evolution.CalculatePrestigeEarned(gym.id) + gym.prestigeAmount;
            root.gymModels[gym.id] = fresh;
        }
        return _saveSystem.Save(root, true);
    }
}
