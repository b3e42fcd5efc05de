namespace Tarvolin.Gym.Currency;

/// <summary>The money record of the older single-gym save.</summary>
public sealed class OldCurrencySaveModel
{
    public double money;
    public double moneyPending;
}
