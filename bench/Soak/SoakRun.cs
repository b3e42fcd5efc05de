using System.Diagnostics;
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Soak;

/// <summary>
/// Plays the real game headless: the embedded server, the kernel and its login, the Game scene, then frames of a
/// fixed step for the simulated time, as fast as the machine runs them. Counts the customers made, deleted, alive
/// (since the game started, so that made = deleted + alive) and stuck (a status unchanged for longer than <see cref="STUCK_SECONDS"/>), the peak, and each gym's money.
/// </summary>
public sealed class SoakRun
{
    public const double STUCK_SECONDS = 600d;
    /// <summary>Statuses are sampled once a simulated second: often enough for a ten-minute threshold.</summary>
    public const double SAMPLE_SECONDS = 1d;

    private readonly SoakOptions _options;
    // By the person's id: the game reuses a customer's objects for a later arrival, which gets a new id.
    private readonly Dictionary<int, (PeopleController Controller, eStatus Status, double Since)> _statuses = new();
    private readonly HashSet<int> _alive = new();
    private readonly List<int> _gone = new();

    public SoakRun(SoakOptions options) => _options = options;

    public SoakResult Run()
    {
        var result = new SoakResult();
        using var game = HeadlessGame.Start(_options.DataDirectory, _options.Step);
        var host = game.Host;
        result.StartFrames = game.StartFrames;
        if (game.Failure is not null)
        {
            result.Error = game.Failure;
            return result;
        }
        var (people, gymSystem, street) = (game.People, game.Gym, game.Street);
        if (_options.MaxStreetRate) street.SetAllToMaxLevel();
        if (_options.BuildEverything) EveryAreaBuilder.BuildEverything(gymSystem);

        var totalFrames = (long)Math.Ceiling(_options.Seconds / _options.Step - 1e-6);
        var firstCountedFrame = totalFrames - _options.AllocationFrames;
        var clock = Stopwatch.StartNew();
        var simulated = 0d;
        var nextSample = 0d;
        while (simulated < _options.Seconds)
        {
            var counted = result.Frames >= firstCountedFrame;
            var before = counted ? GC.GetAllocatedBytesForCurrentThread() : 0L;
            host.Step(_options.Step);
            if (counted)
            {
                result.AllocatedBytesLastFrames += GC.GetAllocatedBytesForCurrentThread() - before;
                result.AllocationFrames++;
            }
            simulated += _options.Step;
            result.Frames++;
            result.PeakCustomers = Math.Max(result.PeakCustomers, people.CustomerCount);
            if (simulated < nextSample) continue;
            nextSample = simulated + SAMPLE_SECONDS;
            Sample(people, simulated);
        }
        result.WallSeconds = clock.Elapsed.TotalSeconds;
        Sample(people, simulated);
        result.SimulatedSeconds = simulated;
        result.CustomersCreated = people.CustomersCreated;
        result.CustomersDeleted = people.CustomersDeleted;
        result.CustomersActive = people.CustomerCount;
        result.CustomersStuck = _statuses.Values.Count(seen => simulated - seen.Since > STUCK_SECONDS);
        foreach (var (id, seen) in _statuses)
            if (simulated - seen.Since > STUCK_SECONDS)
            {
                var controller = seen.Controller;
                Console.Error.WriteLine("Soak: customer " + id + " of " + controller.Model.gymId + " has been " + seen.Status
                    + " since " + seen.Since.ToString("0") + " s, at " + controller.WorldPosition + ", locker " + controller.LockerIndexInUse + ", places visited " + controller.GetAreasVisited());
            }
        foreach (var gym in gymSystem.Model.gymModels.Keys) result.Money[gym] = gymSystem.Currency.GetMoney(gym);
        return result;
    }

    // Customers only: an elite athlete may train far longer than ten minutes.
    private void Sample(PeopleSystem people, double now)
    {
        // The sets are kept between samples: the soak's own garbage would be counted with the game's.
        _alive.Clear();
        var active = people.ActivePeople;
        for (var i = 0; i < active.Count; i++)
        {
            var person = active[i];
            var controller = person.Controller;
            if (controller.Model.IsElite || people.GetCustomer(person.Id) is null) continue;
            _alive.Add(person.Id);
            var status = controller.Fsm.CurrentStatus;
            if (!_statuses.TryGetValue(person.Id, out var seen) || seen.Status != status) _statuses[person.Id] = (controller, status, now);
        }
        _gone.Clear();
        foreach (var id in _statuses.Keys)
            if (!_alive.Contains(id)) _gone.Add(id);
        foreach (var id in _gone) _statuses.Remove(id);
    }
}
