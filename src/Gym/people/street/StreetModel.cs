using Platform.Mathematics;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.People.Street;

/// <summary>One gym's street: its level and, from its static record, the customers per minute it sends.</summary>
public sealed class StreetModel
{
    public const int MIN_START_PEOPLE = 3;
    public const int MAX_START_PEOPLE = 5;

    private readonly StreetStaticModel _staticModel;
    private readonly IStreetMarketing _marketingSystem;
    private readonly RandomSource _random;

    public StreetModel(StreetStaticModel staticModel, IStreetMarketing marketingSystem, RandomSource random)
    {
        _staticModel = staticModel;
        _marketingSystem = marketingSystem;
        _random = random;
    }

    public int level = 1;
    public string gymId = "MAIN";

    public string templateId => _staticModel.id;
    public int MaxLevel => _staticModel.max_level;
    public float MetroPercent => _staticModel.metro_percent;
    public float VehicleSpeed => _staticModel.vehicle_speed;
    public float VehicleSeparationTime => _staticModel.vehicle_separation_time;

    /// <summary>Mean seconds between cars, drawn afresh in [0.5, 1.5] of the record's time on each read.</summary>
    public float VehicleGenerationTime => _staticModel.vehicle_generation_time * _random.Range(0.5f, 1.5f);

    /// <summary>
    /// Customers per minute at a level: the record's rate (levels past its list keep the last entry, as the
    /// economy's street record clamps) times the main gym's campaign factor, which every street shares.
    /// </summary>
    public float GetPeopleGenerationForLevel(int level) =>
        _staticModel.GetGenerationPerMinute(level) * _marketingSystem.GetCurrentExtraPeople(StreetView.MAIN_GYM_ID);

    public float GetCurrentPeopleGeneration() => GetPeopleGenerationForLevel(level);

    /// <summary>Seconds between customers; infinite for a street that sends nobody.</summary>
    public float PeopleGenerationTime => Interval(GetCurrentPeopleGeneration());

    public float GetCurrentBikeGeneration() =>
        GetPeopleGenerationForLevel(level) * _staticModel.bike_percent * _marketingSystem.GetCurrentBikeExtraPeople(gymId);

    public float BikeGenerationTime => Interval(GetCurrentBikeGeneration());

    /// <summary>0 at level 0 or below; levels past the price list keep its last entry.</summary>
    public double GetLevelUpPriceForLevel(int level)
    {
        var prices = _staticModel.level_up_price;
        if (level <= 0 || prices.Count == 0) return 0d;
        return prices[Math.Min(level, prices.Count) - 1];
    }

    public double GetLevelUpPrice() => GetLevelUpPriceForLevel(level);

    private static float Interval(float perMinute) => perMinute > 0f ? 60f / perMinute : float.PositiveInfinity;
}
