using System.Numerics;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Competitions;

/// <summary>The competitions' screen side: the claim's gem effects and the results menu, through the game UI system.</summary>
public sealed class GymUiCompetitionFeedback(GymUISystem? uiSystem) : ICompetitionClaimEffects, ICompetitionResultsMenu
{
    public const float GEMS_FLY_DELAY = 0.25f;

    /// <summary>The burst and the gems flying into the counter; the wallet already holds them.</summary>
    public void AnimateGems(int amount)
    {
        uiSystem?.Effects?.ShowGemsExplosion();
        uiSystem?.Effects?.AddGemsAnimated(amount, Vector2.Zero, GEMS_FLY_DELAY);
    }

    public void ShowResultsMenu(Action onHidden)
    {
        if (uiSystem is null) onHidden();
        else uiSystem.ShowCompetitionResultsMenu(null, onHidden);
    }
}
