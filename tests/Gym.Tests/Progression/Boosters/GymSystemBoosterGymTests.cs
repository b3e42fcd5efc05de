/*
 * Runs the boosters' view of the gym against the menus fixture, and then against a provider that
 * returns null. The first test reads the queues and boosts zones and entries with different
 * durations, so a mix-up of the two would show in the main gym's boost times.
 */
using Gym.Tests.Menus;
using Tarvolin.Progression.Boosters;

namespace Gym.Tests.Progression.Boosters;

public sealed class GymSystemBoosterGymTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_boosters_read_and_boost_only_the_built_zones_and_desks_of_the_main_gym()
    {
        var gym = new GymSystemBoosterGym(() => _game.GymSystem);
        var main = _game.Main;

        Assert.Equal(0, gym.GetMaxBuiltZoneQueue());
        Assert.Equal(0, gym.GetMinBuiltEntryQueue());
        gym.BoostBuiltZones(60f);
        gym.BoostBuiltEntries(45f);

        Assert.All(main.areas, area => Assert.Equal(area.IsZone && area.IsBuilt ? 60f : 0f, area.boostRemainingTime));
        Assert.All(main.entries, entry => Assert.Equal(entry.IsBuilt ? 45f : 0f, entry.boostRemainingTime));
        // Keeps the checks above from passing emptily: some area was really boosted, and some
        // entry was really left out.
        Assert.Contains(main.areas, area => area.IsZone && area.IsBuilt);
        Assert.Contains(main.entries, entry => !entry.IsBuilt);
    }

    [Fact]
    public void Without_a_gym_system_nothing_is_built_and_nothing_is_boosted()
    {
        var gym = new GymSystemBoosterGym(() => null);

        // -1 stands for nothing built, as opposed to 0 for a built place whose queue is empty.
        Assert.Equal(-1, gym.GetMaxBuiltZoneQueue());
        Assert.Equal(-1, gym.GetMaxBuiltEntryQueue());
        Assert.Equal(-1, gym.GetMinBuiltEntryQueue());
        Assert.False(gym.AdsDisabled);
        gym.BoostBuiltZones(60f);
    }
}
