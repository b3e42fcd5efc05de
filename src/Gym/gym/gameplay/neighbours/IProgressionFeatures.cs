namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>
/// The progression features as the gameplay system starts and ticks them: premium research, season and its camera
/// effects, boosters, competition, elites, the season pass and the season sale.
/// </summary>
public interface IProgressionFeatures
{
    void InitPremiumResearch();

    /// <summary>Applies every owned research again (after the gyms are set up).</summary>
    void RefreshPremiumResearch();

    void InitCameraSeasonEffects();

    void InitBoosters();

    void TickBoosters(float deltaTime);

    void InitCompetition();

    void InitElite();

    void TickElite(float deltaTime);

    void InitSeasonPass();

    void TickSeasonPass();

    void DisposeSeasonPass();

    void InitSeasonSale();

    void TickSeasonSale(float deltaTime);
}
