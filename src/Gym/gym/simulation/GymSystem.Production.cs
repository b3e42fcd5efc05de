using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Simulation;

// Production as a whole: the gym multipliers, money by duration, and the offline simulation of the time away.
public sealed partial class GymSystem
{
    // The single-precision 0.7 of the season gym's repopulation (0.699999988079071 as a double).
    private const float SEASON_POPULATION_SHARE = 0.7f;

    private readonly Dictionary<string, int> _fullBudget = new();
    private readonly Dictionary<string, int> _oneClientBudget = new();

    /// <summary>What the gym earns in that many seconds at its current rate (built areas; the video power-up while it runs).</summary>
    public double CalculateEarnedMoneyByDuration(double seconds, string gymId) =>
        _model.GetTotalProductionPerMinuteOnGym(gymId) / 60d * seconds;

    /// <summary>
    /// The gym's pending money plus what it earned between two server timestamps: at the full rate up to the
    /// manager's cap (with the video power-up for the part of it that the power-up still covered), beyond the cap at
    /// no more than one client per generator. Raises the gym's served customers and repopulates it; stores nothing.
    /// </summary>
    public double SimulateGymProduction(int startTimestamp, int endTimestamp, string gymId)
    {
        var gym = _model.GetGymModel(gymId);
        if (startTimestamp >= endTimestamp || gym is null) return 0d;

        var total = endTimestamp - startTimestamp;
        var cap = GeneralManagerTime;
        var effective = Math.Min(total, cap);
        var video = Math.Max(0, _model.finishVideoPowerUpTimestamp - startTimestamp);

        var arrivalsPerMinute = MathF.Min(GetEntryClientsPerMinute(gym), _streetSystem.GetCurrentPeopleGeneration(gymId));
        var arriving = (int)MathF.Floor(arrivalsPerMinute / 60f * effective);
        var lockerSpots = gym.lockerRoomModel?.spots ?? 0;
        var lockerCapacity = lockerSpots >= 1
            ? (int)Math.Floor(lockerSpots * effective / CalculateAverageLockerUseTime(gym))
            : arriving;
        var served = Math.Min(arriving, lockerCapacity);
        gym.customersServed += served;

        FillBudget(_fullBudget, gym, served);
        FillBudget(_oneClientBudget, gym, 1);

        var segmentA = Math.Min(video, effective);
        var segmentB = Math.Max(0, effective - video);
        int segmentC = 0, segmentD = 0;
        if (total > cap)
        {
            if (video >= total) segmentC = total - segmentA;
            else if (video <= cap) segmentD = total - cap;
            else
            {
                segmentC = video - cap;
                segmentD = total - video;
            }
        }

        var result = _currency.GetMoneyPending(gymId);
        if (segmentA > 0) result += CalculateProduction(gym, segmentA, _fullBudget, true);
        if (segmentB > 0) result += CalculateProduction(gym, segmentB, _fullBudget, false);
        if (segmentC > 0) result += CalculateProduction(gym, segmentC, _oneClientBudget, true);
        if (segmentD > 0) result += CalculateProduction(gym, segmentD, _oneClientBudget, false);

        var populate = total <= cap;
        PopulateGym(gym, CalculateReturnPopulation(gym), populate, populate);
        return result;
    }

    /// <summary>What a shop money pack worth <paramref name="profitDurationHours"/> hours of the main gym pays.</summary>
    public double GetMoneyPackAmount(double profitDurationHours) =>
        CalculateEarnedMoneyByDuration(profitDurationHours * 3600d, GymGeneralModel.MAIN_GYM_ID);

    /// <summary>
    /// The welcome back's payout of one gym: a positive amount (the simulated earnings, perhaps multiplied) is added
    /// to the gym's money, and the gym's pending money, which the amount already holds, goes back to 0.
    /// </summary>
    public void PayOfflineEarnings(double amount, string gymId)
    {
        if (amount > 0d) _currency.AddMoney(amount, gymId);
        ClearPendingMoney(gymId);
    }

    public void ClearPendingMoney(string gymId) => _currency.SetMoneyPending(0d, gymId);

    /// <summary>Money the gym's built generators earn in that many seconds, each drawing its clients from the budget.</summary>
    public double CalculateProduction(GymModel gym, float seconds, Dictionary<string, int> budget, bool videoActive)
    {
        var sum = 0d;
        foreach (var generator in gym.generatorModels.Values)
        {
            if (generator.level <= 0) continue;
            float clientsPerMinute;
            double moneyPerClient;
            if (generator is AreaModel area)
            {
                clientsPerMinute = area.ClientsPerMinute;
                moneyPerClient = videoActive ? area.GetCurrentProductionWithVideo() : area.GetCurrentProductionWithNoVideo();
            }
            else if (generator is EntryModel entry)
            {
                // What the desk earns per client offline is its check-in rate times the bonification, as it always was.
                clientsPerMinute = entry.GetClientsPerMinute();
                moneyPerClient = videoActive ? entry.GetCurrentProductionWithVideo() : entry.GetCurrentProductionWithNoVideo();
            }
            else continue;
            var clients = (int)MathF.Floor(clientsPerMinute / 60f * seconds);
            sum += CalculateClientsDispatched(generator.id, clients, budget) * moneyPerClient;
        }
        return sum;
    }

    /// <summary>min(clients, the generator's budget); the budget is reduced by the result.</summary>
    public int CalculateClientsDispatched(string generatorId, int clients, Dictionary<string, int> budget)
    {
        var left = budget.GetValueOrDefault(generatorId);
        var dispatched = Math.Min(clients, left);
        budget[generatorId] = left - dispatched;
        return dispatched;
    }

    /// <summary>Seconds a customer keeps a locker: 15, plus each built area's time to produce + 5, minus 5, plus 10.</summary>
    public double CalculateAverageLockerUseTime(GymModel gym)
    {
        var time = 15d;
        foreach (var area in gym.areas)
        {
            if (area.IsBuilt) time += area.TimeToProduce + 5d;
        }
        return time - 5d + 10d;
    }

    /// <summary>The product of the evolution steps' multipliers up to the gym's evolution; 1 without data or below 0.</summary>
    public void CalculateEvolutionMultiplier(GymModel gym) => gym.evolutionMultiplier = _staticModel?.GetEvolutionMultiplier(gym.evolution) ?? 1d;

    /// <summary>1; for the season gym while a season is loaded, 1 + prestige amount × the season's prestige factor.</summary>
    public void CalculatePrestigeMultiplier(GymModel gym)
    {
        gym.prestigeMultiplier = gym.id == GymGeneralModel.SEASON_GYM_ID && _seasonSystem.IsSeasonAvailable()
            ? 1d + gym.prestigeAmount * _seasonSystem.GetPrestigeFactor()
            : 1d;
    }

    /// <summary>Customers per minute the gym's built entry desks check in; 0 without desks.</summary>
    public static float GetEntryClientsPerMinute(GymModel gym)
    {
        var perMinute = 0f;
        foreach (var entry in gym.entries)
        {
            if (entry.IsBuilt) perMinute += entry.GetClientsPerMinute();
        }
        return perMinute;
    }

    private static void FillBudget(Dictionary<string, int> budget, GymModel gym, int clients)
    {
        budget.Clear();
        foreach (var id in gym.generatorModels.Keys) budget[id] = clients;
    }
}
