/*
 * Answers the booster widgets' questions from sets and dictionaries that a test fills directly,
 * with no clock or randomness. Making a booster available is the one call that changes later
 * answers; video, activate and dismiss are just written to the call list as text, in the order
 * they came.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;

namespace Gym.Tests.Menus.Home.Widgets;

/// <summary>Boosters whose offers, running times and records a test sets; every call from the UI is recorded.</summary>
public sealed class StubBoosterOffers : IBoosterOffers
{
    public HashSet<EBoosterType> Offerable { get; } = new();
    public HashSet<EBoosterType> Available { get; } = new();
    public Dictionary<EBoosterType, float> Remaining { get; } = new();
    public List<string> Calls { get; } = new();
    public int RewardAmount { get; set; } = 5;
    public bool IsNoAdsState { get; set; }
    /// <summary>
    /// Only ENTRIES has a record here, so asking for another type gives null until a test adds one.
    /// </summary>
    public Dictionary<EBoosterType, BoosterStaticModel> Records { get; } = new()
    {
        [EBoosterType.ENTRIES] = new BoosterStaticModel { id = "ENTRIES", min_value = 90 },
    };

    public BoosterStaticModel? GetBoosterStaticModel(EBoosterType boosterType) => Records.GetValueOrDefault(boosterType);
    public bool CanMakeBoosterAvailable(EBoosterType boosterType) => Offerable.Contains(boosterType);

    public void MakeBoosterAvailable(EBoosterType boosterType)
    {
        // Records "make BUS" for the bus, then marks it available. Offerable is left as it was, so
        // a test has to clear both sets to end an offer.
        Calls.Add("make " + boosterType);
        Available.Add(boosterType);
    }

    public bool IsBoosterAvailable(EBoosterType boosterType) => Available.Contains(boosterType);
    public int CalculateRandomRewardAmount(EBoosterType boosterType) => boosterType == EBoosterType.BUS ? RewardAmount : 0;
    public void WatchVideoForBooster(EBoosterType boosterType, int rewardAmount) => Calls.Add("video " + boosterType + " " + rewardAmount);
    public void ActivateBooster(EBoosterType boosterType, int rewardAmount) => Calls.Add("activate " + boosterType + " " + rewardAmount);
    public void DismissBooster(EBoosterType boosterType) => Calls.Add("dismiss " + boosterType);
    /// <summary>
    /// Times belong to the gym "MAIN". Another gym id, or a type without an entry, gives 0 and
    /// therefore counts as not active.
    /// </summary>
    public float GetRemainingTime(EBoosterType type, string gymId) => gymId == "MAIN" ? Remaining.GetValueOrDefault(type) : 0f;
    public bool IsBoosterActive(EBoosterType type, string gymId) => GetRemainingTime(type, gymId) > 0f;
}
