using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>The home screen's evolution block: the EVOLVE button, which opens the evolution menu.</summary>
public sealed class MainMenuEvolutionContent
{
    private readonly HomeGymMenus _menus;
    private readonly ButtonBase _evolutionButton;

    public MainMenuEvolutionContent(MenuBuilder build, UiElement parent, HomeGymMenus menus)
    {
        _menus = menus;
        _evolutionButton = HomeLayout.SideButton(build, parent, "EvolutionButton", "EVOLVE", build.Theme.Header, HomeLayout.EVOLVE_Y);
    }

    public ButtonBase EvolutionButton => _evolutionButton;

    public void Init() { }

    public void SubscribeToEvents() => _evolutionButton.onClick.AddListener(OnEvolutionButtonClicked);

    public void UnSubscribeToEvents() => _evolutionButton.onClick.RemoveListener(OnEvolutionButtonClicked);

    public void Tick() { }

    private void OnEvolutionButtonClicked() => _menus.ShowEvolutionMenu();
}
