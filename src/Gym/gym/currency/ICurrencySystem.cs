namespace Tarvolin.Gym.Currency;

/// <summary>Whether the player can pay a price: money of one gym, or gems.</summary>
public interface ICurrencySystem
{
    /// <summary>Whether the gym's money is at least <paramref name="price"/>.</summary>
    bool CanAffordMoneyPrice(double price, string? gymId);

    /// <summary>Whether the user's gems are at least <paramref name="gems"/>.</summary>
    bool CanAffordGemPrice(int gems);
}
