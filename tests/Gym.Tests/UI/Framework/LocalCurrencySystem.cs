using Tarvolin.Gym.Currency;

namespace Gym.Tests.UI.Framework;

/// <summary>
/// A plain purse of money per gym and gems, the price button tests pay from; amounts below zero are refused.
/// </summary>
public sealed class LocalCurrencySystem : ICurrencySystem
{
    private readonly Dictionary<string, double> _money = new(StringComparer.Ordinal);

    public long Gems { get; private set; }

    public double GetMoney(string gymId) => _money.GetValueOrDefault(gymId);

    /// <summary>Adds money to a gym; false (and nothing changes) for a negative or non-finite amount.</summary>
    public bool AddMoney(string gymId, double amount)
    {
        if (!double.IsFinite(amount) || amount < 0) return false;
        _money[gymId] = GetMoney(gymId) + amount;
        return true;
    }

    /// <summary>Adds gems; false for a negative amount.</summary>
    public bool AddGems(long amount)
    {
        if (amount < 0) return false;
        Gems += amount;
        return true;
    }

    public bool CanAffordMoneyPrice(double price, string? gymId) => gymId is not null && GetMoney(gymId) >= price;

    public bool CanAffordGemPrice(int gems) => Gems >= gems;
}
