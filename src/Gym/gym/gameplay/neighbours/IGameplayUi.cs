namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The game's interface as the gameplay system drives it: the menu stack, the home screen, the header, the world overlays.</summary>
public interface IGameplayUi
{
    void Initialize();

    void Tick(float deltaTime);

    void ShowHomeScreen(bool instant);

    void ShowHeader();

    void HideHeader();

    /// <summary>Hides every production-progress and class-cooldown overlay.</summary>
    void HideWorldOverlays();

    /// <summary>Tells the player something went wrong that the game plays on through (the text is a localisation key).</summary>
    void ShowError(string descriptionKey);

    void Dispose();
}
