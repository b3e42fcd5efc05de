using Tarvolin.Services.Analytics;

namespace Gym.Tests.Services.Analytics;

/// <summary>The game analytics keep a resource currency's plain ASCII letters only, and refuse an id with none.</summary>
public sealed class ResourceIdTests
{
    [Theory]
    [InlineData("gems_2", "gems", true)]
    [InlineData("Soft Coins", "SoftCoins", true)]
    [InlineData("año", "ao", true)]
    [InlineData("Zz09", "Zz", true)]
    [InlineData("2_3-", "", false)]
    [InlineData("ñ", "", false)]
    [InlineData("", "", false)]
    [InlineData(null, "", false)]
    public void Only_ascii_letters_count(string? id, string cleaned, bool valid)
    {
        Assert.Equal(cleaned, GameAnalyticsProvider.ValidResource(id));
        Assert.Equal(valid, GameAnalyticsProvider.IsValidResource(id));
    }
}
