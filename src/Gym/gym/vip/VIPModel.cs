namespace Tarvolin.Gym.VIP;

/// <summary>One gym's VIP visitor: the current visit's reward, the wait for the next, and the billboard after a claim.</summary>
public sealed class VIPModel
{
    public VIPRewardModel? rewardModel;
    public float elapsedTimeSinceLastSpawn;
    public float nextSpawnDelay;
    /// <summary>-1 none, else billboard 1 to 3.</summary>
    public int vipAdvertisingIndex = -1;
    public float advertisingTimer;
    /// <summary>A VIP is present and claimable.</summary>
    public bool isAvailable;
    public bool enteredGym;
    public string gymId = "";
}
