/*
 * Passes the gameplay system's UI calls straight to one GymUISystem and keeps no state beyond that
 * reference.
 */
using Tarvolin.Gym.Gameplay.Neighbours;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>The game UI system as the gameplay system drives it: ticked from the gameplay tick once initialised.</summary>
public sealed class GymGameplayUi : IGameplayUi
{
    private readonly GymUISystem _uiSystem;

    public GymGameplayUi(GymUISystem uiSystem) => _uiSystem = uiSystem;

    public void Initialize()
    {
        // Cleared before initialising, so the system is already set to advance through Tick below.
        _uiSystem.tickFromFrame = false;
        _uiSystem.Initialize();
    }

    public void Tick(float deltaTime) => _uiSystem.Tick(deltaTime);

    public void ShowHomeScreen(bool instant)
    {
        if (instant) _uiSystem.ShowMainMenuInstantly();
        else _uiSystem.ShowMainMenu();
    }

    public void ShowHeader() => _uiSystem.ShowHeader();

    public void HideHeader() => _uiSystem.HideHeader();

    /// <summary>
    /// Runs HideAll on both overlay systems, unlike HideUIInstantly, which leaves them active.
    /// </summary>
    public void HideWorldOverlays() => _uiSystem.HideAllProgressWidgets();

    /// <summary>
    /// An empty key falls back to UI_ERROR_DESCRIPTION; without a label popup nothing shows.
    /// </summary>
    public void ShowError(string descriptionKey) => _uiSystem.ShowErrorPopup(descriptionKey);

    public void Dispose() => _uiSystem.Dispose();
}
