namespace Tarvolin.Template;

/// <summary>The premium currency and the premium price of waiting time, as the building engine prices them.</summary>
public interface IChestPricing
{
    /// <summary>The id of the premium resource, empty when none is defined.</summary>
    string PremiumResourceId { get; }

    /// <summary>The premium price of that many seconds of waiting; 0 for a negative number.</summary>
    int PriceOfSeconds(int seconds);
}
