/*
 * Passes the gameplay's init, tick, refresh and dispose calls on to the progression systems handed
 * to the constructor, and keeps no state beyond those references. Only the elite system is
 * required; a call meant for another system that was not given does nothing. The camera's season
 * effect is the exception in how it is reached: its controller is looked up at its init call
 * instead of being held.
 */
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Progression.Boosters;
using Tarvolin.Progression.Competitions;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Research;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.SeasonSales;

namespace Tarvolin.Progression;

/// <summary>
/// The progression features as far as they exist: the elite athletes, the premium researches' refresh, the video
/// boosters, the season pass, the world camera's season effect, the season sales and the competitions.
/// </summary>
public sealed class ProgressionFeatures : IProgressionFeatures
{
    private readonly EliteSystem _elites;
    private readonly IPremiumResearchRefresh? _research;
    private readonly BoostersSystem? _boosters;
    private readonly SeasonPassController? _seasonPass;

    private readonly GymSeasonSaleSystem? _seasonSales;
    /// <summary>
    /// A lookup rather than an instance, because the installer's delegate searches the scene for
    /// the camera object; it runs at each InitCameraSeasonEffects call, and a null result skips the
    /// init.
    /// </summary>
    private readonly Func<CameraSeasonEffectsController?> _cameraEffects;
    private readonly CompetitionSystem? _competitions;

    public ProgressionFeatures(EliteSystem elites, IPremiumResearchRefresh? research = null, BoostersSystem? boosters = null,
        SeasonPassController? seasonPass = null, GymSeasonSaleSystem? seasonSales = null, Func<CameraSeasonEffectsController?>? cameraEffects = null,
        CompetitionSystem? competitions = null)
    {
        _competitions = competitions;
        // Without a lookup, one that returns null stands in, so the field itself is never null and
        // only its result needs a check.
        _cameraEffects = cameraEffects ?? (static () => null);
        _seasonSales = seasonSales;
        _elites = elites;
        _research = research;
        _boosters = boosters;
        _seasonPass = seasonPass;
    }

    public void InitElite() => _elites.InitElite();

    public void TickElite(float deltaTime) => _elites.TickElite(deltaTime);

    public void RefreshPremiumResearch() => _research?.RefreshAll();

    public void InitBoosters() => _boosters?.Init();

    public void TickBoosters(float deltaTime) => _boosters?.Tick(deltaTime);

    public void InitPremiumResearch() { }
    public void InitCameraSeasonEffects() => _cameraEffects()?.Init();
    public void InitCompetition() => _competitions?.Init();
    public void InitSeasonPass() => _seasonPass?.Init();
    public void TickSeasonPass() => _seasonPass?.Tick();
    public void DisposeSeasonPass() => _seasonPass?.Dispose();
    public void InitSeasonSale() => _seasonSales?.Init();
    public void TickSeasonSale(float deltaTime) => _seasonSales?.Tick(deltaTime);
}
