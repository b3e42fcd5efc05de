/*
 * Answers the boosters' questions about the main gym and starts their boosts, resolving the gym
 * system through a delegate on each call and caching nothing. Entry queues are read from the gym's
 * model, while zone queues and both boosts go through the runtime's generator controllers, looked
 * up by place id. Until a gym system, model or runtime is there, queue queries give -1 and boosts
 * do nothing.
 */
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Progression.Boosters;

/// <summary>
/// The boosters' view of the main gym through the gym system, read when asked: the gym system is made after the
/// places, which read the boosters, so it cannot be handed over at construction.
/// </summary>
public sealed class GymSystemBoosterGym : IBoosterGym
{
    private readonly Func<GymSystem?> _gymSystem;

    public GymSystemBoosterGym(Func<GymSystem?> gymSystem) => _gymSystem = gymSystem;

    public bool AdsDisabled => _gymSystem()?.AdsDisabled ?? false;

    public int GetMaxBuiltZoneQueue()
    {
        var most = -1;
        if (MainGymRuntime() is not { } runtime) return most;
        foreach (var area in runtime.Gym.areas)
        {
            if (!area.IsZone || !area.IsBuilt) continue;
            // A built zone without a zone controller counts as an empty queue, so one built zone
            // is enough to lift the result from -1 to 0.
            var queued = runtime.generatorControllers.GetValueOrDefault(area.id) is ZoneController zone ? zone.QueueCount : 0;
            most = Math.Max(most, queued);
        }
        return most;
    }

    public int GetMaxBuiltEntryQueue()
    {
        var most = -1;
        if (MainGym() is not { } gym) return most;
        foreach (var entry in gym.entries)
            if (entry.IsBuilt) most = Math.Max(most, entry.queue?.QueueCount ?? 0);
        return most;
    }

    public int GetMinBuiltEntryQueue()
    {
        var fewest = int.MaxValue;
        if (MainGym() is not { } gym) return -1;
        foreach (var entry in gym.entries)
            if (entry.IsBuilt) fewest = Math.Min(fewest, entry.queue?.QueueCount ?? 0);
        // The untouched start value means no desk is built; -1 then fails the bus booster's
        // "fewest >= 0" check, whereas desks queuing 5 and 2 give 2.
        return fewest == int.MaxValue ? -1 : fewest;
    }

    public void BoostBuiltZones(float duration)
    {
        if (MainGymRuntime() is not { } runtime) return;
        // Built zones with no controller are skipped.
        foreach (var area in runtime.Gym.areas)
            if (area.IsZone && area.IsBuilt) runtime.generatorControllers.GetValueOrDefault(area.id)?.StartBoost(duration);
    }

    public void BoostBuiltEntries(float duration)
    {
        if (MainGymRuntime() is not { } runtime) return;
        foreach (var entry in runtime.Gym.entries)
            if (entry.IsBuilt) runtime.generatorControllers.GetValueOrDefault(entry.id)?.StartBoost(duration);
    }

    private GymModel? MainGym() => _gymSystem()?.Model.mainGymModel;

    private GymRuntime? MainGymRuntime() => _gymSystem()?.GetRuntimeOfGym(GymGeneralModel.MAIN_GYM_ID);
}
