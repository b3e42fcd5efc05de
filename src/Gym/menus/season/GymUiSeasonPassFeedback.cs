using Tarvolin.Menus.Season.Pass;
using Tarvolin.Progression.Season;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Season;

/// <summary>
/// The season pass's claims as the game UI shows them: a claim waits while a menu is open; each claimed step opens
/// the prize claim popup (one a step), whose closing accepts it and whose premium button opens the pass offer; the gems,
/// which the server has already credited, show as the gem burst alone. A scene without the popup collects the step at once.
/// </summary>
public sealed class GymUiSeasonPassFeedback(GymUISystem? uiSystem, Func<SeasonPassPrizeClaimPopup?> popup, Action? showOffer = null) : ISeasonPassFeedback
{
    public bool IsMenuVisible => uiSystem?.HasMenuVisible ?? false;

    public void ShowPrizeClaim(int stepIndex, bool showFree, bool showPremium, Action onAccept, Action onClose)
    {
        Debug.Log("#Season# Season pass step " + stepIndex + " collected (free " + showFree + ", premium " + showPremium + ")");
        if (uiSystem is null || popup() is not { } claim)
        {
            onAccept();
            onClose();
            return;
        }
        if (!claim.IsInitialized) claim.Initialize();
        claim.onBuyPremium ??= showOffer;
        claim.SetPrizes(stepIndex, showFree, showPremium, onAccept, onClose);
        uiSystem.ShowMenu(claim, hidePrevious: true);
    }

    // The server credited the gems with its reply; the pass shows them with the burst alone, no gems fly.
    public void ShowGemsBurst(int gems) => uiSystem?.Effects?.ShowGemsExplosion();
}
