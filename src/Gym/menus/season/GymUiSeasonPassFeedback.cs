using System.Numerics;
using Tarvolin.Progression.Season;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Season;

/// <summary>
/// The season pass's claims as the game UI shows them: a claim waits while a menu is open; each collected step is
/// logged and its gems, which the server has already credited, fly from the screen's centre to the header's counter.
/// The claim popup of its own is not built yet, so a step is collected and closed at once.
/// </summary>
public sealed class GymUiSeasonPassFeedback(GymUISystem? uiSystem) : ISeasonPassFeedback
{
    private static readonly Vector2 SCREEN_CENTRE = new(540f, 960f);

    public bool IsMenuVisible => uiSystem?.HasMenuVisible ?? false;

    public void ShowPrizeClaim(int stepIndex, bool showFree, bool showPremium, Action onAccept, Action onClose)
    {
        Debug.Log("#Season# Season pass step " + stepIndex + " collected (free " + showFree + ", premium " + showPremium + ")");
        onAccept();
        onClose();
    }

    public void ShowGemsBurst(int gems) => uiSystem?.Effects?.AddGemsAnimated(gems, SCREEN_CENTRE, 0f);
}
