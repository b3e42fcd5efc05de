namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>Stands in until the research request is wired: every level-up is answered as failed, spending nothing.</summary>
public sealed class NoPremiumResearchLevelUp : IPremiumResearchLevelUp
{
    /// <summary>The error code of a request that could not be sent.</summary>
    public const int UNAVAILABLE = -2;

    public void LevelUp(string researchId, int serverTime, Action<bool, int> onFinished) => onFinished(false, UNAVAILABLE);
}
