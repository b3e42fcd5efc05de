using Tarvolin.Gym.Gameplay.Neighbours;

namespace Tarvolin.Progression.Elites;

/// <summary>
/// The progression features as far as they exist: the elite athletes. Every other feature the gameplay starts and
/// ticks (research, season, boosters, competition, season pass and sale) is still neutral here.
/// </summary>
public sealed class EliteProgressionFeatures : IProgressionFeatures
{
    private readonly EliteSystem _elites;

    public EliteProgressionFeatures(EliteSystem elites) => _elites = elites;

    public void InitElite() => _elites.InitElite();

    public void TickElite(float deltaTime) => _elites.TickElite(deltaTime);

    public void InitPremiumResearch() { }
    public void RefreshPremiumResearch() { }
    public void InitCameraSeasonEffects() { }
    public void InitBoosters() { }
    public void TickBoosters(float deltaTime) { }
    public void InitCompetition() { }
    public void InitSeasonPass() { }
    public void TickSeasonPass() { }
    public void DisposeSeasonPass() { }
    public void InitSeasonSale() { }
    public void TickSeasonSale(float deltaTime) { }
}
