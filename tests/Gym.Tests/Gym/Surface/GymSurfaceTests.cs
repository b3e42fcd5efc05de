/*
 * Drives a new game's gym through MenusFixture and checks the surface the menus use: Readings for
 * values, Commands for orders. Tests change the simulation's Main model directly, then look at the
 * reading or the command's answer. A reading follows the model without waiting, while its
 * subscribers collect values in the order they were told. xUnit builds a new fixture for each
 * case, and Dispose releases it.
 */
using Gym.Tests.Menus;
using R3;
using Tarvolin.Gym.Events;

namespace Gym.Tests.Gym.Surface;

/// <summary>The menus' surface over a new game's gym system: readings current at every read, subscribers told at the simulation's points, commands that say whether they happened.</summary>
public sealed class GymSurfaceTests : IDisposable
{
    private readonly MenusFixture _game = new();

    [Fact]
    public void A_reading_is_current_at_once_and_its_subscribers_hear_of_the_change_at_the_next_tick_or_event()
    {
        var heard = new List<int>();
        using var subscription = _game.Readings.MainGymEvolution.Subscribe(heard.Add);
        Assert.Equal([0], heard);

        _game.Main.evolution = 2;
        Assert.Equal(2, _game.Readings.MainGymEvolution.CurrentValue);

        // Both an event and a tick follow this change, yet 3 may be heard just once, and the
        // earlier 2 must not be lost although the model has already moved on.
        _game.Main.evolution = 3;
        _game.Bus.Notify(new GymEvolvedEvent(3));
        _game.Readings.Tick();
        Assert.Equal([0, 2, 3], heard);
    }

    [Theory]
    [InlineData("NO_SUCH_PLACE", false)]
    [InlineData("BENCHPRESS", true)]
    public void A_generator_refresh_says_whether_the_gym_has_the_generator(string id, bool expected) =>
        Assert.Equal(expected, _game.Commands.RefreshGeneratorVisualOnGym(id, "MAIN"));

    [Fact]
    public void Refused_orders_answer_false_and_change_nothing()
    {
        // With no money the locker room upgrade can't be paid for; the other two orders fail on an
        // unknown generator and on the season gym's parking.
        _game.SetMoney(0d);
        var level = _game.Main.lockerRoomModel!.level;
        Assert.False(_game.Commands.LevelUpLockerRoomOnGym(true, "MAIN"));
        Assert.False(_game.Commands.BuildGeneratorOnGym("NO_SUCH_PLACE", "MAIN"));
        Assert.False(_game.Commands.RefreshParkingVisualOnGym("SEASON"));
        Assert.Equal(level, _game.Main.lockerRoomModel.level);
    }

    public void Dispose() => _game.Dispose();
}
