using System.Globalization;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Generators;

/// <summary>
/// The runtime state of one income generator of one gym: level, product step, production bonus,
/// bought time reduction and boost time, with its price and production formulas. Every value is
/// recomputed on request from the static lists.
/// </summary>
public partial class GeneratorModel
{
    protected readonly IncomeBonuses _bonuses;
    protected readonly GymModel _gymModel;
    protected readonly GeneratorStaticModel _staticModel;

    /// <summary>The key under which the gym holds the generator.</summary>
    public string id;
    /// <summary>0 = not built; 1 .. max level.</summary>
    public int level;
    /// <summary>Product of the production bonuses reached.</summary>
    public double productionMultiplier = 1d;
    /// <summary>Seconds of boost left; boosted while above 0.</summary>
    public float boostRemainingTime;
    /// <summary>Bought time-reduction levels.</summary>
    public int timeReductionLevel;
    /// <summary>The current product step, 0-based.</summary>
    public int productIndex;

    public GeneratorModel(GeneratorStaticModel staticModel, GymModel gymModel, IncomeBonuses bonuses)
    {
        _staticModel = staticModel;
        _gymModel = gymModel;
        _bonuses = bonuses;
        id = staticModel.id;
    }

    public GeneratorStaticModel StaticModel => _staticModel;
    public GymModel GymModel => _gymModel;
    public string gymId => _gymModel.id;
    public string templateId => _staticModel.id;
    public string controller => _staticModel.controller;

    public bool IsBuilt => level > 0;
    public bool CanLevelUp => level < _staticModel.max_level;
    public int MaxLevel => _staticModel.max_level;
    public int MaxQueue => _staticModel.max_queue;
    public int MinEvolutionNeeded => _staticModel.min_evolution_needed;
    public int bitId => _staticModel.id_zone;
    public double BaseValue => _staticModel.start_sell_price;
    public bool IsZone => _staticModel.is_zone;
    public bool IsClass => _staticModel.is_class;
    public bool IsRink => _staticModel.is_rink;
    public bool IsCheckout => _staticModel.is_checkout;
    public bool IsArea => IsZone || IsClass || IsRink;
    public bool IsBoosted => boostRemainingTime > 0f;

    /// <summary>Service seconds of one customer: research speed × base time / (1 + time-reduction bonus).</summary>
    public virtual double TimeToProduce =>
        _bonuses.GetSpeedMultiplier(id) * _staticModel.time_to_produce / (1f + CurrentTimeReductionBonus);

    /// <summary>The bought time-reduction bonus, its level clamped into the bonus table; 0 before the first.</summary>
    public virtual float CurrentTimeReductionBonus
    {
        get
        {
            var bonuses = _staticModel.timeReductionBonus;
            if (timeReductionLevel < 1 || bonuses.Length == 0) return 0f;
            return bonuses[Math.Min(timeReductionLevel, bonuses.Length) - 1];
        }
    }

    public float ClientProcessDuration => (float)TimeToProduce;

    /// <summary>The price of going from <paramref name="fromLevel"/> to the next level; the build price at level 0.</summary>
    public virtual double GetLevelUpPriceForLevel(int fromLevel)
    {
        if (fromLevel <= 0) return _staticModel.build_cost;
        return _gymModel.costMultiplier * _bonuses.GetCostMultiplier(id) * _staticModel.base_cost
            * Math.Pow(1d + _staticModel.grow_cost, fromLevel - 1);
    }

    public double GetLevelUpPrice() => GetLevelUpPriceForLevel(level);

    /// <summary>Money one customer yields at a level, before bonuses; 0 unbuilt.</summary>
    public double GetCurrentProductionForLevel(int atLevel)
    {
        if (atLevel <= 0) return 0d;
        return (1d + _bonuses.GetBenefitMultiplier(id)) * _staticModel.start_sell_price
            * (1d + _staticModel.grow_production * (atLevel - 1));
    }

    public int MaxTimeReductionLevel => _staticModel.timeReductionPrice.Length;
    public bool CanLevelUpTimeReduction => timeReductionLevel < MaxTimeReductionLevel;

    /// <summary>The next time-reduction level's price × the research salary reduction; no price past the last level.</summary>
    public double NextLevelTimeReductionCost =>
        CanLevelUpTimeReduction && timeReductionLevel >= 0
            ? _staticModel.timeReductionPrice[timeReductionLevel] * (_bonuses.Research?.salaryReduction ?? 1f)
            : double.MaxValue;

    public float TimeReductionLevelsProgress => MaxTimeReductionLevel == 0 ? 1f : (float)timeReductionLevel / MaxTimeReductionLevel;

    public float LevelProgress => _staticModel.max_level == 0 ? 1f : (float)level / _staticModel.max_level;

    /// <summary>The saved form; kinds that save more override it.</summary>
    public virtual GeneratorSaveModel Save() => Fill(new GeneratorSaveModel());

    /// <summary>Takes level, time reduction and product step from the record (the multiplier comes back from the level).</summary>
    public virtual void Load(GeneratorSaveModel record)
    {
        level = record.level;
        timeReductionLevel = record.timeReductionLevel;
        productIndex = record.productIndex;
    }

    protected T Fill<T>(T record) where T : GeneratorSaveModel
    {
        record.templateId = _staticModel.id;
        record.level = level;
        record.timeReductionLevel = timeReductionLevel;
        record.productIndex = productIndex;
        return record;
    }

    public string NameKey => "ZN_" + UpperId + "_NAME";
    public string DescriptionKey => "ZN_" + UpperId + "_DESCRIPTION";
    public string IconName => "icon_shop_" + _staticModel.id.ToLowerInvariant();
    public string MissingPreviousShopKey => UpperId + "_MISSING_PREVIOUS_SHOP";
    public string ProductNameKey => string.Format(CultureInfo.InvariantCulture, "{0}_NAME_{1}", UpperId, productIndex);
    public string ProductDescriptionKey => string.Format(CultureInfo.InvariantCulture, "{0}_DESCRIPTION_{1}", UpperId, productIndex);
    public string ProductIconName => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _staticModel.id.ToLowerInvariant(), productIndex);
    public string GetIconNameForProduct(int index) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", id.ToLowerInvariant(), index);
    // The misspelt "REDCUTION" is the key the localisation sheets carry.
    public string TimeReductionNameKey => UpperId + "_TIME_REDCUTION";
    public string TimeReductionDescriptionKey => UpperId + "_TIME_REDCUTION_DESCRIPTION";
    public string TimeReductionIconName => TimeReductionNameKey.ToLowerInvariant();
    public string TimeRedcutionBonusIconName => TimeReductionIconName + "_bonus";
    public string TimeReductionMissingBuildingKey => TimeReductionNameKey + "_MISSING_BUILDING";

    private string UpperId => _staticModel.id.ToUpperInvariant();
}
