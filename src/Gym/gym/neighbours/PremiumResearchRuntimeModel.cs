namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// The multipliers of the premium researches the user owns. The research controller fills it; a
/// fresh model is neutral: cost and speed multipliers 1, benefit 0, the flags off.
/// </summary>
public sealed class PremiumResearchRuntimeModel
{
    /// <summary>Multipliers of the owned research by generator or store-area id.</summary>
    public readonly Dictionary<string, float> costMultipliers = new();
    public readonly Dictionary<string, float> benefitMultipliers = new();
    public readonly Dictionary<string, float> speedMultipliers = new();

    /// <summary>Multiplies the time-reduction prices.</summary>
    public float salaryReduction = 1f;

    /// <summary>Multiplies every area's bonification.</summary>
    public float evolutionMultiplier = 1f;

    /// <summary>Multiplies the entry desks' level-up prices.</summary>
    public float cashierCostMultiplier = 1f;

    /// <summary>Doubles every area's bonification.</summary>
    public bool qualitySeal;

    public float moneyVanMultiplier = 1f;
    public float rewardVipMultiplier = 1f;

    /// <summary>The chance that a customer brings a second one (the family research).</summary>
    public float probailityTwoPeopleInside;

    /// <summary>The customers' walking speed factor.</summary>
    public float peopleSpeedMultiplier = 1f;

    /// <summary>The entry desks' service speed factor.</summary>
    public double cashierSpeedMutliplier = 1d;

    /// <summary>Extra video power-ups the player may stack.</summary>
    public int maxVideoPowerUp;

    public bool generalManagerAvaiable;
    public bool adsDisabled;

    /// <summary>The cost multiplier of a generator or store area; 1 without entry.</summary>
    public float GetCostMultiplier(string id) => costMultipliers.GetValueOrDefault(id, 1f);

    /// <summary>The benefit added to 1 for a generator's production; 0 without entry.</summary>
    public float GetBenefitMultiplier(string id) => benefitMultipliers.GetValueOrDefault(id, 0f);

    /// <summary>The multiplier of a generator's service time; 1 without entry.</summary>
    public float GetSpeedMultiplier(string id) => speedMultipliers.GetValueOrDefault(id, 1f);
}
