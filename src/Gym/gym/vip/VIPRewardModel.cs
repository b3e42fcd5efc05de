namespace Tarvolin.Gym.VIP;

/// <summary>One VIP visit's reward.</summary>
public sealed class VIPRewardModel
{
    public enum eRewardType
    {
        NONE = 0,
        MONEY = 1,
        GEMS = 2,
        MONEY_FROM_MISSING_GEMS = 3,
    }

    public eRewardType rewardType;
    /// <summary>0 until the server answers.</summary>
    public int rewardGems;
    /// <summary>Set when the money reward is computed.</summary>
    public double rewardMoney;
    /// <summary>Seconds of the gym's production the money reward is worth.</summary>
    public float moneyMultiplier = 1f;
}
