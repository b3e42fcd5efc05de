using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Progression.Boosters;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Research;
using Tarvolin.Progression.SeasonSales;

namespace Tarvolin.Progression;

/// <summary>
/// The progression features as far as they exist: the elite athletes, the premium researches' refresh and the video
/// boosters and the season sales. Every other feature the gameplay starts and ticks (season, competition, season pass) is
/// still neutral here.
/// </summary>
public sealed class ProgressionFeatures : IProgressionFeatures
{
    private readonly EliteSystem _elites;
    private readonly IPremiumResearchRefresh? _research;
    private readonly BoostersSystem? _boosters;

    private readonly GymSeasonSaleSystem? _seasonSales;

    public ProgressionFeatures(EliteSystem elites, IPremiumResearchRefresh? research = null, BoostersSystem? boosters = null,
        GymSeasonSaleSystem? seasonSales = null)
    {
        _seasonSales = seasonSales;
        _elites = elites;
        _research = research;
        _boosters = boosters;
    }

    public void InitElite() => _elites.InitElite();

    public void TickElite(float deltaTime) => _elites.TickElite(deltaTime);

    public void RefreshPremiumResearch() => _research?.RefreshAll();

    public void InitBoosters() => _boosters?.Init();

    public void TickBoosters(float deltaTime) => _boosters?.Tick(deltaTime);

    public void InitPremiumResearch() { }
    public void InitCameraSeasonEffects() { }
    public void InitCompetition() { }
    public void InitSeasonPass() { }
    public void TickSeasonPass() { }
    public void DisposeSeasonPass() { }
    public void InitSeasonSale() => _seasonSales?.Init();
    public void TickSeasonSale(float deltaTime) => _seasonSales?.Tick(deltaTime);
}
