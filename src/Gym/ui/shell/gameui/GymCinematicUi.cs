using Tarvolin.Gym.Evolution.Animation;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>The game UI system as the evolution cinematic hides and restores it.</summary>
public sealed class GymCinematicUi : ICinematicUi
{
    private readonly GymUISystem _uiSystem;

    public GymCinematicUi(GymUISystem uiSystem) => _uiSystem = uiSystem;

    public void HideAllUI()
    {
        _uiSystem.HideAllMenus();
        _uiSystem.HideMainMenu();
        _uiSystem.HideHeader();
    }

    public void ShowHomeScreenAndHeader()
    {
        _uiSystem.ShowMainMenu();
        _uiSystem.ShowHeader();
    }
}
