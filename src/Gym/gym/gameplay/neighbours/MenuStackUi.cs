using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>
/// The interface as the menu framework has it: the menu stack, ticked from the gameplay tick from its
/// initialisation on. The home screen, the header and the world overlays come with the game's own interface.
/// </summary>
public sealed class MenuStackUi : IGameplayUi
{
    private readonly UISystem _uiSystem;

    public MenuStackUi(UISystem uiSystem) => _uiSystem = uiSystem;

    public void Initialize()
    {
        _uiSystem.tickFromFrame = false;
        _uiSystem.Initialize();
    }

    public void Tick(float deltaTime) => _uiSystem.Tick(deltaTime);

    public void ShowHomeScreen(bool instant)
    {
    }

    public void ShowHeader()
    {
    }

    public void HideHeader()
    {
    }

    public void HideWorldOverlays()
    {
    }

    public void Dispose() => _uiSystem.Dispose();
}
