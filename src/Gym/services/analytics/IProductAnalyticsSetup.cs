namespace Tarvolin.Services.Analytics;

/// <summary>The product-analytics service's start as the push messaging makes it once the service's dependencies check out.</summary>
public interface IProductAnalyticsSetup
{
    /// <summary>Collection on, the sign-up method, the user id and the service's standard login event.</summary>
    void SetUp(string userId);
}
