namespace Tarvolin.Menus.Shop;

/// <summary>What a money pack of some hours of the main gym's production pays now.</summary>
public interface IMoneyPackAmount
{
    double GetMoneyPackAmount(double profitDurationHours);
}
