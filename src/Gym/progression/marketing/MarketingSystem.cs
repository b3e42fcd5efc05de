using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.People.Street;

namespace Tarvolin.Progression.Marketing;

/// <summary>
/// The marketing campaigns: the end time and kind of the running campaign on the server clock, its price, its
/// factor on the streets' rates and its progress, and the parking's bike campaign with its cooldown. A paid start
/// spends the price; every start publishes <see cref="CampaignPurchasedEvent"/>. The clock is kept in the save's
/// marketing section, so a campaign goes on while the game is closed and ends by itself.
/// </summary>
public sealed class MarketingSystem : IMarketingCampaigns, IStreetMarketing, IGymSubsystem, ISaveSection
{
    private readonly GymGameStaticModel _staticModel;
    private readonly CurrencySystem _currency;
    private readonly Func<GymGeneralModel?> _general;
    private readonly Func<int> _now;
    private readonly IMessageBus? _messageBus;
    private MarketingModel _model = new();

    public MarketingSystem(GymGameStaticModel staticModel, CurrencySystem currency, Func<GymGeneralModel?> general, Func<int> now, IMessageBus? messageBus = null)
    {
        _staticModel = staticModel;
        _currency = currency;
        _general = general;
        _now = now;
        _messageBus = messageBus;
    }

    public MarketingModel Model => _model;

    public int FinishMarketingTimestamp => _model.finishMarketingTimestamp;

    public void Init() { }

    public void Tick(float deltaTime) { }

    /// <summary>
    /// A new model with the saved clock. A campaign whose end has passed stays over; one still running resumes with
    /// the time it has left. A saved clock that no record explains (a kind without a record, or more time left than
    /// the kind lasts, as a device clock set back would leave) is mended and logged rather than trusted.
    /// </summary>
    public void Load(MarketingSaveModel? save)
    {
        save ??= new MarketingSaveModel();
        _model = new MarketingModel
        {
            finishBikeCampaignTimestamp = save.finishBikeCampaignTimestamp,
            finishCooldownBikeCampaignTimestamp = save.finishCooldownBikeCampaignTimestamp,
            finishMarketingTimestamp = save.finishMarketingTimestamp,
            lastMarketingId = save.lastMarketingId,
        };
        var now = _now();
        if (_model.finishMarketingTimestamp > now)
        {
            var record = _model.lastMarketingId == MarketingType.BIKES ? null : _staticModel.GetMarketingStaticModel(_model.lastMarketingId);
            if (record is null)
            {
                Debug.LogError("#Marketing# The saved campaign " + _model.lastMarketingId + " has no record; it is dropped");
                _model.finishMarketingTimestamp = 0;
            }
            else if (_model.finishMarketingTimestamp - now > record.duration)
            {
                Debug.LogError("#Marketing# The saved campaign " + record.id + " ends after its duration; it is cut to it");
                _model.finishMarketingTimestamp = now + record.duration;
            }
        }
        if (_staticModel.GetMarketingStaticModel(MarketingType.BIKES) is { } bikes)
        {
            if (_model.finishBikeCampaignTimestamp - now > bikes.duration)
            {
                Debug.LogError("#Marketing# The saved bike campaign ends after its duration; it is cut to it");
                _model.finishBikeCampaignTimestamp = now + bikes.duration;
            }
            var cooldownEnd = Math.Max(_model.finishBikeCampaignTimestamp, now) + bikes.cooldown;
            if (_model.finishCooldownBikeCampaignTimestamp > cooldownEnd) _model.finishCooldownBikeCampaignTimestamp = cooldownEnd;
        }
    }

    public MarketingSaveModel Save() => new()
    {
        finishBikeCampaignTimestamp = _model.finishBikeCampaignTimestamp,
        finishCooldownBikeCampaignTimestamp = _model.finishCooldownBikeCampaignTimestamp,
        finishMarketingTimestamp = _model.finishMarketingTimestamp,
        lastMarketingId = _model.lastMarketingId,
    };

    void ISaveSection.Load(NeighbourSaveRecords records) => Load(records.marketingModel);

    void ISaveSection.Save(NeighbourSaveRecords records) => records.marketingModel = Save();

    /// <summary>The record of the running campaign; null while none runs.</summary>
    public MarketingStaticModel? GetActiveMarketingModel() => IsCampaignActive ? _staticModel.GetMarketingStaticModel(_model.lastMarketingId) : null;

    public MarketingStaticModel? GetMarketingCampaignStaticModel(MarketingType kind) => _staticModel.GetMarketingStaticModel(kind);

    public int GetMarketingCampaignCooldown(MarketingType kind) => _staticModel.GetMarketingStaticModel(kind)?.cooldown ?? 0;

    /// <summary>The bike factor of the main gym's street: the bike campaign's while it runs, else 1.</summary>
    public float GetCurrentBikeExtraPeople(string gymId) =>
        gymId == GymGeneralModel.MAIN_GYM_ID && IsBikeCampaignActive ? GetMarketingCampaignExtraPeople(MarketingType.BIKES) : 1f;

    public bool IsCampaignActive => _now() < _model.finishMarketingTimestamp;

    public MarketingType ActiveCampaign => IsCampaignActive ? _model.lastMarketingId : MarketingType.NONE;

    public double GetCampaignCost(MarketingType kind) =>
        (_general()?.GetTotalProductionPerSecondOnGym(GymGeneralModel.MAIN_GYM_ID) ?? 0d) * (_staticModel.GetMarketingStaticModel(kind)?.cost_factor ?? 0f);

    public int GetMarketingCampaignDuration(MarketingType kind) => _staticModel.GetMarketingStaticModel(kind)?.duration ?? 0;

    public float GetMarketingCampaignExtraPeople(MarketingType kind) => (_staticModel.GetMarketingStaticModel(kind)?.extra_people ?? 0f) + 1f;

    /// <summary>The factor of the main gym's street: the running kind's, else 1.</summary>
    public float GetCurrentExtraPeople(string gymId) =>
        gymId == GymGeneralModel.MAIN_GYM_ID && IsCampaignActive ? GetMarketingCampaignExtraPeople(_model.lastMarketingId) : 1f;

    public int GetMarketingCampaignTimeLeft() => Math.Max(0, _model.finishMarketingTimestamp - _now());

    public float GetMarketingCampaignProgress()
    {
        var left = GetMarketingCampaignTimeLeft();
        var duration = GetMarketingCampaignDuration(_model.lastMarketingId);
        return left <= 0 || duration <= 0 ? 0f : (duration - left) / (float)duration;
    }

    public bool IsBikeCampaignActive => _now() < _model.finishBikeCampaignTimestamp;

    public bool IsBikeCampaignCooldownActive => _now() < _model.finishCooldownBikeCampaignTimestamp;

    public int GetBikeCampaignTimeLeft() => Math.Max(0, _model.finishBikeCampaignTimestamp - _now());

    public int GetBikeCampaignCooldownTimeLeft() => Math.Max(0, _model.finishCooldownBikeCampaignTimestamp - _now());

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
            ? _model.finishCooldownBikeCampaignTimestamp < now && _model.finishBikeCampaignTimestamp < now
            : _model.finishMarketingTimestamp < now;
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
            _model.finishBikeCampaignTimestamp = now + GetMarketingCampaignDuration(kind);
            _model.finishCooldownBikeCampaignTimestamp = _model.finishBikeCampaignTimestamp + (_staticModel.GetMarketingStaticModel(kind)?.cooldown ?? 0);
        }
        else
        {
            _model.finishMarketingTimestamp = now + GetMarketingCampaignDuration(kind);
            _model.lastMarketingId = kind;
        }
        _messageBus?.Notify(new CampaignPurchasedEvent());
    }
}
