using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Progression.Research;

namespace Tarvolin.Progression.Elites;

/// <summary>
/// The progression features as far as they exist: the elite athletes and the premium researches' refresh. Every other
/// feature the gameplay starts and ticks (season, boosters, competition, season pass and sale) is still neutral here.
/// </summary>
public sealed class EliteProgressionFeatures : IProgressionFeatures
{
    private readonly EliteSystem _elites;
    private readonly IPremiumResearchRefresh? _research;

    public EliteProgressionFeatures(EliteSystem elites, IPremiumResearchRefresh? research = null)
    {
        _elites = elites;
        _research = research;
    }

    public void InitElite() => _elites.InitElite();

    public void TickElite(float deltaTime) => _elites.TickElite(deltaTime);

    public void InitPremiumResearch() { }
    public void RefreshPremiumResearch() => _research?.RefreshAll();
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
