using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Generators;

/// <summary>
/// A generator that serves customers on spots (zones, classes, rinks): the spots it owns, buys
/// and may buy, what a customer pays on a spot, its throughput, and the bonification that gathers
/// every income bonus.
/// </summary>
public abstract class AreaModel : GeneratorModel
{
    /// <summary>The largest double: the price of a spot when none is left to buy.</summary>
    public const double NO_SPOT_PRICE = double.MaxValue;

    /// <summary>Spots bought beyond the initial ones; never decreases.</summary>
    public int spotsBought;

    protected AreaModel(GeneratorStaticModel staticModel, GymModel gymModel, IncomeBonuses bonuses)
        : base(staticModel, gymModel, bonuses)
    {
    }

    public virtual int TotalSpots => _staticModel.initial_spot + spotsBought;

    public virtual int BoughtSpots => spotsBought;

    public int NotBoughtSpots => _staticModel.initial_spot;

    public int MaxSpots => _staticModel.spotsByLevel.Count;

    public int MaxBuyableSpots => MaxSpots - _staticModel.initial_spot;

    /// <summary>The level the next spot needs, the index clamped into the table; 0 for an empty table.</summary>
    public int LevelRequiredToBuyNextSpot =>
        MaxSpots == 0 ? 0 : _staticModel.spotsByLevel[Math.Clamp(TotalSpots, 0, MaxSpots - 1)];

    public bool CanBuySpot => spotsBought < MaxBuyableSpots && level >= LevelRequiredToBuyNextSpot;

    /// <summary>The price of the next bought spot; <see cref="NO_SPOT_PRICE"/> past the price list.</summary>
    public double GetNextSpotPrice() =>
        spotsBought >= 0 && spotsBought < _staticModel.spotPrice.Count ? _staticModel.spotPrice[spotsBought] : NO_SPOT_PRICE;

    /// <summary>Customers served per minute on all spots, in single precision.</summary>
    public virtual float ClientsPerMinute => 1f / (float)TimeToProduce * TotalSpots * 60f;

    /// <summary>Money one customer pays for one service on a spot.</summary>
    public abstract double GetSpotCost();

    public double ProductionPerClient => GetSpotCost();

    public double TotalProductionPerMinute => GetSpotCost() * ClientsPerMinute;

    public virtual double GetCurrentProduction() => GetSpotCost() * TotalSpots;

    /// <summary>The product of every income bonus (see <see cref="IncomeBonuses.GetBonification"/>).</summary>
    public double GetBonification(bool forceVideoBonus) => _bonuses.GetBonification(productionMultiplier, _gymModel, forceVideoBonus);

    public double GetCurrentProductionForLevelWithBonifications(int atLevel) => GetBonification(false) * GetCurrentProductionForLevel(atLevel);

    /// <summary>What one customer yields with the video power-up, whether or not it runs.</summary>
    public double GetCurrentProductionWithVideo() => GetBonification(true) * GetCurrentProductionForLevel(level);

    /// <summary>What one customer yields without the video power-up, whether or not it runs.</summary>
    public double GetCurrentProductionWithNoVideo() =>
        GetCurrentProductionForLevel(level) * _bonuses.GetBonificationWithoutVideo(productionMultiplier, _gymModel);
}
