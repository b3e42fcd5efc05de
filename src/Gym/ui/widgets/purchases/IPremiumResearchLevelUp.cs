namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>
/// The game server's gem-priced level of a premium research ("/Research/LevelUpPremium"): the server
/// spends the gems and raises the research in the player's data; the reply says whether it did.
/// </summary>
public interface IPremiumResearchLevelUp
{
    /// <summary>Sends the request; <paramref name="onFinished"/> gets success and the server's error code (0 on success).</summary>
    void LevelUp(string researchId, int serverTime, Action<bool, int> onFinished);
}
