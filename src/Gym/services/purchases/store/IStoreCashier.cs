namespace Tarvolin.Services.Purchases.Store;

/// <summary>Asks whether a product is bought: the window's Buy/Cancel dialog, or a queue of outcomes headless.</summary>
public interface IStoreCashier
{
    /// <summary>Calls <paramref name="answer"/> once with the outcome, or never for <see cref="StoreOutcome.NoAnswer"/>.</summary>
    void Ask(NativeInApp product, Action<StoreOutcome> answer);
}
