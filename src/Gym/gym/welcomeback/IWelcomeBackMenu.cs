namespace Tarvolin.Gym.WelcomeBack;

/// <summary>
/// The welcome-back menu as the start-up step hands over to it: shown with the absence and both gyms'
/// amounts; it collects them into the money itself and reports when it was shown and when it closed.
/// </summary>
public interface IWelcomeBackMenu
{
    void Show(int secondsAway, double money, double seasonMoney, Action onShown, Action onHidden);
}

/// <summary>Stand-in until the game menus land: collects both amounts at once (logged) as the continue button would.</summary>
public sealed class CollectingWelcomeBackMenu(IOfflineProduction production) : IWelcomeBackMenu
{
    public void Show(int secondsAway, double money, double seasonMoney, Action onShown, Action onHidden)
    {
        Debug.Log("#UI# Welcome back after " + secondsAway + " s: collecting " + money + " and " + seasonMoney + " (no menu yet)");
        onShown();
        Collect(money, Models.GymGeneralModel.MAIN_GYM_ID);
        Collect(seasonMoney, Models.GymGeneralModel.SEASON_GYM_ID);
        onHidden();
    }

    private void Collect(double amount, string gymId) => production.PayOfflineEarnings(amount, gymId);
}
