using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;

namespace Tarvolin.Progression.Marketing;

/// <summary>
/// The least of the marketing campaigns the office needs: the end time and kind of the running campaign on the
/// server clock, its price, its factor and its progress. A paid start spends the price and publishes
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

    public bool CouldStartCampaign(MarketingType kind) =>
        kind is not (MarketingType.BIKES or MarketingType.NONE) && _staticModel.GetMarketingStaticModel(kind) is not null
        && _finishMarketingTimestamp < _now() && _currency.CanAffordMoneyPrice(GetCampaignCost(kind), GymGeneralModel.MAIN_GYM_ID);

    public bool StartMarketingCampaign(MarketingType kind)
    {
        if (!CouldStartCampaign(kind)) return false;
        _currency.SpendMoney(GetCampaignCost(kind), GymGeneralModel.MAIN_GYM_ID);
        _finishMarketingTimestamp = _now() + GetMarketingCampaignDuration(kind);
        _lastMarketingId = kind;
        _messageBus?.Notify(new CampaignPurchasedEvent());
        return true;
    }
}
