using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Generators;

/// <summary>
/// Everything outside a generator that multiplies what it earns or costs: the configuration, the
/// owned premium researches, the video power-up, the competition booster, the season boosters and
/// the statues. Each service is optional; a missing one contributes nothing.
/// </summary>
public sealed class IncomeBonuses
{
    public IncomeBonuses(IGymConfigurationProvider configuration, PremiumResearchRuntimeModel? research = null,
        IVideoPowerUpController? videoPowerUp = null, ICompetitionBoosterController? competitionBooster = null,
        ISeasonBoosterController? seasonBooster = null, IStatueSystem? statues = null)
    {
        ConfigurationProvider = configuration;
        Research = research;
        VideoPowerUp = videoPowerUp;
        CompetitionBooster = competitionBooster;
        SeasonBooster = seasonBooster;
        Statues = statues;
    }

    public IGymConfigurationProvider ConfigurationProvider { get; }
    public PremiumResearchRuntimeModel? Research { get; }
    public IVideoPowerUpController? VideoPowerUp { get; }
    public ICompetitionBoosterController? CompetitionBooster { get; }
    public ISeasonBoosterController? SeasonBooster { get; }
    public IStatueSystem? Statues { get; }

    /// <summary>The production multiplier of the video power-up (configuration).</summary>
    public int VideoPowerUpFactor => ConfigurationProvider.Configuration.videoPowerUp;

    public float GetCostMultiplier(string id) => Research?.GetCostMultiplier(id) ?? 1f;
    public float GetBenefitMultiplier(string id) => Research?.GetBenefitMultiplier(id) ?? 0f;
    public float GetSpeedMultiplier(string id) => Research?.GetSpeedMultiplier(id) ?? 1f;

    /// <summary>
    /// The product of every income bonus: research evolution multiplier, the generator's
    /// product-step multiplier, the gym's evolution and prestige multipliers, the video power-up
    /// (when active or forced), the competition booster (while it has a second left), the quality
    /// seal (× 2), the season boosters and the money statues.
    /// </summary>
    public double GetBonification(double productionMultiplier, GymModel gym, bool forceVideoBonus)
    {
        var multiplier = GetBonificationWithoutVideo(productionMultiplier, gym);
        if ((VideoPowerUp?.IsActive() ?? false) || forceVideoBonus) multiplier *= VideoPowerUpFactor;
        return multiplier;
    }

    /// <summary>
    /// The bonification with the video power-up left out whatever its state. Taken apart rather
    /// than divided out, so a configuration whose video factor is 0 still yields a number.
    /// </summary>
    public double GetBonificationWithoutVideo(double productionMultiplier, GymModel gym)
    {
        double multiplier = Research?.evolutionMultiplier ?? 1f;
        multiplier *= productionMultiplier * gym.evolutionMultiplier * gym.prestigeMultiplier;
        if (CompetitionBooster is not null && CompetitionBooster.GetBoosterTimeLeft() >= 1) multiplier *= CompetitionBooster.Multiplier;
        if (Research is { qualitySeal: true }) multiplier *= 2d;
        if (SeasonBooster is not null) multiplier *= SeasonBooster.GetBoosterMultiplier();
        if (Statues is not null) multiplier *= Statues.GetActiveStatueBonus(StatueStaticModel.eType.MONEY_MULTIPLIER);
        return multiplier;
    }
}
