/*
 * Carries out upgrades and spot purchases directly on gym records held in Model. Attach has to
 * come first: it stores the view's gym there and fills _runtimes with a controller per generator.
 * Upgrades then find their controller by gym id and generator id, while spot purchases check the
 * record, take the money, raise the count and redraw the view. A gym or generator that is not
 * found makes these calls return false.
 */
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Views;

namespace Gym.Tests.People.Support;

/// <summary>
/// The area purchases over a gym view's model for tests that need no gym system: a plain controller per
/// generator, money through the <see cref="CurrencySystem"/>, the view redrawn after a purchase.
/// Refused purchases change nothing.
/// </summary>
public sealed class ShownGymAreaActions : IGymAreaActions, IGymSystem
{
    private readonly CurrencySystem _currency;
    private readonly GymStatistics _statistics;
    private readonly Dictionary<string, GymRuntime> _runtimes = new();
    private GymView? _view;

    public ShownGymAreaActions(CurrencySystem currency)
    {
        _currency = currency;
        // The lambda looks up Model.statistics on use, so the statistics follow the model if that
        // object is replaced.
        _statistics = new GymStatistics(() => Model.statistics);
    }

    public GymGeneralModel Model { get; } = new();

    public CurrencySystem CurrencySystem => _currency;

    /// <summary>Takes the gym the view shows, with a controller for each of its generators, and opens its money.</summary>
    public void Attach(GymView view)
    {
        // A view that shows no gym leaves the model, the controllers and the remembered view as
        // they were.
        if (view.Model is not { } gym) return;
        _view = view;
        Model.gymModels[gym.id] = gym;
        // RuntimeOf is null for a new id and also when another record now holds the id. In both
        // cases a fresh runtime is stored, so no controller of the old record is used for the new
        // one.
        if (RuntimeOf(gym.id) is not { } runtime) _runtimes[gym.id] = runtime = new GymRuntime(gym);
        foreach (var generator in gym.generatorModels.Values)
        {
            // Attaching the same gym again keeps its controllers and adds only those for
            // generators that have none yet.
            if (runtime.generatorControllers.ContainsKey(generator.id)) continue;
            var controller = new GeneratorController(generator);
            controller.Init(this);
            runtime.generatorControllers[generator.id] = controller;
        }
        _currency.GetMoney(gym.id);
    }

    /// <summary>
    /// The main gym is searched first, then the season gym; the result is null when neither has the
    /// id.
    /// </summary>
    public GeneratorModel? GetGeneratorModel(string id) =>
        Model.mainGymModel?.generatorModels.GetValueOrDefault(id) ?? Model.seasonGymModel?.generatorModels.GetValueOrDefault(id);

    public bool IsZone(string id) => GetGeneratorModel(id) is { IsZone: true };

    public bool LevelUpGeneratorOnGym(string generatorId, string gymId, bool updateVisuals)
    {
        var controller = RuntimeOf(gymId)?.generatorControllers.GetValueOrDefault(generatorId);
        // Only levels from 1 to MaxLevel - 1 can go up: an unbuilt generator at level 0 is not
        // built through this call.
        if (controller is null || controller.Model.level <= 0 || controller.Model.level >= controller.Model.MaxLevel) return false;
        var productBefore = controller.Model.productIndex;
        controller.BuildOrLevelUp(updateVisuals);
        // True means the product changed, not that the level rose. If productIndex is 2 before and
        // after, the level-up has happened and the answer is still false.
        return controller.Model.productIndex != productBefore;
    }

    public bool LevelUpTimeReductionOnGym(string generatorId, string gymId) =>
        RuntimeOf(gymId)?.generatorControllers.GetValueOrDefault(generatorId)?.LevelUpTimeReduction() ?? false;

    public bool BuyExerciseToZoneOnGym(string zoneId, string gymId) => GetGeneratorModel(zoneId) is ZoneModel && BuySpot(zoneId, gymId);

    public bool BuySpotToClassOnGym(string classId, string gymId) => GetGeneratorModel(classId) is ClassModel && BuySpot(classId, gymId);

    public void RefreshGeneratorVisualOnGym(string generatorId, string gymId)
    {
        // The whole view is redrawn, not one generator, and only if it shows the gym named.
        if (_view?.Model?.id == gymId) _view.RefreshVisuals();
    }

    public void SetStatistic(string name, double value) => _statistics.SetStatistic(name, value);

    public void AddToStatistic(string name, double value) => _statistics.AddToStatistic(name, value);

    public double GetStatistic(string name, double defaultValue = 0d) => _statistics.GetStatistic(name, defaultValue);

    // The controllers of the gym record held under the id now; none once another record took its place.
    private GymRuntime? RuntimeOf(string gymId) =>
        _runtimes.GetValueOrDefault(gymId) is { } runtime && runtime.Gym == Model.GetGymModel(gymId) ? runtime : null;

    private bool BuySpot(string areaId, string gymId)
    {
        if (Model.GetGymModel(gymId)?.generatorModels.GetValueOrDefault(areaId) is not AreaModel area || !area.CanBuySpot) return false;
        // The price is read once, before spotsBought rises, so the amount checked and the amount
        // spent are the same.
        var price = area.GetNextSpotPrice();
        if (!_currency.CanAffordMoneyPrice(price, gymId)) return false;
        _currency.SpendMoney(price, gymId);
        // The count has to rise before the redraw, or the view would draw the area without its new
        // spot.
        area.spotsBought += 1;
        RefreshGeneratorVisualOnGym(areaId, gymId);
        return true;
    }
}
