namespace Tarvolin.Tutorial.Systems;

/// <summary>What the tutorial's start rules read and do with the menus.</summary>
public interface ITutorialMenus
{
    bool HasMenuVisible { get; }

    void HideAllMenus();

    /// <summary>The big-numbers popup was not shown yet (it is shown at most once).</summary>
    bool CanShowQuantitiesPopup { get; }

    void ShowQuantitiesPopup();
}
