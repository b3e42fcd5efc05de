using System.Numerics;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Videos;

/// <summary>The gem prize claim in the game UI system: its waiting popup, then the gem burst and flight.</summary>
public sealed class GymUiVideoPrizeFeedback(GymUISystem uiSystem) : IVideoPrizeFeedback
{
    public const float GEMS_FLY_DELAY = 0.25f;

    public void ShowWaiting() => uiSystem.ShowServerResponsePopup();

    public void HideWaiting() => uiSystem.HideServerResponsePopup(0f, null);

    /// <summary>The text key (sheet "UI") of the refusal a claim too soon or past the day's maximum shows.</summary>
    public const string REFUSED_KEY = "UI_VIDEO_PRIZE_NOT_AVAILABLE";

    public void ShowRefused() => uiSystem.ShowErrorPopup(REFUSED_KEY);

    public void ShowGems(int gems)
    {
        uiSystem.Effects?.ShowGemsExplosion();
        uiSystem.Effects?.AddGemsAnimated(gems, Vector2.Zero, GEMS_FLY_DELAY);
    }
}
