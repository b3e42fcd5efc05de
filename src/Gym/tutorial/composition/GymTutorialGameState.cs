/*
 * Answers the tutorial rules' questions about the game by reading the live systems at each call;
 * it caches no answers. Except for the season system, the systems come through delegates, which
 * puts off their creation until a rule asks. Missing optional systems, models or entries become 0,
 * false or an empty string, so rules need no null checks. The gym, currency and season systems
 * themselves have no such fallback and must be available.
 */
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Street;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Marketing;
using Tarvolin.Progression.Statues;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Composition;

/// <summary>The tutorial rules' view of the Game scene; a feature missing from the scene answers as a new player's game.</summary>
public sealed class GymTutorialGameState : ITutorialGameState
{
    private readonly Func<GymSystem> _gymSystem;
    private readonly Func<CurrencySystem> _currencySystem;
    private readonly ISeasonSystem _season;
    private readonly Func<GameplaySystem?> _gameplay;
    private readonly Func<GymEvolutionSystem?> _evolutionSystem;
    private readonly Func<MarketingSystem?> _marketingSystem;
    private readonly Func<EliteSystem?> _eliteSystem;
    private readonly Func<StatueSystem?> _statueSystem;
    private readonly Func<IStreetModels?> _streetModels;

    // Every neighbour is taken at its use: several of them (through the gym system's places and the boosters) hold the tutorial.
    public GymTutorialGameState(Func<GymSystem> gym, Func<CurrencySystem> currency, ISeasonSystem season, Func<GameplaySystem?> gameplay,
        Func<GymEvolutionSystem?> evolution, Func<MarketingSystem?> marketing, Func<EliteSystem?> elites, Func<StatueSystem?> statues,
        Func<IStreetModels?> streets)
    {
        _gymSystem = gym;
        _currencySystem = currency;
        _season = season;
        _gameplay = gameplay;
        _evolutionSystem = evolution;
        _marketingSystem = marketing;
        _eliteSystem = elites;
        _statueSystem = statues;
        _streetModels = streets;
    }

    private GymSystem Gym => _gymSystem();

    /// <summary>
    /// Null until the gym system has a model; the level and evolution properties below then answer
    /// 0.
    /// </summary>
    private GymModel? Main => Gym.Model?.mainGymModel;

    private GymModel? Season => Gym.Model?.seasonGymModel;

    /// <summary>
    /// A missing model, an unknown gym and an unknown generator all give 0, the same as a generator
    /// at level 0. GetValueOrDefault keeps an unknown generator id from throwing.
    /// </summary>
    public int GetGeneratorLevel(string gymId, string generatorId) =>
        Gym.Model?.GetGymModel(gymId)?.generatorModels.GetValueOrDefault(generatorId)?.level ?? 0;

    public int MainLockerRoomLevel => Main?.lockerRoomModel?.level ?? 0;

    public int MainGymEvolution => Main?.evolution ?? 0;

    public float BikeCampaignProgress => _marketingSystem()?.GetBikeCampaignProgress() ?? 0f;

    public float MarketingCampaignProgress => _marketingSystem()?.GetMarketingCampaignProgress() ?? 0f;

    public int EliteHiredCount => _eliteSystem()?.GetEliteHiredCount() ?? 0;

    /// <summary>
    /// The call gives a nullable bool when the system may be absent; comparing with true turns null
    /// into false.
    /// </summary>
    public bool CanHireElite(string eliteId) => _eliteSystem()?.CanHire(eliteId) == true;

    /// <summary>
    /// The model is checked first, so the gym system is asked only once it has one.
    /// </summary>
    public bool CanShowSeasonGym => Gym.Model is not null && Gym.CanShowSeasonGym();

    public string SeasonId => _season.GetSeasonID() ?? "";

    /// <summary>
    /// The pattern demands a season gym with at least one area before index 0 is read. Areas at
    /// levels 3 and 5 give 3; no season gym or an empty list gives 0.
    /// </summary>
    public int SeasonFirstAreaLevel => Season is { areas.Count: > 0 } season ? season.areas[0].level : 0;

    public int GetStreetLevel(string gymId) => _streetModels()?.GetModel(gymId)?.level ?? 0;

    public double SeasonPrestigeAmount => Season?.prestigeAmount ?? 0d;

    /// <summary>
    /// Without a season gym this is 0, not a neutral 1, so multiplying by it would wipe out the
    /// product.
    /// </summary>
    public double SeasonPrestigeMultiplier => Season?.prestigeMultiplier ?? 0d;

    public double SeasonMinMultiplier => _season.GetMinMultiplier();

    public bool HasStatue(string statueId) => _statueSystem()?.HasStatue(statueId) == true;

    /// <summary>
    /// True when the statue's model exists and its boost start is above 0: a start of 0 or a
    /// missing model gives false. It does not check whether the boost is still running.
    /// </summary>
    public bool WasStatueActivated(string statueId) => _statueSystem()?.GetModel(statueId) is { boostStartTimestamp: > 0 };

    public bool IsInEvolution => _gameplay()?.IsInEvolution == true;

    /// <summary>
    /// As with the season gym, the null check on the model must stay in front of the call.
    /// </summary>
    public bool CanBuildNewAreaOnMainGym => Gym.Model is not null && Gym.CanBuildNewAreaOnGym(GymGeneralModel.MAIN_GYM_ID);

    public bool CanEvolveMainGym => _evolutionSystem()?.CanEvolveMainGym() == true;

    public bool HasMinimumPrestigeMultiplier => _evolutionSystem()?.HasMinimunPrestigeMultiplier() == true;

    /// <summary>
    /// Has no fallback: the currency system is required, unlike the optional systems above.
    /// </summary>
    public double MainGymMoney => _currencySystem().GetMoney(GymGeneralModel.MAIN_GYM_ID);
}
