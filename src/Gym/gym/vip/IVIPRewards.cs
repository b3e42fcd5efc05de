namespace Tarvolin.Gym.VIP;

/// <summary>The VIP visitors as the home screen and the VIP popup use them (<see cref="VIPSystem"/>).</summary>
public interface IVIPRewards
{
    /// <summary>A visitor waits in the gym with its reward.</summary>
    bool IsVIPAvailable(string gymId);

    /// <summary>The visitor's reward is gems, more than 0.</summary>
    bool IsGemsReward(string gymId);

    int GetGemsReward(string gymId);

    /// <summary>The money reward (kept as the visitor's reward).</summary>
    double CalculateMoneyReward(string gymId);

    /// <summary>Pays the reward; <paramref name="onPaid"/> once it is paid, <paramref name="onFailed"/> when the server refused the gems.</summary>
    void ClaimVIPReward(string gymId, Action? onPaid = null, Action? onFailed = null);

    /// <summary>The visitor leaves without paying.</summary>
    void DeactivateVIP(string gymId);
}
