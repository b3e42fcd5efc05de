using Tarvolin.Gym.Surface;

namespace Tarvolin.Menus.Shop;

/// <summary>The money pack's worth from the gym's production.</summary>
public sealed class GymMoneyPackAmount(IGymReadings gym) : IMoneyPackAmount
{
    public double GetMoneyPackAmount(double profitDurationHours) => gym.GetMoneyPackAmount(profitDurationHours);
}
