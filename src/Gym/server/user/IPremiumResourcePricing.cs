namespace Tarvolin.Server;

/// <summary>
/// The premium-currency price of an amount of a resource, as the building engine's resources
/// warehouse computes it; the user controller's premium conversion asks it.
/// </summary>
public interface IPremiumResourcePricing
{
    /// <summary>The price in premium currency, or a negative number when the amount cannot be bought.</summary>
    int GetPremiumForResource(string resourceName, int amount);
}
