using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>
/// The systems the gym system starts, ticks and asks, each in its own slot. A feature that lands binds its system
/// under the slot's key (<c>AddKeyedSingleton&lt;IGymSubsystem&gt;(GymSideSystems.MARKETING, ...)</c>) or its
/// interface; an empty slot holds a neutral stand-in.
/// </summary>
public sealed class GymSideSystems
{
    public const string MARKETING = "MarketingSystem";
    public const string QUESTS = "QuestController";
    public const string STREET = "StreetSystem";
    public const string VENDING_MACHINES = "VendingMachineSystem";
    public const string STATUES = "StatueSystem";
    public const string SEASON_BOOSTER = "SeasonBoosterController";
    public const string ENTRY = "EntrySystem";
    public const string ANALYTICS = "GymAnalytics";

    private static readonly NoGymSubsystem NONE = new();

    public IGymSubsystem Marketing { get; init; } = NONE;
    public IGymSubsystem Quests { get; init; } = NONE;
    public IGymSubsystem Street { get; init; } = NONE;
    public IGymSubsystem VendingMachines { get; init; } = NONE;
    public IGymSubsystem Statues { get; init; } = NONE;
    public IGymSubsystem SeasonBooster { get; init; } = NONE;
    public IGymSubsystem Entry { get; init; } = NONE;
    /// <summary>Its <see cref="IGymSubsystem.Init"/> subscribes the game's analytics to the gym events.</summary>
    public IGymSubsystem Analytics { get; init; } = NONE;
    /// <summary>The vending machines' rebuild on the main gym's spots; none while the vending machines are absent.</summary>
    public Func<IVendingMachineSpots?> VendingMachineSpots { get; init; } = static () => null;
    /// <summary>The gym's VIP billboard index (-1 none, else 1 to 3); -1 while the VIP visitors are absent.</summary>
    public Func<string, int> VIPAdvertisingIndex { get; init; } = static _ => -1;
    public IQuestProgress? QuestProgress { get; init; }
    public IWalkableGraph? WalkableGraph { get; init; }
    public IReviewRequest? Review { get; init; }
    public ITutorialSystem? Tutorial { get; init; }
    public ICustomerPlacement Customers { get; init; } = new NoCustomerPlacement();
    /// <summary>The end of the marketing campaign (server time); 0 while the marketing feature is absent.</summary>
    public Func<int> FinishMarketingTimestamp { get; init; } = static () => 0;
}
