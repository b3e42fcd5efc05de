using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Vending;

/// <summary>
/// The main gym's vending machines: customers may stop for a drink on their way to the waiting zone,
/// and a machine bought from shows its collect indicator once its cooldown has run out; a tap pays
/// seconds of the main gym's production. Machines are rebuilt on the gym's spots keeping their cooldowns, each a
/// <see cref="VendingMachineController"/> with a view from the pool (none where no pool is bound).
/// </summary>
public sealed class VendingMachineSystem : IGymSubsystem, IVendingMachineSpots
{
    public const string VENDING_ID = "VENDING";
    public const string VANS_ID = "VANS";
    public const string TRUCKS_COLLECTED_STATISTIC = "TRUCKS_COLLECTED";

    private readonly GymGameStaticModel _staticModel;
    private readonly IGymGeneralModelSource _models;
    private readonly CurrencySystem _currency;
    private readonly RandomSource _random;
    private readonly PremiumResearchRuntimeModel _research;
    private readonly IMessageBus? _messageBus;
    private readonly VendingMachineViewPool? _viewPool;
    private readonly IVendingMachineFeedback? _feedback;
    // The gym system's statistics, so a collection refreshes the quests that count it; without them the model is written.
    private readonly IGymStatistics? _statistics;
    private readonly List<VendingMachineModel> _machines = new();
    private readonly List<VendingMachineController> _controllers = new();
    private VendingMachineStaticModel? _vending;
    private VIPStaticModel? _vans;

    public VendingMachineSystem(GymGameStaticModel staticModel, IGymGeneralModelSource models, CurrencySystem currency,
        RandomSource random, PremiumResearchRuntimeModel research, IMessageBus? messageBus = null,
        VendingMachineViewPool? viewPool = null, IVendingMachineFeedback? feedback = null, IGymStatistics? statistics = null)
    {
        _statistics = statistics;
        _viewPool = viewPool;
        _feedback = feedback;
        _staticModel = staticModel;
        _models = models;
        _currency = currency;
        _random = random;
        _research = research;
        _messageBus = messageBus;
    }

    public IReadOnlyList<VendingMachineModel> Machines => _machines;

    /// <summary>The machines in play, in spot order.</summary>
    public IReadOnlyList<VendingMachineController> Controllers => _controllers;

    public void Init()
    {
        _vending = _staticModel.GetVendingMachineStaticModel(VENDING_ID);
        _vans = _staticModel.GetVIPStaticModel(VANS_ID);
        if (_vending is null || _vans is null) Debug.LogError("#Vending# The records " + VENDING_ID + " and " + VANS_ID + " are needed");
    }

    /// <summary>One machine per spot, in order, each keeping the cooldown of the machine at its position before (0 for new ones).</summary>
    public void RefreshAvailableVendingMachines(string gymId, int spots) =>
        RefreshAvailableVendingMachines(gymId, Enumerable.Repeat(Vector3.Zero, spots).ToList());

    /// <summary>
    /// Rebuilds the machines on the spots, in order: each keeps the cooldown of the machine at its position before
    /// (0 for new ones) and starts not bought from, so it shows no indicator until a customer buys.
    /// </summary>
    public void RefreshAvailableVendingMachines(string gymId, IReadOnlyList<Vector3> spots)
    {
        var cooldowns = _machines.Select(machine => machine.cooldown).ToList();
        foreach (var controller in _controllers)
        {
            if (controller.View is VendingMachineView view) _viewPool?.Return(view);
            else controller.View?.Dispose();
        }
        _controllers.Clear();
        _machines.Clear();
        if (_vending is null || _vans is null) return;
        for (var spot = 0; spot < spots.Count; spot++)
        {
            var model = new VendingMachineModel(_vending, _vans, gymId, spot < cooldowns.Count ? cooldowns[spot] : 0f);
            var controller = new VendingMachineController(model, _viewPool?.Provide(), this, _feedback);
            controller.Init(spots[spot]);
            _machines.Add(model);
            _controllers.Add(controller);
        }
    }

    public void Tick(float deltaTime)
    {
        foreach (var controller in _controllers) controller.Tick(deltaTime);
    }

    /// <summary>The machine a customer of the gym goes to, or null when it goes on to the waiting zone.</summary>
    public VendingMachineModel? TryGoToVendingMachine(string gymId)
    {
        var chance = CalculateProbability();
        var draw = _random.Range(0f, 100f);
        if (_machines.Count == 0 || chance < draw || gymId != GymGeneralModel.MAIN_GYM_ID) return null;
        return _machines[_random.Range(0, _machines.Count)];
    }

    /// <summary>A customer has bought a drink at the machine (it pays nothing here).</summary>
    public void OnCustomerBought(VendingMachineModel machine) => machine.used = true;

    /// <summary>The machine at the index, clamped; null without machines.</summary>
    public VendingMachineModel? GetVendingMachine(int index) =>
        _machines.Count == 0 ? null : _machines[Math.Clamp(index, 0, _machines.Count - 1)];

    /// <summary>Marks every machine bought from with the cooldown.</summary>
    public void SpawnVendingMachines(float cooldown)
    {
        foreach (var machine in _machines)
        {
            machine.cooldown = cooldown;
            machine.used = true;
        }
    }

    public int CalculateTier() => 0;

    public float CalculateProbability() => _vending is { probabilities.Length: > 0 } vending ? vending.probabilities[0] : 0f;

    /// <summary>Pays a collectable machine: production per second × a drawn number of seconds; 0 (nothing) otherwise.</summary>
    public double Collect(VendingMachineModel machine)
    {
        if (!machine.IsCollectable) return 0d;
        var production = _models.General?.GetTotalProductionPerSecondOnGym(GymGeneralModel.MAIN_GYM_ID) ?? 0d;
        var vans = machine.VanStaticModel;
        var tier = DrawTier(vans.probabilities, _random.Range(0f, 100f));
        var seconds = _random.Range(At(vans.minAmount, tier), At(vans.maxAmount, tier));
        machine.cooldown = _random.Range(At(machine.StaticModel.minCooldown, machine.tier), At(machine.StaticModel.maxCooldown, machine.tier));
        machine.used = false;
        var amount = production * seconds * _research.moneyVanMultiplier;
        _currency.AddMoney(amount, machine.gymId);
        if (_statistics is not null) _statistics.AddToStatistic(TRUCKS_COLLECTED_STATISTIC, 1d);
        else if (_models.General is { } general)
            general.statistics[TRUCKS_COLLECTED_STATISTIC] = general.statistics.GetValueOrDefault(TRUCKS_COLLECTED_STATISTIC) + 1;
        _messageBus?.Notify(new VendingMachineClaimedEvent(machine, amount));
        return amount;
    }

    /// <summary>The first tier whose running sum of weights reaches the draw; the last when none does.</summary>
    public static int DrawTier(float[] weights, float draw)
    {
        var sum = 0f;
        for (var tier = 0; tier < weights.Length; tier++)
        {
            sum += weights[tier];
            if (sum >= draw) return tier;
        }
        return Math.Max(0, weights.Length - 1);
    }

    private static float At(float[] values, int tier) => values.Length == 0 ? 0f : values[Math.Min(tier, values.Length - 1)];
}
