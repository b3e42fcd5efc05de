using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using static Tarvolin.Gym.Configuration.PremiumResearchStaticModel;

namespace Tarvolin.Progression.Research;

/// <summary>
/// Turns the premium researches the player owns (the server's data) into the multipliers and flags of
/// <see cref="PremiumResearchRuntimeModel"/>. Applying again overwrites; nothing goes back to its start
/// value when a research leaves the server data. The no-ads, manager, statue and season-pass states the
/// game decides are read from the owned table itself; their flags here only mirror it.
/// </summary>
public sealed class PremiumResearchController : IPremiumResearchEffects, IPremiumResearchRefresh
{
    private readonly GymGameDynamicModel _dynamicModel;
    private readonly GymGameStaticModel _staticModel;
    private readonly PremiumResearchRuntimeModel _runtime;
    // The main gym's view of a generator, refreshed when its pace changes (generator id, gym id).
    private readonly Action<string, string> _refreshGeneratorVisual;

    public PremiumResearchController(GymGameDynamicModel dynamicModel, GymGameStaticModel staticModel, PremiumResearchRuntimeModel runtime,
        Action<string, string>? refreshGeneratorVisual = null)
    {
        _dynamicModel = dynamicModel;
        _staticModel = staticModel;
        _runtime = runtime;
        _refreshGeneratorVisual = refreshGeneratorVisual ?? (static (_, _) => { });
    }

    /// <summary>Applies every owned research, in the order of the owned table.</summary>
    public void RefreshAll()
    {
        foreach (var id in _dynamicModel.premiumResearches.Keys.ToList()) RefreshResearch(id);
    }

    /// <summary>Applies one owned research; an id not owned, without a record or without an effect is logged and skipped.</summary>
    public void RefreshResearch(string id)
    {
        if (_dynamicModel.GetPremiumResearch(id) is not { } owned)
        {
            Debug.LogError("Research with id " + id + " not found in dynamic data");
            return;
        }
        if (_staticModel.GetResearch(owned.templateId) is not { } research)
        {
            Debug.LogError("Research static is null for ID " + id);
            return;
        }
        if (owned.level < 0 || owned.level > research.max_level)
        {
            // A level the research does not have would multiply its bonus past what the data allows.
            int clamped = Math.Clamp(owned.level, 0, Math.Max(research.max_level, 0));
            Debug.LogError("premiumResearches." + id + ".level out of range: " + owned.level + "; taken as " + clamped);
            owned.level = clamped;
        }
        if (!Apply(research, owned.level))
            Debug.LogError("Applicator not found for dynamic research " + id + " with type " + research.type);
    }

    // The products are single precision, as the bonus is.
    private bool Apply(PremiumResearchStaticModel research, int level)
    {
        float bonus = research.bonus_per_level * level;
        switch (research.type)
        {
            case eResearchType.SHOP_SPEED_MULT:
                if (1f - bonus <= 0f) Debug.LogError("Setting shop speed below 0, this is an error");
                else
                {
                    _runtime.speedMultipliers[research.shop] = 1f - bonus;
                    // The machines show their new pace at once.
                    _refreshGeneratorVisual(research.shop, GymGeneralModel.MAIN_GYM_ID);
                }
                return true;
            case eResearchType.SHOP_COST_MULT: _runtime.costMultipliers[research.shop] = 1f - bonus; return true;
            case eResearchType.SHOP_BENEFITS_MULT: _runtime.benefitMultipliers[research.shop] = bonus; return true;
            case eResearchType.SALARY_COST_MULT: _runtime.salaryReduction = 1f - bonus; return true;
            case eResearchType.CASHIER_COST_MULT: _runtime.cashierCostMultiplier = 1f - bonus; return true;
            case eResearchType.EVOLUTION_MULT: _runtime.evolutionMultiplier = 1f + bonus; return true;
            case eResearchType.VIP_REWARD_BONUS_MULT: _runtime.rewardVipMultiplier = 1f + bonus; return true;
            case eResearchType.MONEY_VAN_MULT: _runtime.moneyVanMultiplier = 1f + bonus; return true;
            case eResearchType.GOLDEN_STATUE: _runtime.qualitySeal = true; return true;
            case eResearchType.CLIENTS_SPEED: _runtime.peopleSpeedMultiplier = 1f + bonus; return true;
            case eResearchType.CASHIER_SPEED_MULT: _runtime.cashierSpeedMutliplier = 1f + bonus; return true;
            case eResearchType.FAMILY_MULT: _runtime.probailityTwoPeopleInside = bonus; return true;
            case eResearchType.MAX_VIDEO_POWER_UP: _runtime.maxVideoPowerUp = (int)MathF.Floor(bonus); return true;
            case eResearchType.GENERAL_MANAGER: _runtime.generalManagerAvaiable = true; return true;
            case eResearchType.ADS_DISABLE: _runtime.adsDisabled = true; return true;
            // The premium pass is decided from the owned table; its research sets nothing.
            case eResearchType.PREMIUM_SEASON: return true;
            default:
                return false;
        }
    }
}
