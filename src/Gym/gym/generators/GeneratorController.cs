using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Generators;

/// <summary>
/// The behaviour every income generator shares: build and level up with the gym's money, buy time
/// reduction, and run down a boost. Kinds add their customer flow and views by overriding the
/// virtual operations; the base draws nothing and serves nobody.
/// </summary>
public class GeneratorController
{
    protected readonly GeneratorModel _model;
    protected readonly ISaveSystem? _saveSystem;
    protected readonly IBoostersSystem? _boostersSystem;
    protected readonly IMessageBus? _messageBus;
    protected IGymSystem? _gymSystem;
    protected CurrencySystem? _currencySystem;

    public GeneratorController(GeneratorModel model, IBoostersSystem? boostersSystem = null, ISaveSystem? saveSystem = null,
        IMessageBus? messageBus = null)
    {
        _model = model;
        _boostersSystem = boostersSystem;
        _saveSystem = saveSystem;
        _messageBus = messageBus;
    }

    public string Id => _model.id;

    public GeneratorModel Model => _model;

    /// <summary>Keeps the gym system and its currency, then rebuilds the production bonus from the level.</summary>
    public virtual void Init(IGymSystem gymSystem)
    {
        _gymSystem = gymSystem;
        _currencySystem = gymSystem.CurrencySystem;
        _model.RebuildLevelBonus();
    }

    /// <summary>The base runs down the boost; kinds add their customer flow.</summary>
    public virtual void Tick(float deltaTime) => RefreshBoost(deltaTime);

    /// <summary>
    /// Pays the next level and raises the level by one; false with nothing changed when the gym cannot
    /// afford it. Reaching a product step multiplies the production and saves. Returns whether the
    /// generator's visual changed. The caller keeps the level below the maximum.
    /// </summary>
    public virtual bool BuildOrLevelUp(bool changeVisuals)
    {
        if (_currencySystem is null) return false;
        var price = _model.GetLevelUpPriceForLevel(_model.level);
        if (!_currencySystem.CanAffordMoneyPrice(price, _model.gymId)) return false;
        _currencySystem.SpendMoney(price, _model.gymId);
        _model.level += 1;

        var stepIndex = _model.StaticModel.bonusAtLevel.IndexOf(_model.level);
        if (stepIndex >= 0)
        {
            if (_model.StaticModel.GetBonusType(stepIndex) == GeneratorStaticModel.eBonusType.BONUS_PRODUCTION)
            {
                _model.productionMultiplier *= _model.GetMultiplierForProduct(stepIndex);
                _model.productIndex = _model.FindProductIndexForLevel(_model.level);
                _saveSystem?.Save(false);
                return RefreshVisuals(changeVisuals);
            }
            Debug.LogError("UNKNOWN BONUS TYPE FOR ZONE " + _model.id + " at level " + _model.level);
        }
        _model.productIndex = _model.FindProductIndexForLevel(_model.level);
        return RefreshVisuals(changeVisuals);
    }

    /// <summary>Pays the area's next spot and adds it; false unless a spot can be bought and the gym can pay it.</summary>
    protected bool BuyNextSpot(AreaModel area)
    {
        if (_currencySystem is null || !area.CanBuySpot) return false;
        var price = area.GetNextSpotPrice();
        if (!_currencySystem.CanAffordMoneyPrice(price, area.gymId)) return false;
        _currencySystem.SpendMoney(price, area.gymId);
        area.spotsBought += 1;
        RefreshVisuals(true);
        return true;
    }

    /// <summary>Pays and raises the time-reduction level; false at the last level or when the gym cannot afford it.</summary>
    public virtual bool LevelUpTimeReduction()
    {
        if (_currencySystem is null || !_model.CanLevelUpTimeReduction) return false;
        var price = _model.NextLevelTimeReductionCost;
        if (!_currencySystem.CanAffordMoneyPrice(price, _model.gymId)) return false;
        _currencySystem.SpendMoney(price, _model.gymId);
        _model.timeReductionLevel += 1;
        return true;
    }

    /// <summary>The base shows nothing and returns false.</summary>
    public virtual bool RefreshVisuals(bool changeVisuals) => false;

    public virtual void SetPosition(System.Numerics.Vector3 position)
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void StartBoost(float duration)
    {
        _model.boostRemainingTime = duration;
        OnBoostStarted();
    }

    public virtual void FinishBoost()
    {
        _model.boostRemainingTime = 0f;
        OnBoostFinished();
    }

    public virtual void OnBoostStarted()
    {
    }

    public virtual void OnBoostFinished()
    {
    }

    /// <summary>Follows the gym's booster while it runs, then runs the boost down and finishes it at 0.</summary>
    public void RefreshBoost(float deltaTime)
    {
        if (_boostersSystem is null) return;
        var type = _model.IsZone ? EBoosterType.EXERCISES : _model.IsCheckout ? EBoosterType.ENTRIES : EBoosterType.NONE;
        if (_boostersSystem.IsBoosterActive(type, _model.gymId))
            _model.boostRemainingTime = _boostersSystem.GetRemainingTime(type, _model.gymId);
        if (_model.boostRemainingTime <= 0f) return;
        _model.boostRemainingTime -= deltaTime;
        if (_model.boostRemainingTime <= 0f) FinishBoost();
    }

    public void RebuildLevelBonus() => _model.RebuildLevelBonus();
}
