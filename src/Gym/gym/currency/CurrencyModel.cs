namespace Tarvolin.Gym.Currency;

/// <summary>The money amounts of every gym, four maps from gym id to money.</summary>
public sealed class CurrencyModel
{
    /// <summary>The spendable money of each gym.</summary>
    public Dictionary<string, double> money;
    /// <summary>Offline earnings not yet credited.</summary>
    public Dictionary<string, double> moneyPending;
    /// <summary>Money added since the gym's last evolution or prestige.</summary>
    public Dictionary<string, double> accumulatedMoney;
    /// <summary>Money ever added to a gym other than the main gym; never reset.</summary>
    public Dictionary<string, double> lifetimeMoney;

    public CurrencyModel(Dictionary<string, double> money, Dictionary<string, double> moneyPending,
        Dictionary<string, double> accumulatedMoney, Dictionary<string, double> lifetimeMoney)
    {
        this.money = money;
        this.moneyPending = moneyPending;
        this.accumulatedMoney = accumulatedMoney;
        this.lifetimeMoney = lifetimeMoney;
    }
}
