using Platform.Scenes;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Tutorial.Runner;

/// <summary>What the action kinds do to the game outside the overlay: money, spawning, menus, the review question.</summary>
public interface ITutorialGameActions
{
    double GetMoney(string gymId);

    void AddMoney(string gymId, double amount);

    double GetCampaignCost(MarketingType kind);

    /// <summary>Every vending machine offers its money pickup at once.</summary>
    void FillVendingMachines();

    void ShowSeasonInfoPopup(Action onClosed);

    void SetPeopleSpawning(bool enabled);

    void SetBikeSpawning(bool enabled);

    void ShowMainMenu();

    void HideMainMenu();

    void ShowHeader();

    void HideHeader();

    void HideCurrentMenu();

    void AskForReview(Action onAnswered);

    /// <summary>One customer of the gym on its street's tutorial path; its visual object, or null when none could be made.</summary>
    SceneObject? SpawnPerson(string gymId);
}
