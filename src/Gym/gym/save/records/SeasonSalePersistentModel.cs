namespace Tarvolin.Gym.Save;

/// <summary>A season sale bought (written with the assembly name "SeasonSale").</summary>
public sealed class SeasonSalePersistentModel
{
    public string id = "";
    public int lastPurchaseTimestamp;
}
