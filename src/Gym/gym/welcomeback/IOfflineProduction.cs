namespace Tarvolin.Gym.WelcomeBack;

/// <summary>The gyms' earnings while the game was closed, as the welcome back simulates and pays them (the gym system).</summary>
public interface IOfflineProduction
{
    /// <summary>The gym's pending money plus what it earned between two server times.</summary>
    double SimulateGymProduction(int startTimestamp, int endTimestamp, string gymId);

    /// <summary>Adds a positive amount to the gym's money and clears its pending money, which the amount already holds.</summary>
    void PayOfflineEarnings(double amount, string gymId);

    /// <summary>Clears the gym's pending money once its offline earnings were paid some other way (the flying coins).</summary>
    void ClearPendingMoney(string gymId);
}
