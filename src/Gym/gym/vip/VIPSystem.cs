using System.Globalization;
using Platform.Mathematics;
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Server;

namespace Tarvolin.Gym.VIP;

/// <summary>
/// One VIP visitor at a time per gym: after a wait it arrives with a reward of money (seconds of the
/// gym's production) or gems (drawn and paid by the server), which the player claims; a claim shows a
/// billboard for <see cref="MAX_ADVERTISING_TIME"/> seconds. Ticked by the gameplay tick.
/// </summary>
public sealed class VIPSystem : IVipVisitors, IVIPRewards
{
    public const float MAX_ADVERTISING_TIME = 120f;
    public const string DEFAULT_RECORD = "VIP";
    /// <summary>The resource event of a gem claim: its category and item.</summary>
    public const string GEMS_EVENT_CATEGORY = "VIDEO";
    public const string GEMS_EVENT_ITEM = "VIP_CAR";
    public const string GEMS_RESOURCE = "gems";

    private readonly IGymGeneralModelSource _models;
    private readonly GymGameStaticModel _staticModel;
    private readonly CurrencySystem _currency;
    private readonly ISeasonSystem _season;
    private readonly CallFactory _callFactory;
    private readonly RandomSource _random;
    private readonly PremiumResearchRuntimeModel _research;
    private readonly IVIPNeighbours _neighbours;
    private readonly IAnalyticsProvider? _analytics;
    private readonly IVIPMoneyGain? _moneyGain;
    private readonly Dictionary<string, VIPModel> _vips = new();

    public VIPSystem(IGymGeneralModelSource models, GymGameStaticModel staticModel, CurrencySystem currency, ISeasonSystem season,
        CallFactory callFactory, RandomSource random, PremiumResearchRuntimeModel research, IVIPNeighbours neighbours,
        IAnalyticsProvider? analytics = null, IVIPMoneyGain? moneyGain = null)
    {
        _analytics = analytics;
        _moneyGain = moneyGain;
        _models = models;
        _staticModel = staticModel;
        _currency = currency;
        _season = season;
        _callFactory = callFactory;
        _random = random;
        _research = research;
        _neighbours = neighbours;
    }

    /// <summary>A fresh wait for "MAIN", and for "SEASON" when the season gym is shown.</summary>
    public void Init()
    {
        ForceDeleteVIPFromAllGyms();
        Create(GymGeneralModel.MAIN_GYM_ID);
        var main = _models.General?.mainGymModel;
        if (main is not null && _season.CanShowSeasonGym(main.evolution, main.readyToEvolve)) Create(GymGeneralModel.SEASON_GYM_ID);
    }

    public void Tick(float deltaTime)
    {
        foreach (var vip in _vips.Values)
        {
            if (!vip.isAvailable)
            {
                vip.elapsedTimeSinceLastSpawn += deltaTime;
                if (CanActivate(vip)) Activate(vip);
            }
            if (vip.vipAdvertisingIndex >= 1)
            {
                vip.advertisingTimer -= deltaTime;
                if (vip.advertisingTimer <= 0f) RemoveVIPAdvertising(vip.gymId);
            }
        }
    }

    public VIPModel? GetModel(string gymId) => _vips.GetValueOrDefault(gymId);

    public bool IsVIPAvailable(string gymId) => GetModel(gymId)?.isAvailable == true;

    public int GetVIPAdvertisingIndex(string gymId) => GetModel(gymId)?.vipAdvertisingIndex ?? -1;

    public int GetGemsReward(string gymId) => GetModel(gymId)?.rewardModel?.rewardGems ?? 0;

    public bool IsGemsReward(string gymId) =>
        GetModel(gymId)?.rewardModel is { rewardType: VIPRewardModel.eRewardType.GEMS, rewardGems: > 0 };

    /// <summary>The record for the gym's evolution, else the nearest lower one, else "VIP"; null (logged) when none.</summary>
    public VIPStaticModel? GetCurrentStaticModel(string gymId)
    {
        var evolution = _models.General?.GetGymModel(gymId)?.evolution ?? 0;
        var key = Key(gymId, evolution);
        if (_staticModel.GetVIPStaticModel(key) is { } exact) return exact;
        Debug.LogError("#VIP# No template found for " + key + ".Using the last defined one.");
        for (var step = evolution; step >= 0; step--)
        {
            if (_staticModel.GetVIPStaticModel(Key(gymId, step)) is { } lower) return lower;
        }
        Debug.LogError("#VIP# No previous template found. Trying to use the default one.");
        if (_staticModel.GetVIPStaticModel(DEFAULT_RECORD) is { } fallback) return fallback;
        Debug.LogError("#VIP# No template found for VIP car, not even the default one. WTF has happened?!");
        return null;
    }

    /// <summary>The gym's production per second (with the desks') times the visit's multiplier, kept as the reward.</summary>
    public double CalculateMoneyReward(string gymId)
    {
        var reward = (_models.General?.GetTotalProductionPerSecondOnGym(gymId) ?? 0d) + _neighbours.GetEntryRevenuePerMin(gymId) / 60d;
        if (GetModel(gymId) is not { } vip) return reward;
        reward *= vip.rewardModel?.moneyMultiplier ?? 1f;
        if (vip.rewardModel is not null) vip.rewardModel.rewardMoney = reward;
        return reward;
    }

    /// <summary>
    /// Pays the reward (gems through the server, money into the gym) and sends the VIP away with a billboard;
    /// <paramref name="onFailed"/> when the gems could not be claimed.
    /// </summary>
    public void ClaimVIPReward(string gymId, Action? onPaid = null, Action? onFailed = null)
    {
        if (GetModel(gymId) is not { } vip) return;
        if (vip.rewardModel is null)
        {
            Debug.LogError("#VIP# No VIP person found when claiming the VIP rewards");
            return;
        }
        var previous = vip.vipAdvertisingIndex;
        do vip.vipAdvertisingIndex = _random.Range(1, 4);
        while (vip.vipAdvertisingIndex == previous);
        vip.advertisingTimer = MAX_ADVERTISING_TIME;
        _neighbours.ShowAdvertising(gymId, vip.vipAdvertisingIndex);
        if (IsGemsReward(gymId))
        {
            var call = _callFactory.Create<CallClaimVIPGems>();
            if (call is null)
            {
                DeactivateVIP(gymId);
                onFailed?.Invoke();
                return;
            }
            // The gems come with the reply's "player"; a failure pays nothing.
            var gems = vip.rewardModel.rewardGems;
            call.Call(_ =>
            {
                _analytics?.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, GEMS_EVENT_CATEGORY, GEMS_EVENT_ITEM, gems, GEMS_RESOURCE));
                DeactivateVIP(gymId);
                onPaid?.Invoke();
            }, _ => { DeactivateVIP(gymId); onFailed?.Invoke(); });
            return;
        }
        var money = vip.rewardModel.rewardMoney > 0d ? vip.rewardModel.rewardMoney : CalculateMoneyReward(gymId);
        Debug.Log("#Money# Reward: " + money.ToString(CultureInfo.InvariantCulture));
        // Flown from the screen centre to the counter, which shows it as the coins arrive.
        if (_moneyGain is not null) _moneyGain.AddMoneyAnimated(money, gymId);
        else _currency.AddMoney(money, gymId);
        DeactivateVIP(gymId);
        onPaid?.Invoke();
    }

    /// <summary>The VIP leaves without (further) reward.</summary>
    public void DeactivateVIP(string gymId)
    {
        if (GetModel(gymId) is not { } vip) return;
        vip.rewardModel = null;
        vip.isAvailable = false;
        _neighbours.LeaveGym(gymId);
    }

    public void RemoveVIPAdvertising(string gymId)
    {
        if (GetModel(gymId) is not { } vip) return;
        vip.vipAdvertisingIndex = -1;
        vip.advertisingTimer = MAX_ADVERTISING_TIME;
        _neighbours.ShowAdvertising(gymId, -1);
    }

    /// <summary>The gym's VIP person leaves and its wait is forgotten; the next <see cref="Init"/> makes a fresh one.</summary>
    public void ForceDeleteVIP(string gymId)
    {
        if (!_vips.Remove(gymId)) return;
        _neighbours.DeleteVIP(gymId);
    }

    public void ForceDeleteVIPFromAllGyms()
    {
        foreach (var gymId in _vips.Keys) _neighbours.DeleteVIP(gymId);
        _vips.Clear();
    }

    private static string Key(string gymId, int evolution)
    {
        var key = "VIP_" + evolution.ToString(CultureInfo.InvariantCulture);
        return gymId == GymGeneralModel.MAIN_GYM_ID ? key : gymId + "_" + key;
    }

    private void Create(string gymId) =>
        _vips[gymId] = new VIPModel { gymId = gymId, nextSpawnDelay = GetCurrentStaticModel(gymId)?.initialSpawnDelay ?? 0f };

    private bool CanActivate(VIPModel vip) =>
        _neighbours.IsVideoAvailable() && _neighbours.IsFirstTutorialCompleted() && vip.rewardModel is null
        && vip.elapsedTimeSinceLastSpawn >= vip.nextSpawnDelay;

    private void Activate(VIPModel vip)
    {
        if (GetCurrentStaticModel(vip.gymId) is not { probabilities.Length: > 0 } record) return;
        var tier = DrawTier(record.probabilities, _random.Range(0, 100));
        var noAds = _neighbours.AdsDisabled();
        var delay = _random.Range(At(noAds ? record.minSpawnDelayNoAds : record.minSpawnDelay, tier),
            At(noAds ? record.maxSpawnDelayNoAds : record.maxSpawnDelay, tier));
        var reward = new VIPRewardModel
        {
            moneyMultiplier = _random.Range(At(record.minAmount, tier), At(record.maxAmount, tier)) * _research.rewardVipMultiplier,
        };
        reward.rewardType = record.cashProbability >= _random.Range(0, 100) ? VIPRewardModel.eRewardType.MONEY : VIPRewardModel.eRewardType.GEMS;
        Debug.Log("#VIP#VIP TIER " + tier + " Multiplier " + reward.moneyMultiplier.ToString(CultureInfo.InvariantCulture));
        if (reward.rewardType == VIPRewardModel.eRewardType.GEMS) AskGems(reward);
        vip.rewardModel = reward;
        vip.isAvailable = true;
        vip.elapsedTimeSinceLastSpawn = 0f;
        vip.nextSpawnDelay = delay;
        vip.enteredGym = false;
        _neighbours.EnterGym(vip.gymId, () => vip.enteredGym = true);
    }

    private void AskGems(VIPRewardModel reward)
    {
        var call = _callFactory.Create<CallCalculateVIPGems>();
        if (call is null)
        {
            GemsAnswered(reward, 0);
            return;
        }
        call.Call(done => GemsAnswered(reward, ((CallCalculateVIPGems)done).prizeGems), _ => GemsAnswered(reward, 0));
    }

    private static void GemsAnswered(VIPRewardModel reward, int gems)
    {
        if (gems > 0)
        {
            reward.rewardGems = gems;
            return;
        }
        reward.rewardType = VIPRewardModel.eRewardType.MONEY_FROM_MISSING_GEMS;
        reward.rewardGems = 0;
    }

    /// <summary>The first tier whose running sum of weights is above the draw; the last when none is.</summary>
    public static int DrawTier(float[] weights, float draw)
    {
        var sum = 0f;
        for (var tier = 0; tier < weights.Length; tier++)
        {
            sum += weights[tier];
            if (sum > draw) return tier;
        }
        return weights.Length - 1;
    }

    private static float At(float[] values, int tier) => values.Length == 0 ? 0f : values[Math.Min(tier, values.Length - 1)];
}
