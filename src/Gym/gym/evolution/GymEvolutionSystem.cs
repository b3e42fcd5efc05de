using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;

namespace Tarvolin.Gym.Evolution;

/// <summary>
/// The main gym's evolutions and the season gym's prestige: when each may be bought, its price and
/// multipliers, and marking a gym ready to switch. The switch itself (<see cref="EvolutionSwitch"/>)
/// runs on the next gameplay tick.
/// </summary>
public sealed class GymEvolutionSystem
{
    /// <summary>The prestige points' exponent, the single-precision 0.15 the balance was made with.</summary>
    public const double PRESTIGE_EXPONENT = 0.15f;

    private readonly IGymGeneralModelSource _models;
    private readonly GymGameStaticModel _staticModel;
    private readonly CurrencySystem _currency;
    private readonly ISeasonSystem _season;
    private readonly IMessageBus _messageBus;
    private readonly ProgressGoalsUtils _goals;
    private readonly GymProgressGoalAdapter? _goalAdapter;

    public GymEvolutionSystem(IGymGeneralModelSource models, GymGameStaticModel staticModel, CurrencySystem currency,
        ISeasonSystem season, IMessageBus messageBus, ProgressGoalsUtils goals, GymProgressGoalAdapter? goalAdapter = null)
    {
        _models = models;
        _staticModel = staticModel;
        _currency = currency;
        _season = season;
        _messageBus = messageBus;
        _goals = goals;
        _goalAdapter = goalAdapter;
    }

    private GymModel? Gym(string gymId) => _models.General?.GetGymModel(gymId);

    /// <summary>The main gym is below the last step and its money covers the next step's price.</summary>
    public bool CanEvolveMainGym()
    {
        var main = Gym(GymGeneralModel.MAIN_GYM_ID);
        if (main is null || main.evolution >= _staticModel.GetEvolutionCount() - 1) return false;
        var next = _staticModel.GetEvolution(main.evolution + 1);
        return next is not null && _currency.CanAffordMoneyPrice(next.price, GymGeneralModel.MAIN_GYM_ID);
    }

    /// <summary>Marks the main gym to evolve to the index (resetting its areas) and publishes its evolution.</summary>
    public void BuyEvolutionMainGym(int evolutionIndex)
    {
        EvolveGym(GymGeneralModel.MAIN_GYM_ID, evolutionIndex, true);
        _messageBus.Notify(new GymEvolvedEvent(Gym(GymGeneralModel.MAIN_GYM_ID)?.evolution ?? 0));
    }

    /// <summary>Marks a gym to evolve; ignored for a gym without a model or one already marked. No money is taken here.</summary>
    public void EvolveGym(string gymId, int evolutionIndex, bool resetAreas)
    {
        if (Gym(gymId) is not { readyToEvolve: false } gym) return;
        gym.evolution = evolutionIndex;
        gym.readyToEvolve = true;
        gym.resetOnEvolution = resetAreas;
        _goalAdapter?.SendEvolutionGoal(evolutionIndex - 1);
        _goals.SetCurrentProgressGoal(evolutionIndex);
    }

    /// <summary>Marks a gym to prestige with the points earned; ignored for a gym without a model or one already marked.</summary>
    public void PrestigeGym(string gymId, double amount, bool resetAreas)
    {
        if (Gym(gymId) is not { readyToEvolve: false } gym) return;
        gym.previousPrestigeAmount = gym.prestigeAmount;
        gym.prestigeAmount += amount;
        gym.readyToEvolve = true;
        gym.resetOnEvolution = resetAreas;
        _messageBus.Notify(new GymPrestigedEvent(gymId));
    }

    /// <summary>The evolution multiplier at that step (the product of the table's multipliers up to it), as the gyms are initialised with.</summary>
    public double GetEvolutionMultiplier(int evolution) => _staticModel.GetEvolutionMultiplier(evolution);

    /// <summary>The price of the main gym's next evolution; -1 at the last step.</summary>
    public double GetNextEvolutionPrice()
    {
        var main = Gym(GymGeneralModel.MAIN_GYM_ID);
        return main is null || main.evolution >= _staticModel.GetEvolutionCount() - 1 ? -1d : _staticModel.GetEvolution(main.evolution + 1)?.price ?? -1d;
    }

    /// <summary>floor((accumulated money / the season's reductor) ^ 0.15); 0 without season.</summary>
    public double CalculatePrestigeEarned(string gymId)
    {
        var reductor = SeasonReductor();
        if (reductor <= 0f) return 0d;
        return Math.Floor(Math.Pow(_currency.GetAccumulatedMoney(gymId) / reductor, PRESTIGE_EXPONENT));
    }

    public double CalculateCurrentPrestigeMultiplier(string gymId) => (Gym(gymId)?.prestigeAmount ?? 0d) * _season.GetPrestigeFactor() + 1d;

    public double CalculateNextPrestigeMultiplier(string gymId) =>
        ((Gym(gymId)?.prestigeAmount ?? 0d) + CalculatePrestigeEarned(gymId)) * _season.GetPrestigeFactor() + 1d;

    public double CalculateIncreasePrestigeMultiplier(string gymId) =>
        CalculateNextPrestigeMultiplier(gymId) / CalculateCurrentPrestigeMultiplier(gymId);

    /// <summary>The season gym is shown and its prestige would raise the multiplier by at least the season's minimum.</summary>
    public bool HasMinimunPrestigeMultiplier()
    {
        var main = Gym(GymGeneralModel.MAIN_GYM_ID);
        return main is not null && _season.CanShowSeasonGym(main.evolution, main.readyToEvolve)
            && CalculateIncreasePrestigeMultiplier(GymGeneralModel.SEASON_GYM_ID) >= _season.GetMinMultiplier();
    }

    private float SeasonReductor() =>
        _season.GetSeasonID() is { } id ? _staticModel.GetSeason(id)?.reductor ?? 0f : 0f;
}
