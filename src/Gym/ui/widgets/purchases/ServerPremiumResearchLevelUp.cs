using Tarvolin.Server;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>
/// The premium research level-up on the game server: one <see cref="CallLevelUpPremium"/> per request (a
/// fresh call each time, so that two taps never share one), whose reply fills the player's data.
/// </summary>
public sealed class ServerPremiumResearchLevelUp : IPremiumResearchLevelUp
{
    private readonly CallFactory _calls;

    public ServerPremiumResearchLevelUp(CallFactory calls) => _calls = calls;

    public void LevelUp(string researchId, int serverTime, Action<bool, int> onFinished)
    {
        var call = _calls.Create<CallLevelUpPremium>();
        if (call is null)
        {
            Debug.LogError("#UI# The premium research request is not available");
            onFinished(false, NoPremiumResearchLevelUp.UNAVAILABLE);
            return;
        }
        call.templateId = researchId;
        call.time = serverTime;
        call.Call(_ => onFinished(true, 0), failed => onFinished(false, failed.errorCode));
    }
}
