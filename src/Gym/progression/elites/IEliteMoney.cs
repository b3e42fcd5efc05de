using Tarvolin.Gym.Currency;

namespace Tarvolin.Progression.Elites;

/// <summary>The main gym's money, as a hire checks and spends it.</summary>
public interface IEliteMoney
{
    bool CanAfford(double price);

    void Spend(double price);
}

/// <summary>The main gym's money of the currency system.</summary>
public sealed class MainGymMoney(CurrencySystem currency) : IEliteMoney
{
    public bool CanAfford(double price) => currency.CanAffordMoneyPrice(price, EliteSystem.MAIN_GYM_ID);

    /// <summary>What the gym holds at most: money spent elsewhere while a hire was out never drives it below 0.</summary>
    public void Spend(double price) =>
        currency.SpendMoney(Math.Min(price, Math.Max(0, currency.GetMoney(EliteSystem.MAIN_GYM_ID))), EliteSystem.MAIN_GYM_ID);
}
