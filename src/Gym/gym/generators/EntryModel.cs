using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Generators;

/// <summary>
/// An entry desk: every customer checks in and pays a ticket. Its production for a level is the
/// customers it checks in per minute, and its ticket grows with the areas built in its gym.
/// </summary>
public class EntryModel : GeneratorModel
{
    public enum ePhase
    {
        NONE = 0,
        WAITING_CUSTOMERS_TO_QUEUE = 1,
        WAITING_CUSTOMER_TO_PROCESS = 2,
        PROCESSING = 3,
    }

    public ePhase phase = ePhase.NONE;
    /// <summary>Seconds left of the current check-in.</summary>
    public float timeToEndProduction = 2f;
    /// <summary>The desk's queue, made the first time the desk has a level.</summary>
    public QueueController? queue;
    /// <summary>The customer being served.</summary>
    public IEntryEventsListener? customerDispatching;

    public EntryModel(GeneratorStaticModel staticModel, GymModel gymModel, IncomeBonuses bonuses)
        : base(staticModel, gymModel, bonuses)
    {
    }

    /// <summary>Customers checked in per minute at the desk's level.</summary>
    public float GetClientsPerMinute() => (float)GetCurrentProductionForLevel(level);

    /// <summary>Seconds of one check-in; 0 customers per minute gives no time at all.</summary>
    public float RealProductionTime
    {
        get
        {
            var perMinute = GetClientsPerMinute();
            return perMinute > 0f ? 60f / perMinute : float.PositiveInfinity;
        }
    }

    /// <summary>The ticket for the areas built in the gym: the price list's entry for that count × the bonification.</summary>
    public double GetTicketCost(int areasBuilt)
    {
        var n = Math.Min(areasBuilt, _staticModel.spotPrice.Count);
        return n < 1 ? 0d : _staticModel.spotPrice[n - 1] * GetBonification(false);
    }

    public double GetTicketCost() => GetTicketCost(_gymModel.areasBuilt);

    public double GetBonification(bool forceVideoBonus) => _bonuses.GetBonification(productionMultiplier, _gymModel, forceVideoBonus);

    public double GetCurrentProductionWithVideo() => GetBonification(true) * GetClientsPerMinute();

    public double GetCurrentProductionWithNoVideo() =>
        GetClientsPerMinute() * _bonuses.GetBonificationWithoutVideo(productionMultiplier, _gymModel);

    /// <summary>The build price at level 0; else base cost × (grow + 1)^(level − 1) × the research desk cost multiplier.</summary>
    public override double GetLevelUpPriceForLevel(int fromLevel)
    {
        if (fromLevel <= 0) return _staticModel.build_cost;
        return _staticModel.base_cost * Math.Pow(_staticModel.grow_cost + 1d, fromLevel - 1)
            * (_bonuses.Research?.cashierCostMultiplier ?? 1f);
    }

    /// <summary>A running game saves an entry desk as a plain generator record (only a new layout writes <see cref="EntrySaveModel"/>).</summary>
    public override GeneratorSaveModel Save() => Fill(new GeneratorSaveModel());
}
