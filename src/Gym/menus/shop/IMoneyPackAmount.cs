using Tarvolin.Gym.Simulation;

namespace Tarvolin.Menus.Shop;

/// <summary>What a money pack of some hours of the main gym's production pays now.</summary>
public interface IMoneyPackAmount
{
    double GetMoneyPackAmount(double profitDurationHours);
}

/// <summary>The money pack's worth from the gym system's production.</summary>
public sealed class GymSystemMoneyPackAmount(GymSystem gymSystem) : IMoneyPackAmount
{
    public double GetMoneyPackAmount(double profitDurationHours) => gymSystem.GetMoneyPackAmount(profitDurationHours);
}
