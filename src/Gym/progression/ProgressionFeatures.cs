using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Progression.Boosters;
using Tarvolin.Progression.Elites;

namespace Tarvolin.Progression;

/// <summary>
/// The progression features as far as they exist: the elite athletes and the video boosters. Every other feature the
/// gameplay starts and ticks (research, season, competition, season pass and sale) is still neutral here.
/// </summary>
public sealed class ProgressionFeatures : IProgressionFeatures
{
    private readonly EliteSystem _elites;
    private readonly BoostersSystem? _boosters;

    public ProgressionFeatures(EliteSystem elites, BoostersSystem? boosters = null)
    {
        _elites = elites;
        _boosters = boosters;
    }

    public void InitElite() => _elites.InitElite();

    public void TickElite(float deltaTime) => _elites.TickElite(deltaTime);

    public void InitBoosters() => _boosters?.Init();

    public void TickBoosters(float deltaTime) => _boosters?.Tick(deltaTime);

    public void InitPremiumResearch() { }
    public void RefreshPremiumResearch() { }
    public void InitCameraSeasonEffects() { }
    public void InitCompetition() { }
    public void InitSeasonPass() { }
    public void TickSeasonPass() { }
    public void DisposeSeasonPass() { }
    public void InitSeasonSale() { }
    public void TickSeasonSale(float deltaTime) { }
}
