using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;

namespace Tarvolin.Progression.Marketing;

/// <summary>
/// The least of the marketing campaigns the office needs: the end time and kind of the running campaign on the
/// server clock, its price, its factor and its progress, and the parking's bike campaign with its cooldown.
/// A paid start spends the price; every start publishes
/// <see cref="CampaignPurchasedEvent"/>.
/// </summary>
public sealed class MarketingSystem : IMarketingCampaigns
{
    private readonly GymGameStaticModel _staticModel;
    private readonly CurrencySystem _currency;
    private readonly Func<GymGeneralModel?> _general;
    private readonly Func<int> _now;
    private readonly IMessageBus? _messageBus;
    private int _finishMarketingTimestamp;
    private int _finishBikeCampaignTimestamp;
    private int _finishCooldownBikeCampaignTimestamp;
    private MarketingType _lastMarketingId = MarketingType.NONE;

    public MarketingSystem(GymGameStaticModel staticModel, CurrencySystem currency, Func<GymGeneralModel?> general, Func<int> now, IMessageBus? messageBus = null)
    {
        _staticModel = staticModel;
        _currency = currency;
        _general = general;
        _now = now;
        _messageBus = messageBus;
    }

    public bool IsCampaignActive => _now() < _finishMarketingTimestamp;

    public MarketingType ActiveCampaign => IsCampaignActive ? _lastMarketingId : MarketingType.NONE;

    public double GetCampaignCost(MarketingType kind) =>
        (_general()?.GetTotalProductionPerSecondOnGym(GymGeneralModel.MAIN_GYM_ID) ?? 0d) * (_staticModel.GetMarketingStaticModel(kind)?.cost_factor ?? 0f);

    public int GetMarketingCampaignDuration(MarketingType kind) => _staticModel.GetMarketingStaticModel(kind)?.duration ?? 0;

    public float GetMarketingCampaignExtraPeople(MarketingType kind) => (_staticModel.GetMarketingStaticModel(kind)?.extra_people ?? 0f) + 1f;

    /// <summary>The factor of the main gym's street: the running kind's, else 1.</summary>
    public float GetCurrentExtraPeople(string gymId) =>
        gymId == GymGeneralModel.MAIN_GYM_ID && IsCampaignActive ? GetMarketingCampaignExtraPeople(_lastMarketingId) : 1f;

    public int GetMarketingCampaignTimeLeft() => Math.Max(0, _finishMarketingTimestamp - _now());

    public float GetMarketingCampaignProgress()
    {
        var left = GetMarketingCampaignTimeLeft();
        var duration = GetMarketingCampaignDuration(_lastMarketingId);
        return left <= 0 || duration <= 0 ? 0f : (duration - left) / (float)duration;
    }

    public bool IsBikeCampaignActive => _now() < _finishBikeCampaignTimestamp;

    public bool IsBikeCampaignCooldownActive => _now() < _finishCooldownBikeCampaignTimestamp;

    public int GetBikeCampaignTimeLeft() => Math.Max(0, _finishBikeCampaignTimestamp - _now());

    public int GetBikeCampaignCooldownTimeLeft() => Math.Max(0, _finishCooldownBikeCampaignTimestamp - _now());

    public float GetBikeCampaignProgress()
    {
        var left = GetBikeCampaignTimeLeft();
        var duration = GetMarketingCampaignDuration(MarketingType.BIKES);
        return left <= 0 || duration <= 0 ? 0f : (duration - left) / (float)duration;
    }

    /// <summary>No campaign of the kind's slot runs (for bikes: nor its cooldown) and, unless a video pays, the money covers it.</summary>
    public bool CouldStartCampaign(MarketingType kind, bool usingVideo)
    {
        if (kind == MarketingType.NONE || _staticModel.GetMarketingStaticModel(kind) is null) return false;
        var now = _now();
        var free = kind == MarketingType.BIKES
            ? _finishCooldownBikeCampaignTimestamp < now && _finishBikeCampaignTimestamp < now
            : _finishMarketingTimestamp < now;
        return free && (usingVideo || _currency.CanAffordMoneyPrice(GetCampaignCost(kind), GymGeneralModel.MAIN_GYM_ID));
    }

    public bool StartMarketingCampaign(MarketingType kind)
    {
        if (!CouldStartCampaign(kind, false)) return false;
        _currency.SpendMoney(GetCampaignCost(kind), GymGeneralModel.MAIN_GYM_ID);
        StartCampaign(kind);
        return true;
    }

    public bool StartFreeMarketingCampaign(MarketingType kind)
    {
        if (!CouldStartCampaign(kind, true)) return false;
        StartCampaign(kind);
        return true;
    }

    private void StartCampaign(MarketingType kind)
    {
        var now = _now();
        if (kind == MarketingType.BIKES)
        {
            _finishBikeCampaignTimestamp = now + GetMarketingCampaignDuration(kind);
            _finishCooldownBikeCampaignTimestamp = _finishBikeCampaignTimestamp + (_staticModel.GetMarketingStaticModel(kind)?.cooldown ?? 0);
        }
        else
        {
            _finishMarketingTimestamp = now + GetMarketingCampaignDuration(kind);
            _lastMarketingId = kind;
        }
        _messageBus?.Notify(new CampaignPurchasedEvent());
    }
}
