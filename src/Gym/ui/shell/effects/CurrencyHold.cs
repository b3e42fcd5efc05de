namespace Tarvolin.UI.Shell.Effects;

/// <summary>
/// An amount already in the wallet that a counter of the top bar does not show yet, because its coins are still
/// flying there. <see cref="Remaining"/> falls to 0 as the counter counts it in.
/// </summary>
public sealed class CurrencyHold
{
    internal CurrencyHold(string key, double amount)
    {
        Key = key;
        Amount = amount;
        Remaining = amount;
    }

    /// <summary>The counter it belongs to: a gym id for money, <see cref="CurrencyDisplayHolds.GEMS"/> for gems.</summary>
    public string Key { get; }

    public double Amount { get; }

    public double Remaining { get; internal set; }

    public bool IsReleased { get; internal set; }
}
